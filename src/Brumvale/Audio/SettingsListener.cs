namespace Brumvale.Audio;

/// <summary>Told by the settings screen when one of the two audio switches changes.</summary>
public interface SettingsListener
{
    void OnMusicToggled(bool isOn);

    void OnSfxToggled(bool isOn);
}
