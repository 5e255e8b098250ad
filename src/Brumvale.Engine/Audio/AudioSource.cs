using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Audio;

/// <summary>
/// Plays a clip from its scene object. A hidden object makes no noise: switching the object off or
/// destroying it stops the sound, and a source on an inactive object does not start.
/// The voice on the device is made at the first play and kept, so playing again allocates nothing;
/// a change of <see cref="Loop"/> takes effect at the next <see cref="Play"/>.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private AudioClip? _clip;
    private AudioGroup _group;
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioVoice? _voice;
    private bool _paused;

    /// <summary>A new clip stops the old one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            ReleaseVoice();
            _clip = value;
        }
    }

    public AudioGroup Group
    {
        get => _group;
        set
        {
            _group = value;
            if (_voice is not null)
            {
                _voice.Group = value;
            }
        }
    }

    /// <summary>0..1, heard under the device's master and group volumes.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice is not null)
            {
                _voice.Volume = _volume;
            }
        }
    }

    /// <summary>The playback rate, kept between <see cref="MinPitch"/> and <see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, MinPitch, MaxPitch);
            if (_voice is not null)
            {
                _voice.Pitch = _pitch;
            }
        }
    }

    public bool Loop { get; set; }

    /// <summary>False while paused or stopped, and once a one-shot has run to its end.</summary>
    public bool IsPlaying => !_paused && _voice is { IsPlaying: true };

    public bool IsPaused => _paused;

    /// <summary>The device's voice, once this source has played.</summary>
    internal AudioVoice? Voice => _voice;

    /// <summary>Plays from the start, also when already playing or paused.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        PrepareVoice();
        _paused = false;
        _voice!.Play();
    }

    /// <summary>Holds the sound where it is; only a playing sound can pause.</summary>
    public void Pause()
    {
        if (_voice is not null && !_paused && _voice.IsPlaying)
        {
            _voice.Pause();
            _paused = true;
        }
    }

    /// <summary>Goes on where it paused; does nothing unless paused.</summary>
    public void UnPause()
    {
        if (_paused && _voice is not null)
        {
            _paused = false;
            _voice.Resume();
        }
    }

    public void Stop()
    {
        if (_voice is not null && (_paused || _voice.IsPlaying))
        {
            _voice.Stop();
        }

        _paused = false;
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>The voice is made at the first frame, so the first play in the middle of a run allocates nothing.</summary>
    protected internal override void OnStart()
    {
        if (_clip is not null)
        {
            PrepareVoice();
        }
    }

    private void PrepareVoice()
    {
        if (_voice is null || _voice.Loop != Loop)
        {
            ReleaseVoice();
            _voice = Scene.Services.Audio.CreateVoice(_clip!, Loop, Scene.Time);
            _voice.Group = _group;
            _voice.Volume = _volume;
            _voice.Pitch = _pitch;
        }
    }

    internal override void OnDetached() => ReleaseVoice();

    private void ReleaseVoice()
    {
        if (_voice is null)
        {
            return;
        }

        Stop();
        _voice.Release();
        _voice = null;
    }
}
