using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>macOS counts every left-button press of the session; the change since the last frame is its presses.</summary>
internal sealed partial class MacButtonPresses
{
    private const string Graphics = SystemLibraries.CoreGraphics;
    private const int CombinedSessionState = 0;
    private const uint LeftMouseDown = 1;
    private const int MostInOneFrame = 8;

    private uint _last;

    private MacButtonPresses(uint count) => _last = count;

    public static IButtonPresses? Open() => OperatingSystem.IsMacOS() ? GuardedPresses.Open("macOS button presses", Start) : null;

    private static Func<int> Start() => new MacButtonPresses(Count()).TakePresses;

    private static uint Count() => CGEventSourceCounterForEventType(CombinedSessionState, LeftMouseDown);

    private int TakePresses()
    {
        var count = Count();

        // A count that goes back is no count of presses: nothing is made of it.
        var presses = count >= _last ? count - _last : 0;
        _last = count;
        return (int)Math.Min(presses, MostInOneFrame);
    }

    [LibraryImport(Graphics)]
    private static partial uint CGEventSourceCounterForEventType(int state, uint type);
}
