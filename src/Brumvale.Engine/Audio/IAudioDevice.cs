using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Audio;

/// <summary>
/// The sound output under the audio sources: a real device, silence, or a recorder for tests.
/// Every call is harmless on every device, also without a sound card.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Over both groups, 0..1.</summary>
    float MasterVolume { get; set; }

    float MusicVolume { get; set; }

    float EffectsVolume { get; set; }

    /// <summary>True when nothing reaches a speaker.</summary>
    bool IsSilent { get; }

    /// <summary>
    /// A voice for one source. A device without sound keeps time on the given clock instead,
    /// so one-shots still end on their own.
    /// </summary>
    AudioVoice CreateVoice(AudioClip clip, bool loop, GameTime clock);

    /// <summary>Called once by the host before the first frame.</summary>
    void Open();

    /// <summary>Called once per frame by the host, on the game's thread.</summary>
    void Update();

    /// <summary>Called once by the host at exit; every voice is released.</summary>
    void Close();
}
