using Brumvale.Engine.Audio;
using Brumvale.Engine.Backends.Raylib.Native;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Hosting;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Services;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Runs a scene in a native window until it is closed, its time is up or the process is asked to end (a
/// terminal's Ctrl+C, a logout, a kill). Each frame: read the window's input, run the scene's frame on the real
/// frame delta (the scene clamps a slow one), update the sound, draw the world and the interface, present.
/// However it ends, the preference store is saved and the exit step runs; the exit code is 0, or 2 when there
/// is no display to open a window on or the graphics library cannot be placed.
/// </summary>
internal static class WindowHost
{
    public const int NoDisplayExitCode = 2;

    /// <summary>The display went away during the run (what Xlib itself would have ended it with).</summary>
    public const int DisplayLostExitCode = 1;

    public static int Run(HostOptions options, HostServices services, Func<EngineServices, Scene> buildScene)
    {
        FallBacks.Log = services.Log;
        SystemLibraries.GuardRaylib();
        var missing = DisplayCheck.Missing(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        if (missing is null && OperatingSystem.IsLinux())
        {
            missing = X11Probe.Connect(Environment.GetEnvironmentVariable("DISPLAY")!);
        }

        if (missing is not null)
        {
            LogText.WriteLine(Console.Error, DisplayCheck.Lead(options.Title) + missing);
            return NoDisplayExitCode;
        }

        if (OperatingSystem.IsLinux() && EmbeddedRaylib.Prepare(options.Title.ToLowerInvariant(), Environment.GetEnvironmentVariable) is { } cannot)
        {
            X11Probe.Disconnect();
            LogText.WriteLine(Console.Error, $"{options.Title} cannot start: {cannot}");
            return NoDisplayExitCode;
        }

        var settings = new WindowSettings
        {
            Title = options.Title,
            Width = options.Width,
            Height = options.Height,
            Icon = options.Icon,
            Fullscreen = options.Fullscreen,
            Placement = options.Placement,
            Verbose = options.Verbose,
            MinWidth = services.Look.Surfaces.WorldWidth,
            MinHeight = services.Look.Surfaces.WorldHeight,
        };
        using var window = RaylibWindow.Open(settings, services.Log, reason => CannotOpen(options, reason), out var failure);
        X11Probe.Disconnect();
        if (window is null)
        {
            LogText.WriteLine(Console.Error, DisplayCheck.Lead(options.Title) + failure);
            return NoDisplayExitCode;
        }

        var exitStep = new ExitStep(options.AtExit, services.Log);
        if (OperatingSystem.IsLinux())
        {
            X11Lost.Watch(() => DisplayLost(services, exitStep));
        }

        using var signals = EndSignals.Listen();
        using var graphics = new RaylibGraphicsDevice();
        using var renderer = new RaylibFrameRenderer(services.Look.Surfaces);
        IAudioDevice audio = options.Mute ? new SilentAudioDevice() : new RaylibAudioDevice(services.Log);
        audio.Open();
        try
        {
            var clock = new SystemRealClock();
            var frameClock = new TickClock();
            var engine = new EngineServices(services.Log, services.Random, services.Prefs, frameClock, services.Reachability, audio, graphics, services.Look);
            using var loop = new FrameLoop(options, window, renderer, buildScene(engine), clock, frameClock, signals);
            loop.Run();
            if (loop.Stats is { } stats)
            {
                Console.WriteLine(stats.Summary(Environment.WorkingSet, GC.CollectionCount(0)));
            }
        }
        finally
        {
            // Whatever ended the run, the preferences reach the disk, with the window as it stood.
            options.PlacementAtExit?.Invoke(window.Placement());
            services.Prefs.Save();
            exitStep.Run();
            audio.Close();
        }

        return 0;
    }

    private static void DisplayLost(HostServices services, ExitStep exitStep)
    {
        services.Log.Error("Lost the connection to the display; preferences saved, the game ends");
        services.Prefs.Save();
        exitStep.Run();
        Environment.Exit(DisplayLostExitCode);
    }

    // Raylib goes on to use OpenGL even when its window or context failed, and crashes there: stop first.
    private static void CannotOpen(HostOptions options, string reason)
    {
        LogText.WriteLine(Console.Error, DisplayCheck.Lead(options.Title) + reason);
        Environment.Exit(NoDisplayExitCode);
    }
}
