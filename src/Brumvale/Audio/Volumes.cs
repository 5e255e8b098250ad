using Brumvale.Engine.Audio;
using Brumvale.Platform.Stored;

namespace Brumvale.Audio;

/// <summary>
/// The master, music and effects volumes, stored as percentages in steps of ten and handed to the sound
/// device. The music and sound switches stay what they are: muted is muted, whatever a slider says.
/// </summary>
public static class Volumes
{
    public const int Step = 10;

    public static int Master => Read(StoredSettings.MasterVolume);

    public static int Music => Read(StoredSettings.MusicVolume);

    public static int Effects => Read(StoredSettings.EffectsVolume);

    /// <summary>A stored volume, clamped to 0–100 and put on its step; a missing key is full volume.</summary>
    public static int Read(IntKey key) => Snap(key.Get());

    public static void Store(IntKey key, int percent) => key.Set(Snap(percent));

    /// <summary>Gives the device the stored volumes; sounds already playing follow at once.</summary>
    public static void Apply(IAudioDevice device)
    {
        device.MasterVolume = Master / 100f;
        device.MusicVolume = Music / 100f;
        device.EffectsVolume = Effects / 100f;
    }

    public static int Snap(int percent) => Math.Clamp((int)MathF.Round(percent / (float)Step) * Step, 0, 100);
}
