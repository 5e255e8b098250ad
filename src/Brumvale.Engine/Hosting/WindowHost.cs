using Brumvale.Engine.Audio;
using Brumvale.Engine.Backends.Raylib;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Services;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Hosting;

/// <summary>
/// Runs a scene in a native window until it is closed or its time is up. Each frame: read the window's
/// input, run the scene's frame on the real frame delta (the scene clamps a slow one), update the sound,
/// draw the world and the interface, present. Closing saves the preference store; the exit code is 0,
/// or 2 when there is no display to open a window on.
/// </summary>
public static class WindowHost
{
    public const int NoDisplayExitCode = 2;

    public static int Run(HostOptions options, HostServices services, Func<EngineServices, Scene> buildScene)
    {
        var missing = DisplayCheck.Missing(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        using var probe = missing is null && OperatingSystem.IsLinux() ? X11Probe.Connect(Environment.GetEnvironmentVariable("DISPLAY")!) : null;
        missing ??= probe?.Failure;

        if (missing is not null)
        {
            Console.Error.WriteLine(DisplayCheck.Lead + missing);
            return NoDisplayExitCode;
        }

        var settings = new WindowSettings
        {
            Title = options.Title,
            Icon = options.Icon,
            Fullscreen = options.Fullscreen,
            Verbose = options.Verbose,
        };
        using var window = RaylibWindow.Open(settings, services.Log, out var failure);
        if (window is null)
        {
            Console.Error.WriteLine(DisplayCheck.Lead + failure);
            return NoDisplayExitCode;
        }

        probe?.Dispose();

        using var graphics = new RaylibGraphicsDevice();
        using var renderer = new RaylibFrameRenderer();
        IAudioDevice audio = options.Mute ? new SilentAudioDevice() : new RaylibAudioDevice(services.Log);
        audio.Open();
        try
        {
            var clock = new SystemRealClock();
            var engine = new EngineServices(services.Log, services.Random, services.Prefs, clock, services.Reachability, audio, graphics);
            var loop = new FrameLoop(options, window, renderer, buildScene(engine), clock);
            loop.Run();
            services.Prefs.Save();
            if (loop.Stats is { } stats)
            {
                Console.WriteLine(stats.Summary());
            }
        }
        finally
        {
            audio.Close();
        }

        return 0;
    }
}
