/*
 * Checks the daily run from start to finish: its spawns, its recording and replay, its own score
 * table and what playing again does. Launch starts a headless game on a fixed day with a chosen
 * driver or none, and the tests move it on frame by frame with a pacer. The game objects are then
 * reached through the static controllers, so a run is played out before the next one is launched.
 * Where a crash would end a run too early, the craft's collision box is switched off.
 */
using System.Numerics;
using Brumvale.Engine.Input;
using Brumvale.Engine.Services;
using Brumvale.Game.Daily;
using Brumvale.Game.Flow;
using Brumvale.Game.Hazards;
using Brumvale.Platform.Stored;
using Brumvale.Recording;
using Brumvale.Tests.Recording;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Game.Daily;

public sealed class DailyRunTests
{
    private static readonly int Christmas = new DateOnly(2026, 12, 25).DayNumber;

    /// <summary>A player: how long they wait on the menu, and how they fly (hold all the way, tap, or nothing).</summary>
    private sealed class Player(int menuFrames, int pattern) : IInputDriver
    {
        private int _frame;

        public void Drive(InputState input)
        {
            // Menu frames are counted too, so where the first tap falls depends on how long the
            // player waited. Until the craft is in play the driver leaves the input alone.
            _frame++;
            if (GameController.instance is not { player.playing: true })
            {
                return;
            }

            // Pattern 1 changes every 30 frames, half a second at sixty frames a second: frames 30
            // to 59 are let go, 60 to 89 held.
            var hold = pattern switch
            {
                0 => true,
                1 => (_frame / 30) % 2 == 0,
                _ => false,
            };
            input.SetPointer(new Vector2(400, 200), true);
            if (hold && !input.PointerHeld)
            {
                input.PressPointer();
            }
            else if (!hold && input.PointerHeld)
            {
                input.ReleasePointer();
            }
        }

        public int MenuFrames => menuFrames;
    }

    private static HeadlessRun Launch(int seed, IInputDriver? player, int msIntoDay = 3_600_000)
    {
        // The journal hands out the day and then the milliseconds into it, one hour by default, so
        // the date does not come from the machine. With a null player nobody touches the controls.
        var (run, _) = HeadlessRun.Record(
            Recordings.Assets.Value,
            seed,
            Recordings.Prefs(tutorialDone: true),
            new FixedReachability(NetworkReachability.NotReachable),
            player,
            ReadJournal.Replaying([Christmas, msIntoDay]));
        return run;
    }

    /// <summary>The first spawns of a run: a column's ground, or where between the grounds a drone flies.</summary>
    private static List<string> FirstSpawns(HeadlessRun run, int menuFrames, bool daily, int count = 10)
    {
        var pacer = new SteadyPacer(100);
        for (var i = 0; i < menuFrames; i++)
        {
            run.Frame(pacer);
        }

        var dailyRun = ScreenController.instance!.mainMenuScreen!.SceneObject.GetComponent<DailyRun>()!;
        if (daily)
        {
            dailyRun.StartDailyRun();
        }
        else
        {
            ScreenController.instance.mainMenuScreen.StartGame();
        }

        var spawns = new List<string>();
        var obstacles = ObstacleController.instance!;
        var game = GameController.instance!;
        // The controller moves its index on when it places something, so a changed index means
        // that the object at the old index has just been placed. That is why the old values are
        // kept and used for the lookup below.
        var (column, drone) = (obstacles.currentObstacle, obstacles.currentEnemy);
        for (var frame = 0; frame < 60 * 600 && spawns.Count < count; frame++)
        {
            run.Frame(pacer);
            // The box is checked on each frame and not just once, so it is switched off again if
            // the game turns it back on.
            if (game.player.playing && game.player.boxCollider is { Enabled: true } box)
            {
                // Nothing the player does may end the run before its spawns are seen.
                box.Enabled = false;
            }

            if (obstacles.currentObstacle != column)
            {
                var placed = obstacles.obstacles[column];
                // A column hangs from one of the two grounds, and its parent tells which.
                spawns.Add(ReferenceEquals(placed.Transform.Parent, game.highGround.Transform) ? "column high" : "column low");
                column = obstacles.currentObstacle;
            }

            if (obstacles.currentEnemy != drone)
            {
                // The height is noted as a share of the room between the grounds, less 0.75 at
                // either end. With grounds at -4 and 4 the room runs from -3.25 to 3.25, and a
                // drone at 1.625 reads 0.750.
                var low = game.lowGround.Transform.Position.Y + 0.75f;
                var high = game.highGround.Transform.Position.Y - 0.75f;
                var y = obstacles.enemies[drone].Transform.Position.Y;
                spawns.Add(FormattableString.Invariant($"drone {(y - low) / (high - low):0.000}"));
                drone = obstacles.currentEnemy;
            }
        }

        // If the frame limit ended the loop early, the list would be too short and the comparison
        // of two runs would mislead.
        Assert.Equal(count, spawns.Count);
        return spawns;
    }

