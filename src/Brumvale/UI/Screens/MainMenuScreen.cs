using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;
using Brumvale.Platform;

namespace Brumvale.UI.Screens;

/// <summary>The main menu: parks the craft, offers the play-tutorial choice and starts a run.</summary>
public sealed class MainMenuScreen : Component
{
    public const string IS_TUTORIAL_COMPLETE = "IS_TUTORIAL_COMPLETE";
    public const string PLAY_TUTORIAL = "PLAY_TUTORIAL";

    public Toggle? playTutorialToggle;

    /// <summary>The "Quit?" question of the menu's quit button and of Esc.</summary>
    public QuitDialog? quitDialog;

    public void CheckPlayTutorial()
    {
        if (PlayerPrefs.GetInt(IS_TUTORIAL_COMPLETE, 0) != 0)
        {
            return;
        }

        playTutorialToggle?.SetIsOnWithoutNotify(true);
        TogglePlayTutorial(true);
    }

    public void TogglePlayTutorial(bool isOn) => PlayerPrefs.SetInt(PLAY_TUTORIAL, isOn ? 1 : 0);

    /// <summary>Told when the player switches the tutorial on by hand: it plays again from its first step.</summary>
    public Action? TutorialReplayRequested;

    /// <summary>The toggle's own handler: switched on by hand, the tutorial no longer counts as done.</summary>
    public void OnPlayTutorialToggled(bool isOn)
    {
        TogglePlayTutorial(isOn);
        if (isOn)
        {
            PlayerPrefs.SetInt(IS_TUTORIAL_COMPLETE, 0);
            TutorialReplayRequested?.Invoke();
        }
    }

    public void StartGame()
    {
        SoundManager.instance?.ButtonClick(false);
        ScreenController.instance?.ShowGameHUD();
        GameController.instance?.player.EnablePlayer(true);
    }

    protected override void OnStart()
    {
        GameController.instance?.player.EnablePlayer(false);
        CheckPlayTutorial();
    }
}
