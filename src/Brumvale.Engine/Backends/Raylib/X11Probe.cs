using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Tries the X server before Raylib does: Raylib's window code crashes outright when the display named by
/// DISPLAY cannot be opened, so the game asks first and can explain in one line.
/// </summary>
internal static partial class X11Probe
{
    private const string Library = "libX11.so.6";

    /// <summary>Why no window can be opened on the display, or null when the X server answers.</summary>
    public static string? Failure(string display)
    {
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0)
            {
                return $"cannot connect to the X server at DISPLAY={display}";
            }

            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"{Library} is not installed";
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
