using Brumvale.Platform;

namespace Brumvale.Audio;

/// <summary>The music and sound-effects switches, kept in the preference store; only 1 counts as on.</summary>
public static class Settings
{
    public static readonly string SOUND_SETTING = "SOUND_ON";
    public static readonly string MUSIC_SETTING = "MUSIC_ON";

    /// <summary>Writes both switches as on when they are missing; existing values stay.</summary>
    public static void Initialize()
    {
        if (!PlayerPrefs.HasKey(MUSIC_SETTING))
        {
            SetMusicSetting(true);
        }

        if (!PlayerPrefs.HasKey(SOUND_SETTING))
        {
            SetSfxSetting(true);
        }
    }

    public static bool IsMusicOn() => PlayerPrefs.GetInt(MUSIC_SETTING, 0) == 1;

    public static bool IsSfxOn() => PlayerPrefs.GetInt(SOUND_SETTING, 0) == 1;

    public static void SetMusicSetting(bool isOn) => PlayerPrefs.SetInt(MUSIC_SETTING, isOn ? 1 : 0);

    public static void SetSfxSetting(bool isOn) => PlayerPrefs.SetInt(SOUND_SETTING, isOn ? 1 : 0);
}
