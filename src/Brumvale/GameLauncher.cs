using Brumvale.Art;
using Brumvale.Autoplay;
using Brumvale.Cli;
using Brumvale.Engine.Input;
using Brumvale.Engine.Services;
using Brumvale.Engine.Timing;
using Brumvale.Game.Daily;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using Brumvale.Platform.Board;
using Brumvale.Replay;
using Brumvale.Stage;
using Brumvale.UI.Highscores;
using Brumvale.UI.Screens;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale;

/// <summary>
/// Builds the game's scene for the window: the art (painted from the launcher's making on, while the window
/// opens) goes up first, then the scene, then who plays it: a person or the autopilot, written down as they
/// play; or a recording played again.
/// </summary>
internal sealed class GameLauncher(GameOptions options, LaunchState launch, ReplaySession? replay, string? dataFolder) : IDisposable
{
    private readonly Task<GameAssets> _painting = Task.Run(GameAssets.Paint);

    public RunRecorder? Recorder { get; private set; }

    public RunTracker? Tracker { get; private set; }

    /// <summary>The world board this launch sends its daily runs to, when one is named.</summary>
    public WorldBoard? Board { get; private set; }

    public EngineScene Build(EngineServices engine)
    {
        var scene = new EngineScene(engine);
        var assets = _painting.GetAwaiter().GetResult().Upload(engine.Graphics);
        var browser = replay is null ? BrowserPolicy.For(options.Autoplay, options.Offline, options.NoBrowser) : new DisabledBrowser();
        var recording = replay is null ? engine.Clock as TickClock : null;

        // A replay sends nothing and shows no world: only a launch that records its runs has the board.
        Board = recording is null ? null : WorldBoard.Open(options.BoardUrl, engine.Prefs, dataFolder, engine.Log, TimeProvider.System, options.Offline);
        var services = new GameServices
        {
            Social = new LocalSocialSdk(browser, new WindowClipboard()),
            Ads = new LocalAdService(),
            WorldBoard = Board?.Standing ?? NoWorldBoard.Instance,
        };
        GameScene.Build(scene, assets, services);
        IInputDriver? player = options.Autoplay ? new Autopilot(options.AutoplayDaily) : null;
        if (recording is not null)
        {
            Recorder = new RunRecorder(recording, launch, player);
            Recorder.Attach(scene);
        }

        // A replay shows no ghost and keeps nothing: it only plays the recording back.
        var keeper = replay is null ? new BestRunKeeper(dataFolder, scene.Log, Recorder, TableBest) : null;
        var ghost = GhostBuilder.Build(scene, assets, keeper, DayClock.Read(launch.Days, TimeProvider.System));
        Tracker = ghost.tracker;
        if (Recorder is not null)
        {
            Tracker.watchers.Add(Recorder);
        }

        if (keeper is not null)
        {
            Tracker.watchers.Add(keeper);
            KeepBestWith(keeper);
        }

        if (Recorder is not null && Board is { } board)
        {
            ghost.source = board.Attach(scene, Recorder, Tracker, keeper, Stage.Screens.BoardLineBuilder.Build(Brumvale.UI.Screens.ScreenController.instance?.gameOverScreen));
        }

        scene.InputDriver = replay ?? (IInputDriver?)Recorder ?? player;
        return scene;
    }

    /// <summary>Clearing the top ten clears the kept best run; a store older than the player's best takes that run's score.</summary>
    private static void KeepBestWith(BestRunKeeper keeper)
    {
        if (ScreenController.instance?.highscoresScreen?.SceneObject.GetComponent<ClearScoresDialog>() is { } clear)
        {
            clear.bestRun = keeper;
        }

        if (keeper.BestScore is { } best)
        {
            PlayerBest.Adopt(ShownScore.Of(best));
        }
    }

    public static Engine.Rendering.PixelImage Icon() => InterfaceArt.Icon();

    public void Dispose() => Board?.Dispose();

    // The top ten's best score, asked only as a run ends.
    private static float? TableBest()
    {
        float? best = null;
        foreach (var entry in HighscoreSystem.instance?.GetHighScores() ?? [])
        {
            if (float.IsFinite(entry.score) && (best is null || entry.score > best))
            {
                best = entry.score;
            }
        }

        return best;
    }
}
