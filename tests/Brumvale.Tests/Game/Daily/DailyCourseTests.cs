/*
 * Checks that a daily run sets the same course for everyone, however they fly, and that ordinary
 * runs do not. Play records a headless run for one player, listens to the world's events through
 * EventLog and stops after the first thirty. Unbreakable keeps the craft alive until then. Table
 * turns the events into rows of text with their run times, and the tests compare those rows
 * between players. The games are played one after another, because the controllers are reached
 * through static instances.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brumvale.Autoplay;
using Brumvale.Engine.Input;
using Brumvale.Engine.Services;
using Brumvale.Game.Daily;
using Brumvale.Game.Flow;
using Brumvale.Recording;
using Brumvale.Tests.Recording;
using Brumvale.UI.Screens;
using Xunit.Abstractions;

namespace Brumvale.Tests.Game.Daily;

public sealed class DailyCourseTests(ITestOutputHelper output)
{
    /// <summary>
    /// This is both the size of the log and the point where Play stops, so the tables have equal
    /// length and can be compared row by row.
    /// </summary>
    private const int Compared = 30;
    private static readonly int Christmas = new DateOnly(2026, 12, 25).DayNumber;

    private sealed class EventLog : IWorldWatcher
    {
        public List<WorldEvent> Events { get; } = new(Compared);

        public void Happened(in WorldEvent happening)
        {
            // One frame may bring several events, while Play looks at the count only between
            // frames. Without this limit a log could end with more than thirty.
            if (Events.Count < Compared)
            {
                Events.Add(happening);
            }
        }
    }

    /// <summary>
    /// Nothing may end a run before its events are seen: a spent shield is given again before every physics
    /// step, so the craft still bumps into everything and collects what it touches, but lives.
    /// </summary>
    internal sealed class Unbreakable : Engine.Scenes.Component
    {
        public global::Brumvale.Game.Craft.Player? craft;

        protected override void OnPhysicsStep()
        {
            // The pattern also fails while craft is still null, so the component does nothing
            // until Play has assigned it. A shield that is still active is left alone.
            if (craft is { playing: true, isDead: false, isShieldActive: false })
            {
                craft.ActivateShield(1000);
            }
        }
    }

    /// <summary>Taps: a second held, a second let go, again and again.</summary>
    private sealed class Tapper : IInputDriver
    {
        private int _frame;

        public void Drive(InputState input)
        {
            _frame++;
            // Frames 1 to 59 count as held, 60 to 119 as let go, and so on. The counter also runs
            // on the menu, so the time spent there shifts the taps. Outside of play hold is false,
            // which lets go of a pointer still pressed.
            var hold = GameController.instance is { player.playing: true } && (_frame / 60) % 2 == 0;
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
    }

    /// <summary>One player's daily run: how long they wait on the menu, how they fly, what else they do.</summary>
    private sealed record Player(string Name, int Seed, IInputDriver Hands, int MenuFrames, bool Online, Action<HeadlessRun, int>? During = null);

    private sealed record Outcome(List<WorldEvent> Events, float Score, int Continues);

    private static Outcome Play(Player player, bool daily = true)
    {
        // The journal supplies the day and the time of day, so the run does not depend on the
        // machine's clock. The seed differs from player to player, and the daily course must not
        // follow it.
        var (run, _) = HeadlessRun.Record(
            Recordings.Assets.Value,
            player.Seed,
            Recordings.Prefs(tutorialDone: true),
            new FixedReachability(player.Online ? NetworkReachability.ReachableViaLocalArea : NetworkReachability.NotReachable),
            player.Hands,
            ReadJournal.Replaying([Christmas, 3_600_000]));
        var log = new EventLog();
        var game = run.Game;
        // The watcher has to be in place before the run starts, or the first events would be
        // missed and the rows would no longer line up.
        game.runClock.watcher = log;
        game.continueLimit = 10;
        game.player.SceneObject.AddComponent<Unbreakable>().craft = game.player;
        // The frame times wobble by the player's own seed, so equal tables also show that the
        // course does not hang on the frame rate.
        var pacer = new SteadyPacer(100, wobbleSeed: player.Seed);
        for (var i = 0; i < player.MenuFrames; i++)
        {
            run.Frame(pacer);
        }

        var menu = ScreenController.instance!.mainMenuScreen!;
        if (daily)
        {
            menu.SceneObject.GetComponent<DailyRun>()!.StartDailyRun();
        }
        else
        {
            menu.StartGame();
        }

        // The limit of 24,000 frames, 400 seconds at sixty a second, keeps a stalled run from
        // looping for ever. The assert below then reports the missing events.
        for (var frame = 0; frame < 60 * 400 && log.Events.Count < Compared; frame++)
        {
            run.Frame(pacer);
            player.During?.Invoke(run, frame);
        }

        Assert.Equal(Compared, log.Events.Count);
        return new Outcome(log.Events, game.scoreController.score, game.continueCount);
    }

    /// <summary>
    /// Positions are rounded, so tiny differences do not split two tables: shares of 0.50001 and
    /// 0.50004 both read 0.5000. The invariant culture keeps the decimal point the same on every
    /// machine. Kinds without a row of their own get their name in lower case, such as "column
    /// high".
    /// </summary>
    private static string Row(WorldEvent e) => e.Kind switch
    {
        WorldEventKind.Drone => FormattableString.Invariant($"drone at {e.Share:0.0000} of the gap"),
        WorldEventKind.Pieces => FormattableString.Invariant($"pieces {(e.High ? "high" : "low")} 0x{e.Pieces:x}"),
        WorldEventKind.Speed => FormattableString.Invariant($"speed {e.Share}"),
        WorldEventKind.Shield => FormattableString.Invariant($"shield {(e.High ? "high" : "low")} {e.Share:0.000} s"),
        _ => (e.Kind + " " + (e.High ? "high" : "low")).ToLowerInvariant(),
    };

    /// <summary>
    /// Time is counted in physics steps of 0.02 seconds on the run's clock, not in frames: step 150
    /// reads 3.00 s. Waiting on the menu or pausing therefore must not shift a row.
    /// </summary>
    private static List<string> Table(Outcome outcome)
        => outcome.Events.ConvertAll(e => FormattableString.Invariant($"{e.Step * 0.02:0.00} s  {Row(e)}"));

    /// <summary>A crash at this frame of the run: the autopilot takes the continue, the video plays, the craft flies back in.</summary>
    private static void CrashAt(HeadlessRun run, int frame, int at)
    {
        // Equality makes this happen once. The renewed shield does not stop a direct kill, as the
        // continue counted in the test shows.
        if (frame == at)
        {
            run.Game.player.KillPlayer();
        }
    }

    /// <summary>A pause of five seconds, this many frames into the run.</summary>
    private static void PauseAt(HeadlessRun run, int frame, int at)
    {
        var pause = ScreenController.instance!.pauseScreen!;
        if (frame == at)
        {
            pause.PauseGame();
        }
        else if (frame == at + 300)
        {
            // The frame count goes on while the game is paused, so the resume is reached 300
            // frames later, five seconds at sixty a second.
            pause.ResumeGame();
        }
    }

    [Fact]
    public void Daily_runs_of_one_day_meet_the_same_first_thirty_things_at_the_same_run_times_whatever_the_players_do()
    {
        Player[] players =
        [
            new("autopilot", 101, new Autopilot(), MenuFrames: 30, Online: false),
            new("taps and a pause", 202, new Tapper(), MenuFrames: 437, Online: false, During: (run, frame) => PauseAt(run, frame, 1500)),
            new("autopilot, crash and continue", 303, new Autopilot(), MenuFrames: 61, Online: true, During: (run, frame) => CrashAt(run, frame, 1700)),
        ];
        var outcomes = Array.ConvertAll(players, p => Play(p));
        var tables = Array.ConvertAll(outcomes, Table);

        var text = new StringBuilder();
        text.AppendLine(string.Join(" | ", Array.ConvertAll(players, p => p.Name)));
        for (var i = 0; i < Compared; i++)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{i + 1,2}  {string.Join(" | ", Array.ConvertAll(tables, t => t[i]))}");
        }

        // The tables are written side by side before any assert, so a failing test still shows
        // where the courses part.
        output.WriteLine(text.ToString());
        Assert.Equal(tables[0], tables[1]);
        Assert.Equal(tables[0], tables[2]);

        // The players did fly differently, and the third crashed and came back.
        Assert.Equal(3, outcomes.Select(o => o.Score).Distinct().Count());
        Assert.Equal(1, outcomes[2].Continues);
        // These make sure the thirty rows hold each of these kinds. Equal tables with nothing but
        // columns would say nothing about drones, shields or pieces.
        Assert.Contains(tables[0], row => row.Contains("column", StringComparison.Ordinal));
        Assert.Contains(tables[0], row => row.Contains("drone", StringComparison.Ordinal));
        Assert.Contains(tables[0], row => row.Contains("shield", StringComparison.Ordinal));
        Assert.Contains(tables[0], row => row.Contains("pieces", StringComparison.Ordinal));
    }

    [Fact]
    public void Ordinary_runs_are_not_one_course_for_everyone()
    {
        // This is the counterpart to the daily test: the same two seeds and ways of flying,
        // started as ordinary runs. Had the course been fixed for all runs, the daily test would
        // pass without proving anything.
        var first = Table(Play(new Player("autopilot", 101, new Autopilot(), MenuFrames: 30, Online: false), daily: false));
        var second = Table(Play(new Player("taps", 202, new Tapper(), MenuFrames: 437, Online: false), daily: false));

        Assert.NotEqual(first, second);
    }
}
