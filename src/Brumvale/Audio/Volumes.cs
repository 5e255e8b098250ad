using Brumvale.Engine.Audio;
using Brumvale.Platform;

namespace Brumvale.Audio;

/// <summary>
/// The master, music and effects volumes, stored as percentages in steps of ten and handed to the sound
/// device. The music and sound switches stay what they are: muted is muted, whatever a slider says.
/// </summary>
public static class Volumes
{
    public const int Step = 10;

    public static int Master => Read(DesktopPrefs.MASTER_VOLUME);

    public static int Music => Read(DesktopPrefs.MUSIC_VOLUME);

    public static int Effects => Read(DesktopPrefs.EFFECTS_VOLUME);

    /// <summary>A stored volume, clamped to 0–100 and put on its step; a missing key is full volume.</summary>
    public static int Read(string key) => Snap(PlayerPrefs.GetInt(key, DesktopPrefs.VolumeDefault));

    public static void Store(string key, int percent) => PlayerPrefs.SetInt(key, Snap(percent));

    /// <summary>Gives the device the stored volumes; sounds already playing follow at once.</summary>
    public static void Apply(IAudioDevice device)
    {
        device.MasterVolume = Master / 100f;
        device.MusicVolume = Music / 100f;
        device.EffectsVolume = Effects / 100f;
    }

    public static int Snap(int percent) => Math.Clamp((int)MathF.Round(percent / (float)Step) * Step, 0, 100);
}
