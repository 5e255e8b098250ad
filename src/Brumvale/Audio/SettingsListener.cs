namespace Brumvale.Audio;

/// <summary>Told by the settings screen when one of the two audio switches changes.</summary>
#pragma warning disable IDE1006 // the settings screen's listener keeps the name the rest of the game knows it by
public interface SettingsListener
#pragma warning restore IDE1006
{
    void OnMusicToggled(bool isOn);

    void OnSfxToggled(bool isOn);
}
