using Brumvale.Cli;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Hosting;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Scene;

namespace Brumvale;

/// <summary>Reads the command line, sets up the log, the preferences, the random source and the network, and opens the window.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var outcome = new GameCommandLine().Parse(args, Console.Out, Console.Error);
        return outcome.Options is { } options ? Run(options) : outcome.ExitCode;
    }

    private static int Run(GameOptions options)
    {
        // Pictures and sounds are made on other threads while the window opens; the first frame waits for the pictures.
        var painting = Task.Run(GameAssets.Paint);
        var paths = DataPaths.ForThisMachine();
        using var logFile = new FileLogSink(paths.LogFile);
        var log = new Log(new StderrLogSink(), logFile) { MinimumLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning };
        var seed = options.Seed ?? (int)TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds();
        log.Info($"Random seed {seed}");
        var services = new HostServices(
            log,
            new GameRandom(seed),
            PreferenceStore.Open(options.PrefsPath ?? paths.PreferencesFile, log),
            options.Offline ? new FixedReachability(NetworkReachability.NotReachable) : new SystemReachability());
        var host = new HostOptions
        {
            Icon = GameLauncher.Icon(),
            Fullscreen = options.Fullscreen ?? false,
            Verbose = options.Verbose,
            Mute = options.Mute,
            ExitAfterSeconds = options.ExitAfterSeconds,
            ScreenshotPath = options.ScreenshotPath,
            PrintStats = options.Stats,
        };
        return WindowHost.Run(host, services, new GameLauncher(options, painting).Build);
    }
}
