/*
 * Checks that losing window focus, set through the scene's input, pauses the game and shows the
 * pause panel during a run, yet leaves it unpaused in the menu.
 */
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Game.Flow;

public sealed class FocusPauseTests
{
    [Fact]
    public void Leaving_the_window_pauses_a_run_but_not_the_menu()
    {
        var f = new GameFixture();
        f.Host.Scene.Input.WindowFocused = false;
        f.Host.Step(3);
        Assert.False(f.Game.isPaused);

        f.Host.Scene.Input.WindowFocused = true;
        f.StartSafeRun();
        f.Host.Scene.Input.WindowFocused = false;
        f.Host.Step(2);

        Assert.True(f.Game.isPaused);
        Assert.True(ScreenController.instance!.pauseScreen!.pauseScreen!.ActiveSelf);
    }
}
