/*
 * Tests the demo run that starts when nobody touches the menu, and how it ends. The tests either
 * wait out the idle time or call StartDemo, then end the demo by input or by a crash and check
 * that the menu is back. They also hold the demo to leaving no trace: no saved preference, no
 * tutorial, no continue offer, and nothing of it in the recording of the player's own run.
 * IdleThenAutopilot supplies the input for that recording.
 */
using System.Numerics;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Input;
using Brumvale.Engine.Storage;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using Brumvale.Platform.Stored;
using Brumvale.UI.Screens;
using Brumvale.UI.Tutorial;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class AttractModeTests
{
    private static AttractMode Attract(GameFixture f) => f.Host.Scene.FindComponent<AttractMode>()!;

    /// <summary>
    /// Looks for part of a message, matching case, and among Info lines only; the same text logged
    /// at another level does not count.
    /// </summary>
    private static bool Logged(GameFixture f, string text)
    {
        foreach (var line in f.Host.LogLines.Lines)
        {
            if (line.Level == LogLevel.Info && line.Message.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void Thirty_seconds_alone_on_the_menu_start_a_demo_run_behind_its_banner_and_a_key_brings_the_menu_back_as_it_was()
    {
        var f = new GameFixture();
        Settle(f);
        // Moves the focus before the wait, so that the check at the end shows this very focus
        // restored and not just a default one. The key press is also the last input before the
        // idle time is measured.
        f.Host.TapKey(Key.Down);
        var focused = f.Host.Scene.UI.Focused;
        f.Host.RunSeconds(29.5);
        Assert.False(DemoRun.IsPlaying);

        // The wait now totals 30.5 s, just past the thirty.
        f.Host.RunSeconds(1);
        Assert.True(DemoRun.IsPlaying);
        Assert.True(Attract(f).banner!.ActiveInHierarchy);
        Assert.True(Logged(f, "demo run started"));
        f.Host.RunSeconds(5);
        Assert.True(f.Craft.playing);
        Assert.Equal(ScreenState.Game, Controller.currentState);
        // The demo uses the ordinary game state, so the hidden pause button has to be checked
        // separately.
        Assert.False(Controller.pauseScreen!.IsPauseButtonShown);

        f.Host.TapKey(Key.Enter);
        Settle(f);

        Assert.False(DemoRun.IsPlaying);
        Assert.Equal([ScreenState.Menu], ShownScreens());
        Assert.False(Attract(f).banner!.ActiveInHierarchy);
        Assert.Same(focused, f.Host.Scene.UI.Focused);
        Assert.False(f.Craft.playing);
        Assert.True(Logged(f, "demo run ended"));
    }

    [Theory]
    [InlineData("click")]
    [InlineData("other button")]
    [InlineData("space")]
    [InlineData("pad button")]
    public void Any_click_or_button_ends_the_demo_and_reaches_nothing_else(string how)
    {
        var f = new GameFixture();
        Settle(f);
        var play = Button(f, "PLAY");
        // Started directly, as the thirty second wait is covered by the test above.
        Attract(f).StartDemo();
        f.Host.RunSeconds(4);
        switch (how)
        {
            case "click":
                f.Host.PressPointer(new Vector2(320, 120));
                f.Host.Step();
                f.Host.ReleasePointer();
                f.Host.Step();
                break;
            case "other button":
                f.Host.PressOtherButton();
                f.Host.Step();
                f.Host.ReleaseOtherButton();
                f.Host.Step();
                break;
            case "pad button":
                f.Host.PlugPad(true);
                f.Host.TapPad(PadButton.South);
                break;
            default:
                f.Host.TapKey(Key.Space);
                break;
        }

        Settle(f);
        Assert.False(DemoRun.IsPlaying);
        Assert.Equal(ScreenState.Menu, Controller.currentState);
        // PLAY has the focus all along, so an input that was passed on to the menu could press it
        // and start a run. The menu state and the unchanged focus show that the input was used up
        // by ending the demo.
        Assert.Same(play, f.Host.Scene.UI.Focused);
    }

    [Fact]
    public void Someone_at_the_menu_keeps_the_demo_away()
    {
        var f = new GameFixture();
        Settle(f);
        // Eighty seconds in all, but never thirty without a movement. The pointer goes to a new x
        // each time, since staying in place would not be a move.
        for (var i = 0; i < 4; i++)
        {
            f.Host.RunSeconds(20);
            f.Host.MovePointer(new Vector2(100 + i, 100));
            f.Host.Step();
        }

        Assert.False(DemoRun.IsPlaying);
        // With the quit question open, even forty untouched seconds must not start a demo.
        Click(f, "QUIT");
        f.Host.RunSeconds(40);
        Assert.False(DemoRun.IsPlaying);
    }

    [Fact]
    public void A_launch_that_showed_a_demo_first_records_the_players_run_alone_and_replays_it_to_the_same_score()
    {
        var (original, recording) = Tests.Recording.Recordings.FirstRun(13, tutorialDone: true, player: new IdleThenAutopilot());
        // Shows that a demo really came first; without it, the checks below would prove nothing
        // about leaving it out.
        Assert.True(original.LogLines.Contains("Attract mode: demo run ended, a key or button was pressed"));
        // The demo began before the waking key, so a start after that frame can only be the
        // player's run.
        Assert.True(recording.RunStartFrame > IdleThenAutopilot.WakeFrame);
        Assert.True(recording.Score > 0);

        var replay = Brumvale.Recording.HeadlessRun.Replay(Tests.Recording.Recordings.Assets.Value, recording, out var problem);

        Assert.True(replay is not null, problem);
        // The scores must be exactly equal, because a replay that drifts even slightly is not the
        // same run.
        Assert.Equal(recording.Score, replay.Game.scoreController.score);
    }

    /// <summary>Nobody at the menu for 40 s (a demo plays), then a key, then the autopilot plays.</summary>
    private sealed class IdleThenAutopilot : IInputDriver
    {
        /// <summary>
        /// 2400 frames at 60 a second, ten seconds more than the menu waits, so a demo is well
        /// under way.
        /// </summary>
        public const int WakeFrame = 40 * 60;

        private readonly Autoplay.Autopilot _pilot = new();
        private int _frame;

        public void Drive(InputState input)
        {
            // Counts calls, so Drive must be called once per frame for the timing to hold. V goes
            // down at frame 2400 and up at 2401, and the pilot takes over from 2461, leaving the
            // menu about a second to come back.
            _frame++;
            if (_frame == WakeFrame)
            {
                input.PressKey(Key.V);
            }
            else if (_frame == WakeFrame + 1)
            {
                input.ReleaseKey(Key.V);
            }
            else if (_frame > WakeFrame + 60)
            {
                _pilot.Drive(input);
            }
        }
    }

    [Fact]
    public void A_demo_that_crashes_writes_nothing_plays_no_tutorial_offers_no_continue_and_gives_the_menu_back()
    {
        // A name of its own for each run, so tests running side by side cannot touch each other's
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"brumvale-demo-{Guid.NewGuid():N}.json");
        try
        {
            var prefs = PreferenceStore.Open(path, new Log(new MemoryLogSink()));
            // Gives the store something to write, so there is a file to compare with later.
            prefs.SetInt(StoredSettings.ToggleClimb.Name, 1);
            var f = new GameFixture(prefs: prefs);
            Settle(f);
            // The tutorial is still due, which gives meaning to its absence during the demo.
            Assert.True(StoredSettings.PlayTutorial.Get());
            var before = File.ReadAllText(path);
            var written = File.GetLastWriteTimeUtc(path);

            f.Host.RunSeconds(31);
            Assert.True(DemoRun.IsPlaying);
            f.Host.RunSeconds(4);
            Assert.True(f.Craft.playing);
            // A negative force turns each climb into a push downwards, so the demo is bound to
            // crash.
            f.Craft.upForce = -60;
            var crashed = false;
            for (var i = 0; i < 600 && DemoRun.IsPlaying; i++)
            {
                f.Host.Step();
                // Gathered over all the frames, because the craft may no longer be dead once the
                // menu is back. The loop gives up after 600 frames, or ten seconds.
                crashed |= f.Craft.isDead;
                Assert.NotEqual(ScreenState.Continue, Controller.currentState);
                Assert.False(Controller.continueScreen!.SceneObject.ActiveSelf);
                Assert.False(f.Host.Scene.FindComponent<TutorialDirector>() is { } t && t.box.SceneObject.ActiveSelf);
            }

            // Time for anything late, such as an offer, a video or a write, to show itself before
            // the checks.
            f.Host.RunSeconds(3);
            Assert.True(crashed);
            Assert.True(Logged(f, "the craft crashed"));
            Assert.False(DemoRun.IsPlaying);
            Assert.Equal([ScreenState.Menu], ShownScreens());
            Assert.False(((LocalAdService)f.Services.Ads).IsShowing);
            // A change still waiting in memory would not show in the file, so this is checked
            // besides the time and the text.
            Assert.False(prefs.IsDirty);
            Assert.Equal(written, File.GetLastWriteTimeUtc(path));
            Assert.Equal(before, File.ReadAllText(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
