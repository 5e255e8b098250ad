using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>macOS counts every left-button press of the session; the change since the last frame is its presses.</summary>
internal sealed partial class MacButtonPresses : IButtonPresses
{
    private const string Graphics = SystemLibraries.CoreGraphics;
    private const int CombinedSessionState = 0;
    private const uint LeftMouseDown = 1;
    private const int MostInOneFrame = 8;

    private const string Shim = "macOS button presses";
    private const string Instead = "quick clicks between two frames may be missed";

    private uint _last;
    private bool _failed;

    private MacButtonPresses(uint count) => _last = count;

    public static MacButtonPresses? Open()
    {
        if (!OperatingSystem.IsMacOS())
        {
            return null;
        }

        try
        {
            return new MacButtonPresses(CGEventSourceCounterForEventType(CombinedSessionState, LeftMouseDown));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            FallBacks.Tell(Shim, ex.Message, Instead);
            return null;
        }
    }

    public int TakePresses()
    {
        if (_failed)
        {
            return 0;
        }

        uint count;
        try
        {
            count = CGEventSourceCounterForEventType(CombinedSessionState, LeftMouseDown);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            return Failed(ex);
        }

        // A count that goes back is no count of presses: nothing is made of it.
        var presses = count >= _last ? count - _last : 0;
        _last = count;
        return (int)Math.Min(presses, MostInOneFrame);
    }

    // Never run on its system by our tests: a call that fails turns the count off for good, as if it were never there.
    private int Failed(Exception ex)
    {
        _failed = true;
        FallBacks.Tell(Shim, ex.Message, Instead);
        return 0;
    }

    public void Dispose()
    {
    }

    [LibraryImport(Graphics)]
    private static partial uint CGEventSourceCounterForEventType(int state, uint type);
}
