using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Tries the X server before Raylib does: Raylib's window code crashes outright when the display named by
/// DISPLAY cannot be opened, so the game asks first and can explain in one line. The answering connection is
/// held until the window is open: closed just before, its freed connection is sometimes taken for the
/// window's own and the GL driver then loads no functions (a crash inside the window's opening).
/// </summary>
internal sealed partial class X11Probe : IDisposable
{
    private const string Library = "libX11.so.6";

    private nint _connection;

    private X11Probe(nint connection, string? failure)
    {
        _connection = connection;
        Failure = failure;
    }

    /// <summary>Why no window can be opened on the display, or null when the X server answers.</summary>
    public string? Failure { get; }

    public static X11Probe Connect(string display)
    {
        try
        {
            var connection = XOpenDisplay(0);
            return new X11Probe(connection, connection == 0 ? $"cannot connect to the X server at DISPLAY={display}" : null);
        }
        catch (DllNotFoundException)
        {
            return new X11Probe(0, $"{Library} is not installed");
        }
    }

    public void Dispose()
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
}
