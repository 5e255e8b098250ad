/*
 * Checks that losing the window's focus pauses a run but leaves the menu alone. A loss during the
 * fly-in or the respawn, when no pause is possible yet, must take effect once the pause button
 * appears, unless the focus has come back by then.
 */
using Brumvale.UI.Screens;

namespace Brumvale.Tests.UI.Screens;

public sealed class FocusPauseTests
{
    [Fact]
    public void Leaving_the_window_pauses_a_run_but_not_the_menu()
    {
        var f = new GameFixture();
        f.Host.Scene.Input.WindowFocused = false;
        f.Host.Step(3);
        Assert.False(f.Game.isPaused);

        // Focus returns before the run starts, so the pause below can come only from a loss during
        // the run.
        f.Host.Scene.Input.WindowFocused = true;
        f.StartSafeRun();
        f.Host.Scene.Input.WindowFocused = false;
        f.Host.Step(2);

        Assert.True(f.Game.isPaused);
        Assert.True(ScreenController.instance!.pauseScreen!.pauseScreen!.ActiveSelf);
    }

    [Theory]
    [InlineData("fly-in", false, true)]
    [InlineData("fly-in", true, false)]
    [InlineData("respawn", false, true)]
    public void Focus_lost_before_the_run_can_pause_pauses_it_as_soon_as_it_can(string when, bool focusBack, bool paused)
    {
        var f = new GameFixture();
        var pause = ScreenController.instance!.pauseScreen!;
        if (when == "fly-in")
        {
            ScreenController.instance.mainMenuScreen!.StartGame();
            f.Host.RunSeconds(0.5);
        }
        else
        {
            UI.Screens.ScreenDriver.Crash(f);
            UI.Screens.ScreenDriver.Click(f, "YES");
            // Steps until the video is over and the rewind begins; the limit keeps a failure from
            // hanging the test.
            for (var i = 0; i < 1200 && !f.Game.isContinue; i++)
            {
                f.Host.Step();
            }

            Assert.True(f.Game.isContinue);
        }

        Assert.False(pause.IsPauseButtonShown);
        f.Host.Scene.Input.WindowFocused = false;
        f.Host.RunSeconds(0.5);
        // With focusBack true the window is active again before the pause button shows, so the
        // earlier loss must be forgotten.
        f.Host.Scene.Input.WindowFocused = focusBack;
        for (var i = 0; i < 600 && !pause.IsPauseButtonShown; i++)
        {
            f.Host.Step();
        }

        // Two more frames give the pending pause time to happen after the button appears.
        f.Host.Step(2);
        Assert.True(f.Craft.playing);
        Assert.Equal(paused, f.Game.isPaused);
        Assert.Equal(paused, pause.pauseScreen!.ActiveSelf);
    }
}
