using Brumvale.Platform.Stored;

namespace Brumvale.Audio;

/// <summary>The music and sound-effects switches, kept in the preference store; only 1 counts as on.</summary>
public static class Settings
{
    public static readonly string SOUND_SETTING = StoredSettings.SoundOn.Name;
    public static readonly string MUSIC_SETTING = StoredSettings.MusicOn.Name;

    /// <summary>Writes both switches as on when they are missing; existing values stay.</summary>
    public static void Initialize()
    {
        if (!StoredSettings.MusicOn.IsStored)
        {
            SetMusicSetting(true);
        }

        if (!StoredSettings.SoundOn.IsStored)
        {
            SetSfxSetting(true);
        }
    }

    public static bool IsMusicOn() => StoredSettings.MusicOn.Get();

    public static bool IsSfxOn() => StoredSettings.SoundOn.Get();

    public static void SetMusicSetting(bool isOn) => StoredSettings.MusicOn.Set(isOn);

    public static void SetSfxSetting(bool isOn) => StoredSettings.SoundOn.Set(isOn);
}
