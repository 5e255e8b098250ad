using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>macOS counts every left-button press of the session; the change since the last frame is its presses.</summary>
internal sealed partial class MacButtonPresses : IButtonPresses
{
    private const string Graphics = SystemLibraries.CoreGraphics;
    private const int CombinedSessionState = 0;
    private const uint LeftMouseDown = 1;
    private const int MostInOneFrame = 8;

    private uint _last;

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
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    public int TakePresses()
    {
        var count = CGEventSourceCounterForEventType(CombinedSessionState, LeftMouseDown);
        var presses = unchecked(count - _last);
        _last = count;
        return (int)Math.Min(presses, MostInOneFrame);
    }

    public void Dispose()
    {
    }

    [LibraryImport(Graphics)]
    private static partial uint CGEventSourceCounterForEventType(int state, uint type);
}
