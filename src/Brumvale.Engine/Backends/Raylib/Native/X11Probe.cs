using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// Tries the X server before Raylib does: Raylib's window code crashes outright when the display cannot be
/// opened or has no OpenGL, so the game asks first and can explain in one line. The probe's connection stays
/// open until the window is up: an X server resets itself when its last client leaves, and a window asked
/// for during that reset got no OpenGL and crashed (1 start in 20 under Xvfb).
/// </summary>
internal static partial class X11Probe
{
    private const string Library = SystemLibraries.X11;

    private static nint _connection;

    /// <summary>Why no window can be opened on the display, or null when the X server answers with OpenGL.</summary>
    public static string? Connect(string display)
    {
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0)
            {
                return $"cannot connect to the X server at DISPLAY={display}";
            }

            if (XQueryExtension(connection, "GLX", out _, out _, out _) == 0)
            {
                _ = XCloseDisplay(connection);
                return $"the X server at DISPLAY={display} has no OpenGL (GLX)";
            }

            _connection = connection;
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"{Library} is not installed";
        }
    }

    /// <summary>Closes the probe's connection, once the window has its own.</summary>
    public static void Disconnect()
    {
        if (_connection != 0)
        {
            _ = XCloseDisplay(_connection);
            _connection = 0;
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
