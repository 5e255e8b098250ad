using Brumvale.Cli;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Backends.Raylib;
using Brumvale.Engine.Hosting;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Replay;
using Brumvale.Stage;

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
        var paths = DataPaths.ForThisMachine(GameLook.AppName);
        using var logFile = new FileLogSink(paths.LogFile);
        var log = new Log(new StderrLogSink(), logFile) { MinimumLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning };
        var host = new HostOptions
        {
            Title = GameLook.AppName,
            Icon = GameLauncher.Icon(),
            Fullscreen = options.Fullscreen ?? false,
            Verbose = options.Verbose,
            Mute = options.Mute,
            ExitAfterSeconds = options.ExitAfterSeconds,
            ScreenshotPath = options.ScreenshotPath,
            PrintStats = options.Stats,
        };
        if (options.ReplayPath is { } replay)
        {
            return WindowReplay.Run(options, host, replay, log);
        }

        var seed = options.Seed ?? (int)TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds();
        log.Info($"Random seed {seed}");
        var prefs = PreferenceStore.Open(options.PrefsPath ?? paths.PreferencesFile, log);
        var launch = LaunchState.Recording(seed, prefs.ToBytes());
        IReachability machine = options.Offline ? new FixedReachability(NetworkReachability.NotReachable) : new SystemReachability();
        var services = new HostServices(log, new GameRandom(seed), prefs, new JournaledReachability(machine, launch.Network), GameLook.Presentation);
        var launcher = new GameLauncher(options, launch, replay: null);
        var code = WindowHost.Run(host, services, launcher.Build);
        if (code == 0 && options.RecordPath is { } path)
        {
            RecordCommand.WriteLastRun(launcher, path, log);
        }

        return code;
    }
}
