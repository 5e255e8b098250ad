/*
 * Follows a run's opening and a continue frame by frame, comparing the cue on screen, the sounds
 * played and the craft's motion. Each test builds its own GameFixture, brings the craft to the
 * point of control and steps the simulated host from there. Sounds carry the frame they were
 * played in, so they can be matched against the host's frame counter exactly. The level hold is
 * checked from both sides: left to run out, and cut short by a press.
 */
using Brumvale.Engine.Audio;
using Brumvale.UI.Hud;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Game.Flow;

/// <summary>A start the player sees coming: "GET READY" through the fly-in, "GO!" as the controls are taken, and a moment level.</summary>
public sealed class FairStartTests
{
    private static RunCue Cue(GameFixture f) => f.Host.Scene.FindComponent<RunCue>()!;

    /// <summary>
    /// Takes the latest play of the clip, so an earlier one in the same fixture is passed over; a
    /// clip that was never played makes Last throw and fails the test.
    /// </summary>
    private static long FrameOf(GameFixture f, string clip)
        => f.Audio.Calls.Last(c => c.Call == AudioCall.Play && c.Clip == clip).Frame;

    [Fact]
    public void Get_ready_shows_through_the_fly_in_and_go_lands_in_the_very_frame_the_craft_takes_the_controls()
    {
        var f = new GameFixture();
        var cue = Cue(f);
        var pressed = f.Host.Frames;
        ScreenController.instance!.mainMenuScreen!.StartGame();

        long? controlFrame = null;
        // The bound of 240 frames ends the wait if control never comes, and the null controlFrame
        // then fails the test below instead of hanging it.
        for (var i = 0; i < 240 && controlFrame is null; i++)
        {
            f.Host.Step();
            if (f.Craft.playing)
            {
                controlFrame = f.Host.Frames;
                Assert.Equal(RunCue.GoText, cue.Shown);
            }
            else
            {
                Assert.Equal(RunCue.GetReadyText, cue.Shown);
            }
        }

        // The fly-in keeps its length: control begins the craft's respawn duration after the start button.
        Assert.InRange(controlFrame!.Value - pressed, 180, 181);
        Assert.Equal(f.Craft.endPosition.X, f.CraftPosition.X, 3);
        Assert.Equal(controlFrame.Value, FrameOf(f, "go"));
        // "ready" has to sound one second, 60 frames, before control, give or take one frame.
        Assert.Equal(controlFrame.Value - 60, FrameOf(f, "ready"), 1f);
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "ready"));

        f.Host.RunSeconds(RunCue.GoSeconds + 0.1);
        Assert.Equal(0f, cue.cueText!.Alpha);
    }

    [Fact]
    public void A_craft_left_alone_at_the_start_holds_level_for_a_moment_then_falls()
    {
        var f = new GameFixture();
        f.StartRun();
        var y = f.CraftPosition.Y;
        Assert.True(f.Craft.IsHoldingLevel);

        // Stops 0.1 s short of the end of the grace; the 0.3 s run further down then ends 0.2 s
        // past it, far enough for a visible drop.
        f.Host.RunSeconds(f.Craft.levelGrace - 0.1);
        Assert.Equal(y, f.CraftPosition.Y, 3);
        Assert.False(f.Craft.isDead);

        f.Host.RunSeconds(0.3);
        Assert.False(f.Craft.IsHoldingLevel);
        Assert.True(f.CraftPosition.Y < y - 0.01f);
        for (var i = 0; i < 300 && !f.Craft.isDead; i++)
        {
            f.Host.Step();
        }

        Assert.True(f.Craft.isDead);
    }

    [Fact]
    public void A_press_in_the_moment_level_climbs_at_once_and_from_then_on_letting_go_falls()
    {
        var f = new GameFixture();
        f.StartRun();
        var y = f.CraftPosition.Y;

        f.Press();
        f.Host.Step(10);
        Assert.True(f.CraftPosition.Y > y);
        Assert.False(f.Craft.IsHoldingLevel);

        var top = f.CraftPosition.Y;
        f.Release();
        f.Host.Step(40);
        Assert.True(f.CraftPosition.Y < top);
    }

    [Fact]
    public void After_a_continue_the_count_of_three_ends_in_go_as_control_comes_back_with_no_get_ready()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.Craft.KillPlayer();
        f.Host.RunSeconds(1.1);
        var cue = Cue(f);

        f.Game.RewindAndContinue();
        // Shown is checked before each step, so the frame that hands control back escapes the null
        // check and is judged by the assertions after the loop, which expect "GO!" in that very
        // frame.
        for (var i = 0; i < 60 * 8 && !f.Craft.playing; i++)
        {
            Assert.Null(cue.Shown);
            f.Host.Step();
        }

        Assert.True(f.Craft.playing);
        Assert.Equal(RunCue.GoText, cue.Shown);
        Assert.Equal(f.Host.Frames, FrameOf(f, "go"));
        Assert.True(f.Craft.IsHoldingLevel);
    }
}
