namespace Brumvale.Engine.Hosting;

/// <summary>Tells, before any window is tried, whether there is a display to open one on.</summary>
public static class DisplayCheck
{
    public static string Lead(string appName) => appName + " needs a display: ";

    /// <summary>
    /// Why there is no display to try, or null when there may be one. Only Linux can tell in advance; the
    /// window there goes through X11, so a Wayland session needs its X server (Xwayland) as well.
    /// </summary>
    public static string? Missing(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux || !string.IsNullOrEmpty(environment("DISPLAY")))
        {
            return null;
        }

        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
            : "DISPLAY is not set (the window needs X11; under Wayland, Xwayland provides it)";
    }
}
