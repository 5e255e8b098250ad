/*
 * Checks the countdown between a pause or tutorial box and the run going on, with the setting that
 * turns it off. Most tests start from a falling craft, resume by key or button, and compare
 * snapshots from World to prove that nothing moved during the count. The count is read from RunCue
 * and the "tick" sounds; the end of it is read from isPaused. Afterwards the craft must hold level
 * for its grace, then fall.
 */
using Brumvale.Engine.Audio;
using Brumvale.Engine.Input;
using Brumvale.Platform.Stored;
using Brumvale.UI.Hud;
using Brumvale.UI.Screens;
using Brumvale.UI.Tutorial;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.Game.Flow;

/// <summary>A run that goes on after a pause or a tutorial box counts down 3, 2, 1 first, the world held.</summary>
public sealed class ResumeCountdownTests
{
    /// <summary>What moves or counts in a run, to see that nothing does while it is held.</summary>
    private static (float Craft, float Score, float High, float Low, double Flying) World(GameFixture f) => (
        f.CraftPosition.Y,
        f.Game.scoreController.score,
        f.Game.highGround.Transform.Position.Y,
        f.Game.lowGround.Transform.Position.Y,
        f.Host.Scene.FindComponent<Brumvale.Replay.RunTracker>()?.FlyingTime ?? 0);

    /// <summary>A run with the craft falling freely when it is paused, so a resume at once would show at once.</summary>
    private static GameFixture FallingRun()
    {
        var f = new GameFixture();
        f.StartRun();
        // The press ends the level hold of the start, so that the craft really falls once released
        // instead of hovering.
        f.Press();
        f.Host.Step(5);
        f.Release();
        f.Host.Step(5);
        return f;
    }

