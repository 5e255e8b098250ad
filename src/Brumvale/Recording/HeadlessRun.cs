using Brumvale.Engine.Audio;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Hosting;
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Game.Daily;
using Brumvale.Game.Flow;
using Brumvale.Game.Ghost;
using Brumvale.Platform;
using Brumvale.Stage;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Recording;

/// <summary>
/// The real game without a window, on a clock that moves in whole ticks as the frames say: it records a
/// launch the way the window does, or plays a recording again as fast as the machine allows.
/// </summary>
public sealed class HeadlessRun
{
    /// <param name="log">The log to write to besides <see cref="LogLines"/>; one of its own when null.</param>
    public HeadlessRun(GameAssets assets, LaunchState launch, PreferenceStore prefs, IReachability machine, IGhostSource? ghosts = null, Log? log = null)
    {
        LogLines = new MemoryLogSink();
        Clock = new TickClock();
        log ??= new Log();
        log.AddSink(LogLines);
        var services = new EngineServices(
            log,
            new GameRandom(launch.Seed),
            prefs,
            Clock,
            new JournaledReachability(machine, launch.Network),
            new SilentAudioDevice(),
            new HeadlessGraphicsDevice(),
            GameLook.Presentation);
        Scene = new EngineScene(services);
        Game = GameScene.Build(Scene, assets, new GameServices { Social = new LocalSocialSdk(), Ads = new LocalAdService() });
        Ghost = GhostBuilder.Build(Scene, assets, ghosts, DayClock.Read(launch.Days, TimeProvider.System));
    }

    public EngineScene Scene { get; }

    public GameController Game { get; }

    public GhostCraft Ghost { get; }

    public RunTracker Tracker => Ghost.tracker;

    public TickClock Clock { get; }

    public MemoryLogSink LogLines { get; }

    /// <summary>A launch from its first frame, written down as <paramref name="player"/> plays it (nobody, when null).</summary>
    /// <param name="days">The date the launch reads, as a journal; today's, when null.</param>
    public static (HeadlessRun Run, RunRecorder Recorder) Record(GameAssets assets, int seed, PreferenceStore prefs, IReachability machine, IInputDriver? player, ReadJournal? days = null, Log? log = null)
    {
        var launch = new LaunchState(seed, LaunchState.PrefsOf(prefs), ReadJournal.Recording(), days ?? ReadJournal.Recording());
        var run = new HeadlessRun(assets, launch, prefs, machine, log: log);
        var recorder = new RunRecorder(run.Clock, launch, player);
        recorder.Attach(run.Scene);
        run.Tracker.watchers.Add(recorder);
        run.Scene.InputDriver = recorder;
        return (run, recorder);
    }

    /// <summary>Plays a recording again from its first frame to its last.</summary>
    /// <param name="watcher">Told of the runs as the replay plays them; optional.</param>
    public static HeadlessRun? Replay(GameAssets assets, RunRecording recording, out string problem, IGhostSource? ghosts = null, IRunWatcher? watcher = null)
    {
        var prefs = PreferenceStore.FromBytes(recording.Prefs, out problem);
        if (prefs is null)
        {
            problem = "the file is damaged or cut short";
            return null;
        }

        var run = new HeadlessRun(assets, LaunchState.Replaying(recording), prefs, new FixedReachability(NetworkReachability.NotReachable), ghosts);
        var session = new ReplaySession(recording);
        if (watcher is not null)
        {
            run.Tracker.watchers.Add(watcher);
        }

        run.Scene.InputDriver = session;
        while (run.Frame(session))
        {
        }

        return run;
    }

    /// <summary>One frame, as long as the pacer says; false when it has no more.</summary>
    public bool Frame(IFramePacer pacer)
    {
        if (!pacer.Next(0, out var realTicks, out var gameDelta))
        {
            return false;
        }

        Scene.Input.BeginFrame();
        Clock.Advance(realTicks);
        Scene.RunFrame(gameDelta);
        return true;
    }
}
