using System.Net;
using Brumvale.Autoplay;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Platform.Board;
using Brumvale.Platform.Stored;
using Brumvale.Replay;
using Brumvale.Stage;
using Brumvale.Stage.Screens;
using Brumvale.UI.Screens;

namespace Brumvale.Board.Tests;

/// <summary>
/// The game headless with a world board as a launch has it: the queue in a folder of the test's, the sender
/// reaching the in-process board, the DAILY screen reading it; flown by the daily autopilot unless told not.
/// </summary>
internal sealed record BoardLaunch(HeadlessRun Run, RunRecorder Recorder, WorldBoard World, IGhostSource Ghosts, Engine.UI.Label Line) : IDisposable
{
    private static readonly Lazy<GameAssets> Assets = new(() => GameAssets.Create(new HeadlessGraphicsDevice()));

    public SteadyPacer Pacer { get; } = new(TickClock.TicksPerSecond / 60, wobbleSeed: 7);

    public static PreferenceStore Prefs()
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(StoredSettings.TutorialComplete.Name, 1);
        return prefs;
    }

    public static BoardLaunch Start(string folder, PreferenceStore prefs, TimeProvider time, HttpMessageHandler handler, bool offline = false, bool autopilot = true)
    {
        var (run, recorder) = HeadlessRun.Record(
            Assets.Value,
            7,
            prefs,
            new FixedReachability(NetworkReachability.NotReachable),
            autopilot ? new Autopilot(daily: true) : null,
            ReadJournal.Replaying([DailyRuns.ChristmasDay, 3_600_000]));
        var world = WorldBoard.Open("http://localhost/", prefs, folder, run.Scene.Log, time, offline, handler)!;
        ScreenController.instance!.dailyScreen!.board = world.Standing;
        var line = BoardLineBuilder.Build(ScreenController.instance.gameOverScreen)!;
        var ghosts = world.Attach(run.Scene, recorder, run.Tracker, own: null, line);
        return new BoardLaunch(run, recorder, world, ghosts, line);
    }

    public void PlayUntilTheDailyRunEnds()
    {
        while (!Recorder.HasLastRun && Run.Clock.Now < 1800)
        {
            Run.Frame(Pacer);
        }

        Assert.Equal(RunKind.Daily, Recorder.LastKind);
    }

    /// <summary>Until the sender says this (it works on its own thread); the frames go on meanwhile.</summary>
    public void WaitFor(string said)
        => Assert.True(SpinWait.SpinUntil(() => World.Sender.Line.Read().Shown == said, TimeSpan.FromSeconds(30)), "the sender said " + World.Sender.Line.Read().Shown);

    /// <summary>Frames until <paramref name="shown"/> holds: the board answers on its own thread.</summary>
    public void FramesUntil(Func<bool> shown, string what)
        => Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Run.Frame(Pacer);
                    return shown();
                },
                TimeSpan.FromSeconds(30)),
            what);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Run.Frame(Pacer);
        }
    }

    public void Dispose() => World.Dispose();
}

/// <summary>
/// The connection to the board: it counts what is asked of it, and can be cut (nothing reaches the board)
/// or held (nothing is answered until it is let go).
/// </summary>
internal sealed class Switch(HttpMessageHandler board) : DelegatingHandler(board)
{
    private readonly TaskCompletionSource _letGo = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _asked;

    public volatile bool Down;
    public volatile bool Held;

    public int Asked => Volatile.Read(ref _asked);

    public void LetGo()
    {
        Held = false;
        _letGo.TrySetResult();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _asked);
        if (Held)
        {
            await _letGo.Task.WaitAsync(cancellationToken);
        }

        return Down ? throw new HttpRequestException("no connection", null, HttpStatusCode.ServiceUnavailable) : await base.SendAsync(request, cancellationToken);
    }
}
