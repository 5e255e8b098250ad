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

    public void StartGame()
    {
        SoundManager.instance?.ButtonClick(false);
        ScreenController.instance?.ShowGameHUD();
        GameController.instance?.player.EnablePlayer(true);
    }

    protected internal override void OnStart()
    {
        GameController.instance?.player.EnablePlayer(false);
        CheckPlayTutorial();
    }
}
