using Brumvale.Engine.Audio;
using Brumvale.Platform.Stored;

namespace Brumvale.Audio;

/// <summary>
/// The master, music and effects volumes, stored as percentages on the steps of their keys and handed to the
/// sound device. The music and sound switches stay what they are: muted is muted, whatever a slider says.
/// </summary>
public static class Volumes
{
    public static int Master => StoredSettings.MasterVolume.Get();

    public static int Music => StoredSettings.MusicVolume.Get();

    public static int Effects => StoredSettings.EffectsVolume.Get();

    /// <summary>Gives the device the stored volumes; sounds already playing follow at once.</summary>
    public static void Apply(IAudioDevice device)
    {
        device.MasterVolume = Master / 100f;
        device.MusicVolume = Music / 100f;
        device.EffectsVolume = Effects / 100f;
    }
}
