/*
 * Walks through the changes between screens as a player meets them: menu and sub-screens, play,
 * pause, crash, continue offer, video and game over. Most tests build a fixture, reach a screen
 * through ScreenDriver, click or press a key, and compare the controller's state with the screens
 * really shown. Waits matter throughout, because buttons fade in, crash screens ignore input at
 * first, and the video and rewind take seconds. The later tests call the controller directly to
 * look at the pop-in and at changes that must do nothing.
 */
using System.Numerics;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Input;
using Brumvale.Engine.Services;
using Brumvale.Engine.UI;
using Brumvale.Platform;
using Brumvale.UI.Screens;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class ScreenSwitchTests
{
    [Fact]
    public void At_launch_only_the_main_menu_is_shown_and_nothing_over_the_world_takes_the_pointer()
    {
        var f = new GameFixture();

        Assert.Equal([ScreenState.Menu], ShownScreens());
        Assert.False(Controller.pauseScreen!.IsPauseButtonShown);
        // A spot away from the menu's buttons, where a full-size screen root that caught the
        // pointer would be noticed.
        f.Host.MovePointer(new Vector2(40, 300));
        f.Host.Step();
        Assert.False(f.Host.Scene.UI.IsPointerOverInterface());
    }

    /// <summary>
    /// The rows with true press and release within one frame. Such a click must open the same
    /// screen and sound just once, like a slow one.
    /// </summary>
    [Theory]
    [InlineData("HOW TO PLAY", ScreenState.HowToPlay, false)]
    [InlineData("TOP TEN", ScreenState.HighscoresList, false)]
    [InlineData("SETTINGS", ScreenState.Settings, false)]
    [InlineData("CREDITS", ScreenState.Credits, false)]
    [InlineData("DAILY RUN", ScreenState.Daily, false)]
    [InlineData("TOP TEN", ScreenState.HighscoresList, true)]
    [InlineData("SETTINGS", ScreenState.Settings, true)]
    [InlineData("CREDITS", ScreenState.Credits, true)]
    public void A_menu_button_opens_its_sub_screen_alone_and_back_returns_to_the_menu(string caption, ScreenState state, bool quick)
    {
        var f = new GameFixture();
        Settle(f);

        if (quick)
        {
            QuickClick(f, caption);
        }
        else
        {
            Click(f, caption);
        }

        Assert.Equal(state, Controller.currentState);
        Assert.Equal([state], ShownScreens());
        // Exactly one sound shows that the click was not handled twice.
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "button"));

        Click(f, "BACK");
        Assert.Equal([ScreenState.Menu], ShownScreens());
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "back"));
    }

    [Fact]
    public void Play_shows_the_in_run_display_and_the_pause_button_once_the_fly_in_is_over()
    {
        var f = new GameFixture();
        Settle(f);

        Click(f, "PLAY");
        Assert.Equal([ScreenState.Game], ShownScreens());
        // Only a quarter of a second has passed since the click, so the fly-in is still on and
        // pausing is not offered yet.
        Assert.False(Controller.pauseScreen!.IsPauseButtonShown);

        f.Host.RunSeconds(3);
        Assert.True(f.Game.isStarted);
        Assert.True(Controller.pauseScreen.IsPauseButtonShown);
        Assert.True(f.Game.scoreController.scoreText.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_press_on_the_pause_button_never_makes_the_craft_climb_while_a_press_on_the_score_does()
    {
        var f = new GameFixture();
        f.StartRun();
        var pauseButton = Controller.pauseScreen!.pauseButton!.GetComponent<Engine.UI.Button>()!;

        f.Host.PressPointer(f.Game.scoreController.scoreText.ScreenRect.Center);
        f.Host.Step();
        // The score is drawn over the world but must not count as interface, so that a press on it
        // still steers.
        Assert.False(f.Host.Scene.UI.IsPointerOverInterface());
        Assert.True(f.Craft.shouldRise);
        // Ends the first press, so that a climb seen after the next one could not be left over
        // from it.
        f.Release();

        f.Host.PressPointer(pauseButton.ScreenRect.Center);
        f.Host.Step();
        Assert.True(f.Host.Scene.UI.IsPointerOverInterface());
        Assert.False(f.Craft.shouldRise);
        f.Release();
        // Checked after the release, when the click on the button is complete.
        Assert.True(f.Game.isPaused);
        Assert.True(IsShown(f, "RESUME"));
    }

    [Fact]
    public void The_pause_panel_resumes_asks_before_quitting_and_a_confirmed_quit_returns_to_the_menu()
    {
        var f = new GameFixture();
        f.StartRun();
        var pause = Controller.pauseScreen!;
        Click(f, pause.pauseButton!.GetComponent<Engine.UI.Button>()!);

        Click(f, "RESUME");
        // Resuming does not unpause at once, so the flag is read only after the wait.
        f.WaitOutResume();
        Assert.False(f.Game.isPaused);
        Assert.True(pause.IsPauseButtonShown);

        Click(f, pause.pauseButton.GetComponent<Engine.UI.Button>()!);
        Click(f, "QUIT RUN");
        Assert.True(pause.confirmQuitScreen!.ActiveSelf);
        // The question takes the panel's place and is not laid over it, and cancelling swaps them
        // back.
        Assert.False(pause.pauseScreen!.ActiveSelf);
        Click(f, "CANCEL");
        Assert.True(pause.pauseScreen.ActiveSelf);
        Assert.True(f.Game.isPaused);

        Click(f, "QUIT RUN");
        // Captions are compared whole, so QUIT does not match QUIT RUN, and Button fails if two
        // shown buttons read the same.
        Click(f, "QUIT");
        Assert.Equal([ScreenState.Menu], ShownScreens());
        Assert.False(f.Game.isPaused);
        // The button, the panel and the overlay belong to the run and are not in the list of shown
        // screens, so they are checked here.
        Assert.False(pause.IsPauseButtonShown || pause.IsPanelShown || pause.overlay!.Enabled);
    }

    [Fact]
    public void Offline_a_crash_goes_straight_to_game_over_and_play_again_starts_the_next_run_at_once()
    {
        // Without a connection no video can be offered, so the crash skips the continue offer.
        var f = new GameFixture(online: false);

        Crash(f);
        Assert.Equal([ScreenState.GameOver], ShownScreens());
        // The score is shown without its fraction: 12.7 would read 12.
        Assert.Equal(((int)f.Game.scoreController.score).ToString(System.Globalization.CultureInfo.InvariantCulture), Controller.gameOverScreen!.scoreText!.Text);

        Click(f, "PLAY AGAIN");
        Assert.Equal([ScreenState.Game], ShownScreens());
        // The craft has started though only the click's settling time has passed, so the new run
        // did not go by way of the menu.
        Assert.True(f.Craft.started);
        Assert.False(f.Craft.isDead);
        Assert.Equal(0, f.Game.scoreController.score);
        // Three seconds outlast the fly-in, after which the craft is under control and the run
        // counts as started.
        f.Host.RunSeconds(3);
        Assert.True(f.Craft.playing && f.Game.isStarted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Menu_on_the_game_over_screen_and_esc_there_go_back_to_the_main_menu(bool byEscape)
    {
        var f = new GameFixture(online: false);
        Crash(f);

        if (byEscape)
        {
            f.Host.TapKey(Key.Escape);
            Settle(f);
        }
        else
        {
            Click(f, "MENU");
        }

        Assert.Equal([ScreenState.Menu], ShownScreens());
        // Going back must also reset the run behind the menu, not just change the screen.
        Assert.False(f.Game.isStarted);
        Assert.False(f.Craft.started);
    }

    [Fact]
    public void Yes_on_the_continue_offer_plays_the_video_and_the_watched_video_rewinds_the_run()
    {
        var f = new GameFixture();
        Crash(f);
        Assert.Equal([ScreenState.Continue], ShownScreens());

        Click(f, "YES");
        Assert.False(Controller.continueScreen!.dialog!.ActiveSelf);
        // With the click's settling this comes to about 4.75 seconds after YES, when the video is
        // not over yet and no continue may be counted. Half a second later it has finished, so its
        // end falls between the two checks.
        f.Host.RunSeconds(4.5);
        Assert.Equal(0, f.Game.continueCount);

        f.Host.RunSeconds(0.5);
        Assert.Equal(1, f.Game.continueCount);
        // The flag stays set while the run rewinds, and is cleared once play goes on.
        Assert.True(f.Game.isContinue);
        Assert.Contains((LogLevel.Info, "OnAdsDidStart"), f.Host.LogLines.Lines);
        Assert.Contains((LogLevel.Info, "OnAdsDidFinish " + BuildSettings.RewardedPlacement + " Finished"), f.Host.LogLines.Lines);

        f.Host.RunSeconds(3.1);
        Assert.False(f.Game.isContinue || f.Game.isPaused || f.Game.gameOver);
        // The continue screen stays the current one while the run goes on, and its countdown text
        // keeps the last number it showed.
        Assert.Equal(ScreenState.Continue, Controller.currentState);
        Assert.Equal("1", Controller.continueScreen.countdownText!.Text);
    }

    [Fact]
    public void The_offer_dims_the_world_until_the_rewind_and_the_second_offer_says_it_is_the_last()
    {
        var f = new GameFixture();
        Crash(f);
        var offer = Controller.continueScreen!;
        var dim = offer.dialog!.FindChild("Dim")!.GetComponent<Image>()!;
        Assert.True(dim.IsActiveAndEnabled);
        // An enabled but nearly clear image would not dim anything, so its alpha is checked too.
        Assert.True(dim.Color.A > 100);
        Assert.Equal(ContinueScreen.FirstQuestion, offer.questionText!.Text);

        Click(f, "YES");
        Assert.False(dim.IsActiveAndEnabled);
        // Long enough for the video of about five seconds and the rewind of about three.
        f.Host.RunSeconds(9);
        Assert.False(f.Game.isContinue || f.Game.isPaused);
        // The craft is killed directly, which brings the second offer at once. Nothing is clicked
        // after it, so waiting for the screen alone is enough.
        f.Craft.KillPlayer();
        f.Host.RunSeconds(1.1);

        Assert.True(dim.IsActiveAndEnabled);
        Assert.Equal(ContinueScreen.LastQuestion, offer.questionText.Text);
        Assert.Contains("LAST", offer.offerText!.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("NO THANKS")]
    [InlineData("SKIP")]
    [InlineData("FAILED")]
    public void A_skipped_or_failed_video_ends_the_run_as_declining_does_with_the_score_of_the_crash(string way)
    {
        var f = new GameFixture();
        Crash(f);
        // Kept from the moment of the crash, to show that neither the video nor its failure
        // changes the score.
        var final = f.Game.scoreController.score;

        if (way == "NO THANKS")
        {
            Click(f, way);
        }
        else
        {
            if (way == "FAILED")
            {
                // Offline, the video the player asks for cannot play.
                f.Reachability.Current = NetworkReachability.NotReachable;
            }

            Click(f, "YES");
            // Gives the skip button time to appear, and the failed video time to report and end
            // the run.
            f.Host.RunSeconds(1.2);
            if (way == "SKIP")
            {
                Click(f, "SKIP");
            }
        }

        Assert.Equal([ScreenState.GameOver], ShownScreens());
        // A video that was not watched to the end must not use up a continue.
        Assert.Equal(0, f.Game.continueCount);
        if (way != "NO THANKS")
        {
            var result = way == "SKIP" ? "Skipped" : "Failed";
            Assert.Contains((LogLevel.Info, "OnAdsDidFinish " + BuildSettings.RewardedPlacement + " " + result), f.Host.LogLines.Lines);
            // Compares two truths, so the error line must be there when the video failed and must
            // be absent when it was skipped.
            Assert.Equal(way == "FAILED", f.Host.LogLines.Lines.Contains((LogLevel.Error, "OnAdsDidError: the ad service reported an error")));
        }

        Assert.Equal(final, Controller.gameOverScreen!.currentScore);
        Assert.Equal(((int)final).ToString(System.Globalization.CultureInfo.InvariantCulture), Controller.gameOverScreen.scoreText!.Text);
    }

    [Fact]
    public void Enter_pressed_again_after_yes_never_skips_the_video_and_tab_then_enter_does()
    {
        var f = new GameFixture();
        Crash(f);
        var card = f.Host.Scene.FindComponent<AdVideoCard>()!;

        // Enter answers the offer with YES, with no click needed.
        f.Host.TapKey(Key.Enter);
        f.Host.RunSeconds(1.2);
        Assert.True(card.IsSkipOffered);
        f.Host.TapKey(Key.Enter);
        f.Host.Step();
        Assert.True(card.IsShowing);
        // With nothing focused, a second Enter has no widget to work, so a player who presses it
        // twice does not lose the reward.
        Assert.Null(f.Host.Scene.UI.Focused);

        // Tab moves the focus to the skip button on purpose, and then Enter may use it.
        f.Host.TapKey(Key.Tab);
        f.Host.TapKey(Key.Enter);
        f.Host.Step();
        Assert.Equal([ScreenState.GameOver], ShownScreens());
    }

    [Fact]
    public void Declining_the_continue_shows_the_game_over_screen_with_the_final_score()
    {
        var f = new GameFixture();
        Crash(f);

        Click(f, "NO THANKS");

        Assert.Equal([ScreenState.GameOver], ShownScreens());
        Assert.Equal(f.Game.scoreController.score, Controller.gameOverScreen!.currentScore);
    }

    /// <summary>
    /// The first row wants exactly the starting size, and the last wants full size. The middle row
    /// only asks for something in between, from 0.21 to 0.99, so the shape of the growth is left
    /// open.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.2f, 0.2f)]
    [InlineData(0.05, 0.21f, 0.99f)]
    [InlineData(0.1, 1f, 1f)]
    public void A_screen_pops_in_from_a_fifth_of_its_size_to_full_size_in_a_tenth_of_a_second(double seconds, float least, float most)
    {
        var f = new GameFixture();
        Settle(f);
        var settings = Controller.settingsScreen!.Transform;

        // Called directly, because a click by caption would settle for a quarter of a second and
        // the pop-in would be over.
        Controller.ShowSettings();
        Assert.Equal(new Vector3(0.2f, 0.2f, 0), settings.LocalScale);
        f.Host.RunSeconds(seconds);
        // The extra frame makes sure the full time has passed even if the waiting stops a little
        // short. At zero seconds no frame may run, or the screen would already have grown.
        if (seconds > 0)
        {
            f.Host.Step();
        }

        Assert.InRange(settings.LocalScale.X, least, most);
        Assert.InRange(settings.LocalScale.Y, least, most);
    }

    [Fact]
    public void Changing_to_the_screen_already_shown_does_nothing_not_even_the_pop_in()
    {
        var f = new GameFixture();
        Settle(f);
        var menu = Controller.mainMenuScreen!.Transform;

        Controller.ShowMainMenu();
        Controller.ChangeScreen(ScreenState.Menu, ScreenState.Menu);

        // No frame has run since the calls, so a restarted pop-in would still show its starting
        // scale of 0.2 here.
        Assert.Equal(Vector3.One, menu.LocalScale);
        Assert.Equal([ScreenState.Menu], ShownScreens());
        Assert.Equal(ScreenState.Menu, Controller.currentState);
    }

    [Theory]
    [InlineData(ScreenState.Menu)]
    [InlineData(ScreenState.Game)]
    [InlineData(ScreenState.Pause)]
    [InlineData(ScreenState.GameOver)]
    [InlineData(ScreenState.Continue)]
    [InlineData(ScreenState.NewHighscore)]
    public void Back_outside_the_four_sub_screens_is_silent_and_changes_nothing(ScreenState state)
    {
        var f = new GameFixture();
        Settle(f);
        // Only the state is set and no screen is changed, so the menu stays visible in every row.
        // The list is taken afterwards as the picture that Back must leave alone.
        Controller.currentState = state;
        var shown = ShownScreens();

        Controller.Back();
        f.Host.Step();

        Assert.Equal(state, Controller.currentState);
        Assert.Equal(shown, ShownScreens());
        Assert.Equal(0, f.Audio.Count(AudioCall.Play, "back"));
    }
}
