/*
 * Covers what follows a crash: the continue offer, the game over screen and the way back to a run
 * or the menu. One test lets an Autopilot play the whole loop and records the screens it passes;
 * the others crash the craft directly and look at the current screen after the delay of about a
 * second. Pausing, resuming or quitting within that delay must not upset what comes next.
 */
using Brumvale.Autoplay;
using Brumvale.Engine.Backends.Headless;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Game.Flow;

public sealed class RunEndTests
{
    private static ScreenController Screens => ScreenController.instance!;

    private static void Crash(GameFixture f)
    {
        f.Craft.KillPlayer();
        f.Host.Step();
    }

    [Fact]
    public void The_whole_loop_plays_through_by_the_pointer_and_keys_alone()
    {
        var f = new GameFixture(seed: 4);
        f.Host.Scene.InputDriver = new Autopilot();
        var seen = new List<string>();
        var last = "";
        // Allows six minutes of game time. The resumed run stays under "Continue" rather than
        // "Game", so the second "Game" entry can only be the new run after the end.
        for (var i = 0; i < 6 * 60 * HeadlessHost.FramesPerSecond && seen.Count(s => s == "Game") < 2; i++)
        {
            f.Host.Step();
            // The question mark splits one screen state in two: "Continue?" while the dialog is
            // open, "Continue" once it has closed.
            var now = Screens.currentState.ToString() + (Screens.continueScreen!.dialog!.ActiveInHierarchy ? "?" : "");
            if (now != last)
            {
                seen.Add(now);
                last = now;
            }
        }

        // Menu → run → crash → offer accepted → video and rewind → second crash → offer declined → the end → play again.
        Assert.Equal(["Menu", "Game", "Continue?", "Continue", "Continue?"], seen.Take(5));
        // IndexOf gives -1 if the end was never reached, which the next check rejects along with
        // an end that came too early.
        var end = seen.IndexOf("GameOver");
        Assert.True(end > 4, string.Join(" ", seen));
        Assert.Equal("Game", seen[end + 1]);
        Assert.Equal(0, f.Game.continueCount);
        Assert.True(f.Host.LogLines.Contains("RewindRoutine - Resumed"));
    }

    [Theory]
    [InlineData(true, 2, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    public void A_continue_is_offered_only_with_a_network_and_continues_left(bool online, int used, bool offered)
    {
        var f = new GameFixture(online: online);
        f.StartSafeRun();
        f.Game.continueCount = used;

        Crash(f);
        // Gets past the second between the crash and the next screen.
        f.Host.RunSeconds(1.1);

        Assert.Equal(offered ? ScreenState.Continue : ScreenState.GameOver, Screens.currentState);
    }

    [Fact]
    public void A_quit_in_the_second_after_a_crash_leaves_the_fresh_menu_alone()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        Crash(f);
        var pause = Screens.pauseScreen!;
        pause.PauseGame();
        pause.QuitGame();
        pause.ConfirmQuit();

        f.Host.RunSeconds(2);

        Assert.Equal(ScreenState.Menu, Screens.currentState);
        Assert.False(Screens.continueScreen!.SceneObject.ActiveSelf);
        Assert.False(Screens.gameOverScreen!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_resume_in_the_second_after_a_crash_does_not_bring_the_dead_engine_back()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        Crash(f);
        Assert.False(f.Craft.playerSfx!.IsPlaying);
        var pause = Screens.pauseScreen!;
        pause.PauseGame();
        pause.ResumeGame();

        f.Host.RunSeconds(2);

        Assert.False(f.Craft.playerSfx!.IsPlaying);
        Assert.Equal(ScreenState.Continue, Screens.currentState);
    }
}