    [Fact]
    public void Two_daily_runs_of_one_date_meet_the_same_first_ten_spawns_whatever_the_players_do()
    {
        var first = FirstSpawns(Launch(seed: 101, new Player(90, pattern: 0)), menuFrames: 90, daily: true);
        var second = FirstSpawns(Launch(seed: 202, new Player(437, pattern: 1)), menuFrames: 437, daily: true);
        var third = FirstSpawns(Launch(seed: 303, new Player(1000, pattern: 2)), menuFrames: 1000, daily: true);
        // Same seed, wait and flying as the first run, so the start of the run is the one thing
        // that differs.
        var ordinary = FirstSpawns(Launch(seed: 101, new Player(90, pattern: 0)), menuFrames: 90, daily: false);

        Assert.Equal(first, second);
        Assert.Equal(first, third);
        Assert.NotEqual(first, ordinary);
    }

    /// <summary>Presses the menu's DAILY RUN with the pointer, then PLAY on the daily screen, then lets the craft fall.</summary>
    private sealed class DailyClick : IInputDriver
    {
        private int _frame;

        public void Drive(InputState input)
        {
            _frame++;
            // The pointer rests on the menu's button until frame 99 and on PLAY from frame 100.
            // Each press lasts two frames, and the 30 frames between the presses give the daily
            // screen time to open. After frame 122 nothing is pressed.
            input.SetPointer(_frame < 100 ? new Vector2(490, 114) : new Vector2(320, 286), true);
            if (_frame is 90 or 120)
            {
                input.PressPointer();
            }
            else if (_frame is 92 or 122)
            {
                input.ReleasePointer();
            }
        }
    }

    [Fact]
    public void A_daily_run_started_from_its_button_is_recorded_as_one_and_replays_to_the_same_end()
    {
        var (run, recorder) = HeadlessRun.Record(
            Recordings.Assets.Value,
            17,
            Recordings.Prefs(tutorialDone: true),
            new FixedReachability(NetworkReachability.NotReachable),
            new DailyClick(),
            ReadJournal.Replaying([Christmas, 3_600_000]));
        var pacer = new SteadyPacer(100, wobbleSeed: 17);
        // Runs until the recorder has a finished run, but for no more than 120 seconds of game
        // time. Without a finished run there would be nothing to cut below.
        while (!recorder.HasLastRun && run.Clock.Now < 120)
        {
            run.Frame(pacer);
        }

        var recording = recorder.CutLastRun()!;
        Assert.Equal((RunKind.Daily, Christmas), (recording.Kind, recording.Day));
        Assert.Contains(run.LogLines.Lines, l => l.Message.StartsWith("# DAILY RUN 2026-12-25: ", StringComparison.Ordinal));

        // The recording goes through its written form and back before it is replayed, so the test
        // also covers that the format keeps what a daily run needs.
        var replay = HeadlessRun.Replay(Recordings.Assets.Value, RecordingFormat.Read(RecordingFormat.Write(recording), GameVersion.Current, out _)!, out var problem);

        Assert.True(replay is not null, problem);
        Assert.Equal(recording.Score, replay.Game.scoreController.score);
        // Comparing the whole log is stricter than comparing the score: a replay that strayed on
        // the way and still reached the same score would be caught here.
        Assert.Equal(run.LogLines.Lines, replay.LogLines.Lines);
    }

    private static List<string> TopTen()
    {
        // The first entry notes whether the flag is stored as well as its value, so a run that
        // merely wrote the default would still show up as a change.
        var keys = new List<string> { StoredSettings.HighscoresInitialized.IsStored + ":" + StoredSettings.HighscoresInitialized.Get() };
        for (var i = 0; i < StoredSettings.TopTenLength; i++)
        {
            keys.Add(StoredSettings.HighscoreScores[i].Get() + " " + StoredSettings.HighscoreNames[i].Get());
        }

        return keys;
    }

