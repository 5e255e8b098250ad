/*
 * Turns the arguments into one of three outcomes: a simulation that prints its result, a replay of
 * a recording, or a playable launch. Main parses and Run does the rest, leaving early with an exit
 * code when a path is refused or the preference file is already locked. The order matters: the
 * lock comes before the log and the preferences, and both come before the replay and the playable
 * launch that use them.
 */
using Brumvale.Autoplay;
using Brumvale.Cli;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Hosting;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Platform;
using Brumvale.Platform.Stored;
using Brumvale.Recording;
using Brumvale.Stage;

namespace Brumvale;

/// <summary>Reads the command line, sets up the log, the preferences, the random source and the network, and opens the window.</summary>
internal static class Program
{
    public const int AlreadyRunningExitCode = 3;

    private static int Main(string[] args)
    {
        var outcome = new GameCommandLine().Parse(args, Console.Out, Console.Error);
        // Without options there is nothing to run, and the parser's own exit code is returned.
        return outcome.Options is { } options ? Run(options) : outcome.ExitCode;
    }

    private static int Run(GameOptions options)
    {
        if (OptionPaths.Refusal(options) is { } refusal)
        {
            LogText.WriteLine(Console.Error, refusal);
            return OptionPaths.RefusedExitCode;
        }

        // Returns before the lock is taken, so a simulation can run while the game is open on the
        // same preferences.
        if (options.SimulateSeconds is { } seconds)
        {
            Console.WriteLine(HeadlessAutoplay.Run(options.Seed ?? HeadlessAutoplay.DefaultSeed, seconds));
            return 0;
        }

        var paths = DataPaths.ForThisMachine(GameLook.AppName);
        var prefsPath = options.PrefsPath ?? paths.PreferencesFile;
        // Held until Run returns; declared before the log, it is released after the log is closed.
        using var prefsLock = PreferenceLock.Take(prefsPath, Path.Combine(paths.StateFolder, "locks"));
        if (prefsLock is null)
        {
            LogText.WriteLine(Console.Error, $"{GameLook.AppName} is already running with the preference file {prefsPath}");
            return AlreadyRunningExitCode;
        }

        using var gameLog = GameLog.Open(paths.LogFile, Console.Error, options.Verbose);
        var log = gameLog.Log;
        var prefs = PreferenceStore.Open(prefsPath, log, TimeProvider.System, StoredSettings.IsKnown);
        var placement = WindowMemory.Load(prefs, options.Fullscreen);
        var host = new HostOptions
        {
            Title = GameLook.AppName,
            Width = GameLook.WindowWidth,
            Height = GameLook.WindowHeight,
            Icon = GameLauncher.Icon(),
            Fullscreen = placement.Fullscreen,
            Placement = placement,
            PlacementAtExit = p => WindowMemory.Store(prefs, p),
            Verbose = options.Verbose,
            Mute = options.Mute,
            ExitAfterSeconds = options.ExitAfterSeconds,
            ScreenshotPath = options.ScreenshotPath,
            PrintStats = options.Stats,
        };
        if (options.ReplayPath is { } replay)
        {
            // The recording brings its own preferences; the window's place is not stored from a replay.
            return WindowReplay.Run(options, host with { PlacementAtExit = null }, replay, log);
        }

        // The cast keeps the low 32 bits, so a seed may be negative: 1700000000000 ms becomes
        // -807049216 in unchecked arithmetic.
        var seed = options.Seed ?? (int)TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds();
        log.Info($"Random seed {seed}");
        var launch = LaunchState.Recording(seed, LaunchState.PrefsOf(prefs));
        IReachability machine = options.Offline ? new FixedReachability(NetworkReachability.NotReachable) : new SystemReachability();
        // Seed and network journal must be the ones in launch, or a replay would draw other
        // numbers and miss the network readings.
        var services = new HostServices(log, new GameRandom(seed), prefs, new JournaledReachability(machine, launch.Network), GameLook.Presentation);
        // GetFullPath comes first because a bare file name has an empty directory part.
        using var launcher = new GameLauncher(options, launch, replay: null, Path.GetDirectoryName(Path.GetFullPath(prefsPath)));

        // However the window ends (closed, timed out, a signal, the display lost), the run it held is written.
        var atExit = options.RecordPath is { } path ? () => RecordCommand.WriteLastRun(launcher, path, log) : (Action?)null;
        return Desktop.Run(host with { AtExit = atExit }, services, launcher.Build);
    }
}
