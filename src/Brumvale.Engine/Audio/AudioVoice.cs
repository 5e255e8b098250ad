namespace Brumvale.Engine.Audio;

/// <summary>
/// One audio source's hold on a device: one clip, looping or not, heard at master × group × source volume.
/// A released voice ignores every call, so a source that outlives its device stays harmless.
/// </summary>
public abstract class AudioVoice
{
    private readonly AudioLevels _levels;
    private AudioGroup _group;
    private float _volume = 1f;
    private float _pitch = 1f;

    private protected AudioVoice(AudioLevels levels, AudioClip clip, bool loop)
    {
        _levels = levels;
        Clip = clip;
        Loop = loop;
        levels.Add(this);
    }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    public bool IsReleased { get; private set; }

    public AudioGroup Group
    {
        get => _group;
        set
        {
            _group = value;
            ApplyLevels();
        }
    }

    /// <summary>The source's own volume, before the device's levels.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            ApplyLevels();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            // Sources set the pitch every physics step; only a change reaches the resampler.
            if (value == _pitch || IsReleased)
            {
                return;
            }

            OnPitch(value);
            _pitch = value;
        }
    }

    /// <summary>What is heard: master × group × source volume.</summary>
    public float OutputVolume => _levels.GainOf(_group) * _volume;

    /// <summary>Sounding now: false while paused, once stopped, and once a one-shot has run out.</summary>
    public bool IsPlaying => !IsReleased && IsSounding();

    /// <summary>From the start, also when already playing or paused.</summary>
    public void Play()
    {
        if (!IsReleased)
        {
            OnPlay();
        }
    }

    public void Pause()
    {
        if (!IsReleased)
        {
            OnPause();
        }
    }

    public void Resume()
    {
        if (!IsReleased)
        {
            OnResume();
        }
    }

    public void Stop()
    {
        if (!IsReleased)
        {
            OnStop();
        }
    }

    /// <summary>Gives the voice back to its device; nothing of it sounds again.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        _levels.Remove(this);
        OnRelease();
    }

    internal void ApplyLevels()
    {
        if (!IsReleased)
        {
            OnVolume(OutputVolume);
        }
    }

    private protected abstract bool IsSounding();

    private protected abstract void OnPlay();

    private protected abstract void OnPause();

    private protected abstract void OnResume();

    private protected abstract void OnStop();

    private protected abstract void OnVolume(float output);

    /// <summary>Runs before <see cref="Pitch"/> takes the new value, so a simulated voice can settle time at the old rate.</summary>
    private protected abstract void OnPitch(float pitch);

    private protected abstract void OnRelease();
}