    [Fact]
    public void Resuming_from_the_pause_counts_3_2_1_a_second_apart_with_the_world_held_then_play_goes_on()
    {
        var f = FallingRun();
        var cue = f.Host.Scene.FindComponent<RunCue>()!;
        f.Host.TapKey(Key.Escape);
        f.Host.RunSeconds(1);
        var held = World(f);
        // Drops the sounds of the start, so the counts of "tick" and "go" below cover this resume
        // alone.
        f.Audio.Clear();

        f.Host.TapKey(Key.Escape);
        var shown = new List<string?>();
        // Ends four frames short of three seconds, while the world must still be held; the six
        // steps after the checks carry the run over the end of the count.
        for (var i = 0; i < 60 * 3 - 4; i++)
        {
            // Records changes only. LastOrDefault gives null for the empty list, so a blank cue
            // before "3" adds nothing, while a blank between two numbers would be added and break
            // the expected sequence.
            if (cue.Shown != shown.LastOrDefault())
            {
                shown.Add(cue.Shown);
            }

            Assert.True(f.Game.isPaused);
            Assert.False(Controller.pauseScreen!.IsPanelShown);
            f.Host.Step();
        }

        Assert.Equal(["3", "2", "1"], shown);
        Assert.Equal(held, World(f));
        var ticks = f.Audio.Calls.Where(c => c.Call == AudioCall.Play && c.Clip == "tick").Select(c => c.Frame).ToArray();
        Assert.Equal(3, ticks.Length);
        // Two gaps of 60 frames make 120, with two frames of leeway either way.
        Assert.InRange(ticks[2] - ticks[0], 118, 122);

        f.Host.Step(6);
        Assert.False(f.Game.isPaused);
        Assert.Equal(RunCue.GoText, cue.Shown);
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "go"));
        AssertHoldsLevelThenFalls(f, held.Craft);
    }

    /// <summary>After the count the craft holds level, as at the start, and falls once the grace is over.</summary>
    private static void AssertHoldsLevelThenFalls(GameFixture f, float height)
    {
        f.Host.RunSeconds(f.Game.player.levelGrace - 0.1);
        Assert.Equal(height, f.CraftPosition.Y, 3);
        f.Host.RunSeconds(0.4);
        Assert.True(f.CraftPosition.Y < height - 0.05f);
    }

    [Fact]
    public void A_climb_after_the_count_ends_the_level_hold_at_once()
    {
        var f = FallingRun();
        f.Host.TapKey(Key.Escape);
        f.Host.TapKey(Key.Escape);
        // Just past the three seconds of the count, while the craft is in its level hold.
        f.Host.RunSeconds(3.1);
        Assert.False(f.Game.isPaused);

        var before = f.CraftPosition.Y;
        f.Press();
        f.Host.Step(5);
        f.Release();
        f.Host.RunSeconds(1);
        Assert.True(f.CraftPosition.Y < before - 0.05f, $"{f.CraftPosition.Y} after a climb from {before}");
    }

    [Fact]
    public void With_the_resume_countdown_switched_off_in_the_settings_play_goes_on_at_once()
    {
        var f = new GameFixture();
        Settle(f);
        Assert.True(StoredSettings.ResumeCountdown.Get());
        Click(f, "SETTINGS");
        Click(f, "RESUME COUNTDOWN");
        // The fallback is 1, so reading 0 proves that the click stored a value and the key is not
        // merely missing.
        Assert.Equal(0, f.Host.Scene.Prefs.GetInt("RESUME_COUNTDOWN", 1));
        Click(f, "BACK");

        f.StartRun();
        f.Host.TapKey(Key.Escape);
        f.Host.TapKey(Key.Escape);
        Assert.False(f.Game.isPaused);
        Assert.NotEqual("3", f.Host.Scene.FindComponent<RunCue>()!.Shown);
    }

    [Fact]
    public void The_pause_panels_settings_switch_the_countdown_too_and_it_counts_from_the_next_resume()
    {
        var f = new GameFixture();
        f.StartRun();
        f.Host.TapKey(Key.Escape);
        Click(f, "SETTINGS");
        Click(f, "RESUME COUNTDOWN");
        Click(f, "BACK");

        // The setting was changed during this same pause, so it has to be read when the run
        // resumes, not when it was paused.
        Click(f, "RESUME");
        Assert.False(f.Game.isPaused);
    }

    [Fact]
    public void Esc_during_the_count_pauses_again_and_the_stopped_count_lifts_nothing_later()
    {
        var f = FallingRun();
        f.Host.TapKey(Key.Escape);
        f.Host.TapKey(Key.Escape);
        f.Host.RunSeconds(1.5);

        f.Host.TapKey(Key.Escape);
        Assert.True(Controller.pauseScreen!.IsPanelShown);
        // Half of the count was left when Esc stopped it; four seconds is well beyond that, so a
        // count still running would have lifted the pause by now.
        f.Host.RunSeconds(4);
        Assert.True(f.Game.isPaused);
        Assert.Null(f.Host.Scene.FindComponent<RunCue>()!.Shown);
    }

    [Fact]
    public void Closing_a_tutorial_box_counts_down_before_the_run_goes_on()
    {
        var f = FallingRun();
        var director = f.Host.Scene.FindComponent<TutorialDirector>()!;
        director.ShowStep(TutorialController.TutorialStep.AvoidDrones);
        var box = director.box;
        // Clicks through the box's pages as each one finishes, until the box closes. The frame
        // limit stops a box that never closes from hanging the test.
        for (var i = 0; i < 2000 && box.SceneObject.ActiveSelf; i++)
        {
            if (box.IsShowing && box.isFinished)
            {
                box.OnNextClicked();
            }

            f.Host.Step();
        }

        var held = World(f);
        // 2.9 s and then 0.2 s more put the two checks on either side of the three-second mark.
        f.Host.RunSeconds(2.9);
        Assert.True(f.Game.isPaused);
        Assert.Equal(held, World(f));

        f.Host.RunSeconds(0.2);
        Assert.False(f.Game.isPaused);
        AssertHoldsLevelThenFalls(f, held.Craft);
    }
}
