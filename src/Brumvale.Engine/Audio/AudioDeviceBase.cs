/*
 * Routes the three sliders to one AudioLevels, which clamps each value to 0..1 and reapplies the
 * gain to its registered voices; derived devices supply the voices.
 */
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Audio;

/// <summary>What every device shares: the three volume sliders, kept in step with the live voices.</summary>
public abstract class AudioDeviceBase : IAudioDevice
{
    private protected AudioDeviceBase()
    {
    }

    public float MasterVolume
    {
        get => Levels.Master;
        set => Levels.Master = value;
    }

    public float MusicVolume
    {
        get => Levels.Music;
        set => Levels.Music = value;
    }

    public float EffectsVolume
    {
        get => Levels.Effects;
        set => Levels.Effects = value;
    }

    public abstract bool IsSilent { get; }

    /// <summary>
    /// Voices register with the instance passed to their constructor, so a device must hand them
    /// this one for its sliders to reach them.
    /// </summary>
    private protected AudioLevels Levels { get; } = new();

    public abstract AudioVoice CreateVoice(AudioClip clip, bool loop, GameTime clock);

    public virtual void Open()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void Close()
    {
    }
}