    [Fact]
    public void A_daily_run_ends_on_the_days_own_table_and_leaves_the_top_ten_alone()
    {
        var run = Launch(seed: 7, player: null);
        var pacer = new SteadyPacer(100);
        run.Frame(pacer);
        global::Brumvale.UI.Highscores.HighscoreSystem.instance!.InitializeHighscore();
        // With a tenth score of 1 nearly any run would earn a place, so an unchanged table means
        // that the daily run did not try to enter it. This has to come before the snapshot is
        // taken.
        StoredSettings.HighscoreScores[9].Set(1);
        var topTen = TopTen();
        var dailyRun = ScreenController.instance!.mainMenuScreen!.SceneObject.GetComponent<DailyRun>()!;
        dailyRun.StartDailyRun();
        // Eight seconds cover the three of the fly-in and leave about five in flight, enough for a
        // score above zero. With the box off, nothing ends the run before the kill below.
        for (var i = 0; i < 60 * 8; i++)
        {
            run.Frame(pacer);
            if (run.Game.player.boxCollider is { Enabled: true } box)
            {
                box.Enabled = false;
            }
        }

        run.Game.player.KillPlayer();
        // Three seconds give the death time to run its course and bring up the game over screen.
        for (var i = 0; i < 60 * 3; i++)
        {
            run.Frame(pacer);
        }

        Assert.Equal(ScreenState.GameOver, ScreenController.instance.currentState);
        var score = ShownScore.Of(run.Game.scoreController.score);
        Assert.True(score > 0);
        Assert.Equal(score, DailyTable.Best(Christmas));
        // The day's table was empty before this run, so its score must take place 1.
        Assert.Contains("# DAILY RUN 2026-12-25: " + score + ", place 1", run.LogLines.Lines.Select(l => l.Message));
        Assert.Equal(topTen, TopTen());
        // These are the lines an ordinary run writes at its end. Their absence shows that the
        // daily run took a different way out.
        Assert.DoesNotContain(run.LogLines.Lines, l => l.Message.StartsWith("# SCORE", StringComparison.Ordinal) || l.Message.StartsWith("# NEW HIGHSCORE", StringComparison.Ordinal));
    }

    [Fact]
    public void Play_again_after_a_daily_run_plays_the_days_run_again_and_after_an_ordinary_one_an_ordinary_one()
    {
        var run = Launch(seed: 7, player: null);
        var pacer = new SteadyPacer(100);
        run.Frame(pacer);
        var dailyRun = ScreenController.instance!.mainMenuScreen!.SceneObject.GetComponent<DailyRun>()!;
        var gameOver = ScreenController.instance.gameOverScreen!;

        // Left alone, the craft falls onto the floor soon after it takes the controls.
        void CrashAndPlayAgain()
        {
            // Stops at the death, or after ten seconds if the craft does not crash. In that case
            // the screen check below fails.
            for (var i = 0; i < 60 * 10 && !run.Game.player.isDead; i++)
            {
                run.Frame(pacer);
            }

            for (var i = 0; i < 60 * 3; i++)
            {
                run.Frame(pacer);
            }

            Assert.Equal(ScreenState.GameOver, ScreenController.instance!.currentState);
            // Replay starts the next run, and the frame after it lets the start take effect before
            // the caller asks which kind of run it is.
            gameOver.Replay();
            run.Frame(pacer);
        }

        dailyRun.StartDailyRun();
        CrashAndPlayAgain();
        Assert.True(dailyRun.IsInDailyRun);

        // The second round crashes a run that Replay itself started, so being a daily run must
        // pass on from one replay to the next and not just from the menu.
        CrashAndPlayAgain();
        Assert.True(dailyRun.IsInDailyRun);

        // The run begun by the second replay is still going and has to crash before the game over
        // screen can lead back to the menu.
        for (var i = 0; i < 60 * 10 && ScreenController.instance.currentState != ScreenState.GameOver; i++)
        {
            run.Frame(pacer);
        }

        gameOver.BackToMenu();
        run.Frame(pacer);
        ScreenController.instance.mainMenuScreen!.StartGame();
        CrashAndPlayAgain();
        // The daily runs before it must leave no trace: once an ordinary run is started from the
        // menu, its replay is ordinary too.
        Assert.False(dailyRun.IsInDailyRun);
    }
}
