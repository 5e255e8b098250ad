using Brumvale.Engine.Backends.Raylib;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Services;

namespace Brumvale.Engine.Hosting;

/// <summary>The desktop a game runs on: a native window for its scene, and the system's clipboard.</summary>
public static class Desktop
{
    /// <summary>No display, or nothing the window needs could be had: told in one line.</summary>
    public const int CannotStartExitCode = WindowHost.NoDisplayExitCode;

    /// <summary>The display went away during the run.</summary>
    public const int DisplayLostExitCode = WindowHost.DisplayLostExitCode;

    /// <summary>Runs the scene in a window until it is closed, its time is up or the process is asked to end; the exit code.</summary>
    public static int Run(HostOptions options, HostServices services, Func<EngineServices, Scene> buildScene)
        => WindowHost.Run(options, services, buildScene);

    /// <summary>Puts text on the clipboard; false when there is no window to do it through.</summary>
    public static bool SetClipboardText(string text) => DesktopClipboard.SetText(text);
}
