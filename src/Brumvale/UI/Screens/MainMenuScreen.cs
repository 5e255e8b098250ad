using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;
using Brumvale.Platform.Stored;

namespace Brumvale.UI.Screens;

/// <summary>The main menu: parks the craft, offers the play-tutorial choice and starts a run.</summary>
public sealed class MainMenuScreen : Component
{
    public static readonly string IS_TUTORIAL_COMPLETE = StoredSettings.TutorialComplete.Name;
    public static readonly string PLAY_TUTORIAL = StoredSettings.PlayTutorial.Name;

    public Toggle? playTutorialToggle;

    /// <summary>The "QUIT?" question of the menu's quit button and of Esc.</summary>
    public QuitDialog? quitDialog;

    /// <summary>
    /// While the tutorial is not done, the toggle shows the stored choice; only a store without a choice
    /// switches it on, so a player who switched it off is not asked again at every launch.
    /// </summary>
    public void CheckPlayTutorial()
    {
        if (StoredSettings.TutorialComplete.Get() != 0)
        {
            return;
        }

        var isOn = !StoredSettings.PlayTutorial.IsStored || StoredSettings.PlayTutorial.Get();
        playTutorialToggle?.SetIsOnWithoutNotify(isOn);
        TogglePlayTutorial(isOn);
    }

    public void TogglePlayTutorial(bool isOn) => StoredSettings.PlayTutorial.Set(isOn);

    /// <summary>Told when the player switches the tutorial on by hand: it plays again from its first step.</summary>
    public Action? TutorialReplayRequested;

    /// <summary>The toggle's own handler: switched on by hand, the tutorial no longer counts as done.</summary>
    public void OnPlayTutorialToggled(bool isOn)
    {
        TogglePlayTutorial(isOn);
        if (isOn)
        {
            StoredSettings.TutorialComplete.Set(0);
            TutorialReplayRequested?.Invoke();
        }
    }

    public void StartGame()
    {
        SoundManager.instance?.ButtonClick(false);
        ScreenController.instance?.ShowGameHUD();
        GameController.instance?.runClock.Begin();
        GameController.instance?.player.EnablePlayer(true);
    }

    protected override void OnStart()
    {
        GameController.instance?.player.EnablePlayer(false);
        CheckPlayTutorial();
    }
}
