using Brumvale.Engine.Input;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using Brumvale.UI.Highscores;

namespace Brumvale.UI.Screens;

/// <summary>
/// Esc as the visible cancel of the topmost panel: it skips the video once skipping is offered, closes the
/// share panel, steps back out of the pause panels, declines the continue, closes the clear-scores
/// question and the settings' inner page, and goes back from the sub-screens. On the main menu it asks
/// "QUIT?" and, asked, takes the question back. During a run it pauses, but only while the pause button is
/// shown. On the game-over screen it goes back to the main menu. On the name entry it leaves without saving,
/// after "SKIP?" when the score would be first (Esc again stays). The pad's east button is Esc on the screens, and Start is Esc
/// in a run and on its pause panels.
/// </summary>
public sealed class EscapeRouter : Component
{
    public ScreenController screens = null!;
    public PauseScreen? pauseScreen;
    public SettingsScreen? settingsScreen;
    public ContinueScreen? continueScreen;
    public ClearScoresDialog? clearScoresDialog;
    public AdVideoCard? adCard;
    public SharePanel? sharePanel;

    /// <summary>What the last press did.</summary>
    public EscapeAction lastAction;

    public EscapeAction Route()
    {
        if (adCard is { IsShowing: true })
        {
            if (!adCard.IsSkipOffered)
            {
                return EscapeAction.None;
            }

            adCard.Skip();
            return EscapeAction.SkipVideo;
        }

        if (sharePanel is { IsOpen: true })
        {
            sharePanel.Close();
            return EscapeAction.CloseShare;
        }

        if (pauseScreen?.confirmQuitScreen is { ActiveInHierarchy: true })
        {
            pauseScreen.CancelQuit();
            return EscapeAction.CancelQuit;
        }

        if (pauseScreen is { IsSettingsShown: true })
        {
            pauseScreen.HideSettings();
            return EscapeAction.HideSettings;
        }

        if (pauseScreen?.pauseScreen is { ActiveInHierarchy: true })
        {
            pauseScreen.ResumeGame();
            return EscapeAction.ResumeGame;
        }

        return RouteByScreen();
    }

    protected override void OnFrame()
    {
        var input = Scene.Input;
        var escape = input.WasPressed(Key.Escape);

        var back = !Scene.UI.KeyboardToGame && input.Pad.WasPressed(PadButton.East);
        var start = input.Pad.WasPressed(PadButton.Start)
            && pauseScreen is { IsPauseButtonShown: true } or { IsPanelShown: true };
        if (!escape && !back && !start)
        {
            return;
        }

        input.Consume(Key.Escape);
        input.Pad.Consume(PadButton.East);
        input.Pad.Consume(PadButton.Start);
        lastAction = Route();
    }

    /// <summary>Esc on the name entry leaves it unsaved; a first place asks first, and Esc again stays.</summary>
    private static EscapeAction SkipName(NewHighscoreDialog entry)
    {
        if (entry.IsSkipAsked)
        {
            entry.CancelSkip();
            return EscapeAction.CancelSkipName;
        }

        if (entry.WouldBeFirst)
        {
            entry.AskSkip();
            return EscapeAction.AskSkipName;
        }

        entry.Skip();
        return EscapeAction.SkipName;
    }

    private EscapeAction RouteByScreen()
    {
        // A screen that a crash has just opened takes no key yet, Esc included.
        if (screens.IsSettling)
        {
            return EscapeAction.None;
        }

        switch (screens.currentState)
        {
            case ScreenState.Continue when continueScreen?.dialog is { ActiveInHierarchy: true }:
                GameController.instance?.ContinueNoButtonClicked();
                return EscapeAction.DeclineContinue;
            case ScreenState.Settings when settingsScreen?.howToPlayDialog is { ActiveInHierarchy: true }:
                settingsScreen.HideHowToPlay();
                return EscapeAction.HideHowToPlay;
            case ScreenState.HighscoresList when clearScoresDialog is { IsOpen: true }:
                clearScoresDialog.Cancel();
                return EscapeAction.CancelClearScores;
            case ScreenState.Menu when screens.mainMenuScreen?.quitDialog is { } quit:
                if (quit.IsOpen)
                {
                    quit.Cancel();
                    return EscapeAction.CancelQuitGame;
                }

                quit.Ask();
                return EscapeAction.AskQuitGame;
            case ScreenState.HowToPlay or ScreenState.Settings or ScreenState.HighscoresList or ScreenState.Credits or ScreenState.Daily:
                screens.Back();
                return EscapeAction.Back;
            case ScreenState.NewHighscore when screens.newHighscoreDialog is { } entry:
                return SkipName(entry);
            case ScreenState.GameOver when screens.gameOverScreen is { } gameOver:
                gameOver.BackToMenu();
                return EscapeAction.BackToMenu;
            case ScreenState.Game or ScreenState.Continue when pauseScreen is { IsPauseButtonShown: true }:
                pauseScreen.PauseGame();
                return EscapeAction.PauseGame;
            default:
                return EscapeAction.None;
        }
    }
}
