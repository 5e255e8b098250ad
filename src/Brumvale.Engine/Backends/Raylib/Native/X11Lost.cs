using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// When the X server goes away under the window, Xlib prints its own two lines and ends the process on the
/// spot, so nothing is saved. This takes that moment over: the game's handler says it in one line, saves,
/// and ends the run itself.
/// </summary>
internal static unsafe partial class X11Lost
{
    private static Action? _handler;

    /// <param name="handler">Runs once the connection to the X server is lost; it must end the process.</param>
    public static void Watch(Action handler)
    {
        _handler = handler;
        try
        {
            _ = XSetIOErrorHandler(&OnLost);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            FallBacks.Tell("X11 lost-display handler", ex.Message, "a lost display ends the game as Xlib does, unsaved");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLost(nint display)
    {
        _ = display;
        try
        {
            _handler?.Invoke();
        }
        catch (Exception)
        {
            // Xlib ends the process when this returns.
        }

        return 0;
    }

    [LibraryImport(SystemLibraries.X11)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
