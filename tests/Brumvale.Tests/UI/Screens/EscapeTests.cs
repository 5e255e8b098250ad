/*
 * Puts the game into one named situation, presses Escape once, and checks which action the router
 * took and where that leaves the player. Each theory row gives the situation, the expected action
 * and the screen expected afterwards. Reach turns the name into clicks, keys and waits on a new
 * fixture. The test then compares the router's last action, the controller's state and the screens
 * really shown, and a switch on the action checks panel details that the screen state alone cannot
 * tell. A new row needs a matching case in Reach.
 */
using Brumvale.Engine.Input;
using Brumvale.Platform;
using Brumvale.UI.Screens;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class EscapeTests
{
    /// <summary>Brings the game to a situation by the player's own clicks.</summary>
    private static void Reach(GameFixture f, string situation)
    {
        // The menu must have finished its pop-in first, because clicks aim at a button's middle as
        // it stands at that moment.
        Settle(f);
        switch (situation)
        {
            case "menu":
                break;
            case "quit game question":
                Click(f, "QUIT");
                break;
            case "how to play":
                Click(f, "HOW TO PLAY");
                break;
            case "top ten":
                Click(f, "TOP TEN");
                break;
            case "clear scores question":
                Click(f, "TOP TEN");
                Click(f, "CLEAR SCORES");
                break;
            case "settings":
                Click(f, "SETTINGS");
                break;
            case "settings' how to play":
                Click(f, "SETTINGS");
                Click(f, "HOW TO PLAY");
                break;
            case "credits":
                Click(f, "CREDITS");
                break;
            case "fly-in":
                // The click settles for only a quarter of a second, so Escape arrives while the
                // craft is still flying in and the row expects no action.
                Click(f, "PLAY");
                break;
            case "run":
                f.StartRun();
                break;
            case "pause panel":
                f.StartRun();
                f.Host.TapKey(Key.Escape);
                break;
            case "quit question":
                f.StartRun();
                f.Host.TapKey(Key.Escape);
                Click(f, "QUIT RUN");
                break;
            case "pause settings":
                f.StartRun();
                f.Host.TapKey(Key.Escape);
                Click(f, "SETTINGS");
                break;
            case "continue offer":
                // The fixture is online here, so a crash leads to the continue offer and not
                // straight to game over.
                Crash(f);
                break;
            case "video before skip":
                Crash(f);
                // Only the click's own settling time passes, which is too short for the skip
                // button. The next case waits 1.2 seconds more to have it offered.
                Click(f, "YES");
                break;
            case "video with skip":
                Crash(f);
                Click(f, "YES");
                f.Host.RunSeconds(1.2);
                break;
            case "name entry":
            case "name entry of a first place":
                // FallToDeath is used instead of Crash because it stops right at the death. That
                // leaves about a second to go offline, which rules out the continue offer, and to
                // set the score before the end-of-run screen is chosen.
                FallToDeath(f);
                f.Reachability.Current = Engine.Services.NetworkReachability.NotReachable;
                // 5500 earns a name entry that Escape skips at once. 50000 earns first place,
                // where Escape asks before skipping.
                f.Game.scoreController.score = situation == "name entry" ? 5500 : 50000;
                f.Host.RunSeconds(1.1);
                SettledIn(f);
                break;
            case "skip question":
                // Reach starts over on the same fixture, which is still on the menu, so the nested
                // call costs only a second settling.
                Reach(f, "name entry of a first place");
                f.Host.TapKey(Key.Escape);
                break;
            case "game over":
                // The score stays as the short fall left it, so the run ends on game over without
                // a name entry.
                FallToDeath(f);
                f.Reachability.Current = Engine.Services.NetworkReachability.NotReachable;
                f.Host.RunSeconds(1.1);
                SettledIn(f);
                break;
            case "share panel":
                // The panel is opened through the service and not from a screen, so the menu stays
                // current under it and is what the row expects afterwards.
                f.Services.Social.ShareLink(null, GameOverScreen.ShareTitle(12), GameOverScreen.ShareDescription);
                f.Host.Step();
                break;
            default:
                // A misspelt situation fails here; otherwise it would silently test the menu.
                throw new ArgumentException(situation, nameof(situation));
        }
    }

    /// <summary>
    /// The last column is the screen after Escape, not the one it was pressed on. Closing a
    /// question keeps its screen ("clear scores question" stays on HighscoresList), while declining
    /// moves on ("continue offer" ends on GameOver). The pause panels all count as Game.
    /// </summary>
    [Theory]
    [InlineData("menu", EscapeAction.AskQuitGame, ScreenState.Menu)]
    [InlineData("quit game question", EscapeAction.CancelQuitGame, ScreenState.Menu)]
    [InlineData("how to play", EscapeAction.Back, ScreenState.Menu)]
    [InlineData("top ten", EscapeAction.Back, ScreenState.Menu)]
    [InlineData("clear scores question", EscapeAction.CancelClearScores, ScreenState.HighscoresList)]
    [InlineData("settings", EscapeAction.Back, ScreenState.Menu)]
    [InlineData("settings' how to play", EscapeAction.HideHowToPlay, ScreenState.Settings)]
    [InlineData("credits", EscapeAction.Back, ScreenState.Menu)]
    [InlineData("fly-in", EscapeAction.None, ScreenState.Game)]
    [InlineData("run", EscapeAction.PauseGame, ScreenState.Game)]
    [InlineData("pause panel", EscapeAction.ResumeGame, ScreenState.Game)]
    [InlineData("quit question", EscapeAction.CancelQuit, ScreenState.Game)]
    [InlineData("pause settings", EscapeAction.HideSettings, ScreenState.Game)]
    [InlineData("continue offer", EscapeAction.DeclineContinue, ScreenState.GameOver)]
    [InlineData("video before skip", EscapeAction.None, ScreenState.Continue)]
    [InlineData("video with skip", EscapeAction.SkipVideo, ScreenState.GameOver)]
    [InlineData("name entry", EscapeAction.SkipName, ScreenState.GameOver)]
    [InlineData("name entry of a first place", EscapeAction.AskSkipName, ScreenState.NewHighscore)]
    [InlineData("skip question", EscapeAction.CancelSkipName, ScreenState.NewHighscore)]
    [InlineData("game over", EscapeAction.BackToMenu, ScreenState.Menu)]
    [InlineData("share panel", EscapeAction.CloseShare, ScreenState.Menu)]
    public void Esc_is_the_visible_cancel_of_the_topmost_panel(string situation, EscapeAction action, ScreenState after)
    {
        var f = new GameFixture();
        Reach(f, situation);
        // Read before the key, for the default branch: an action without a case of its own must
        // leave the pause as it was.
        var wasPaused = f.Game.isPaused;

        f.Host.TapKey(Key.Escape);
        Settle(f);

        Assert.Equal(action, f.Host.Scene.FindComponent<EscapeRouter>()!.lastAction);
        Assert.Equal(after, Controller.currentState);
        // The state could be right while an old screen is still visible, so the list must hold
        // this one screen and nothing else.
        Assert.Equal([after], ShownScreens());
        var pause = Controller.pauseScreen!;
        switch (action)
        {
            // Cancelling the quit question goes back to the pause panel and not into the run, so
            // both actions must end in the same picture.
            case EscapeAction.PauseGame or EscapeAction.CancelQuit:
                Assert.True(f.Game.isPaused);
                Assert.True(pause.pauseScreen!.ActiveSelf);
                Assert.False(pause.confirmQuitScreen!.ActiveSelf);
                break;
            case EscapeAction.ResumeGame:
                Assert.False(pause.IsPanelShown);
                // The panel goes first and the game stays paused for a while longer, so the pause
                // can be checked only after this wait.
                f.WaitOutResume();
                Assert.False(f.Game.isPaused);
                break;
            case EscapeAction.CancelClearScores:
                Assert.False(f.Host.Scene.FindComponent<global::Brumvale.UI.Highscores.ClearScoresDialog>()!.IsOpen);
                // Closing the dialog must not have cleared the list on the way.
                Assert.NotEmpty(Controller.highscoresScreen!.highscoreList);
                break;
            case EscapeAction.HideHowToPlay:
                Assert.True(Controller.settingsScreen!.mainDialog!.ActiveSelf);
                Assert.False(Controller.settingsScreen.howToPlayDialog!.ActiveSelf);
                break;
            case EscapeAction.AskQuitGame:
                Assert.True(Controller.mainMenuScreen!.quitDialog!.IsOpen);
                break;
            case EscapeAction.CancelQuitGame:
                Assert.False(Controller.mainMenuScreen!.quitDialog!.IsOpen);
                Assert.False(f.Host.Scene.QuitRequested);
                break;
            case EscapeAction.HideSettings:
                Assert.True(f.Game.isPaused);
                Assert.True(pause.pauseScreen!.ActiveSelf);
                Assert.False(pause.IsSettingsShown);
                break;
            case EscapeAction.AskSkipName:
                Assert.True(Controller.newHighscoreDialog!.IsSkipAsked);
                break;
            case EscapeAction.CancelSkipName:
                Assert.False(Controller.newHighscoreDialog!.IsSkipAsked);
                // The focus has to return to the name field so that the player can go on typing.
                Assert.Same(Controller.newHighscoreDialog.nameInputField, f.Host.Scene.UI.Focused);
                break;
            case EscapeAction.CloseShare:
                Assert.False(f.Host.Scene.FindComponent<SharePanel>()!.IsOpen);
                break;
            default:
                Assert.Equal(wasPaused, f.Game.isPaused);
                break;
        }

        // No action and an unchanged state would not show whether the video was closed, so the
        // card itself is checked.
        if (situation == "video before skip")
        {
            Assert.True(f.Host.Scene.FindComponent<AdVideoCard>()!.IsShowing);
        }
    }
}
