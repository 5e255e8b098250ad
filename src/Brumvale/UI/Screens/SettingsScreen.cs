/*
 * Answers each audio switch with a click, stores the new value through Settings and then tells the
 * listener. The how-to-play page is a second dialog: one method shows it and hides the main one,
 * the other reverses that.
 */
using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.UI.Screens;

/// <summary>The settings screen: the two audio switches, stored and passed on to a listener, and its how-to-play page.</summary>
public sealed class SettingsScreen : Component
{
    public Toggle? soundToggle;
    public Toggle? musicToggle;
    public SceneObject? mainDialog;
    public SceneObject? howToPlayDialog;
    public SettingsListener? listener;

    public void OnSoundToggled(bool toggle)
    {
        // A toggle event raised while the screen is hidden must neither click nor overwrite the
        // stored choice.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (toggle)
        {
            SoundManager.instance?.ButtonClick(true);
        }
        else
        {
            SoundManager.instance?.BackClick(true);
        }

        // Stored before the listener is told, so a listener that reads the setting back finds the
        // new value.
        Settings.SetSfxSetting(toggle);
        listener?.OnSfxToggled(toggle);
    }

    public void OnMusicToggled(bool toggle)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        SoundManager.instance?.SwitchClick(toggle);

        Settings.SetMusicSetting(toggle);
        listener?.OnMusicToggled(toggle);
    }

    public void ShowHowToPlay()
    {
        howToPlayDialog?.SetActive(true);
        mainDialog?.SetActive(false);
    }

    public void HideHowToPlay()
    {
        howToPlayDialog?.SetActive(false);
        mainDialog?.SetActive(true);
    }
}
