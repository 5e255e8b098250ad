using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// Windows keeps a pressed-since-last-asked bit for each mouse button; asked once a frame it shows a press the
/// once-a-frame poll of the button missed. It is kept for the physical button, so swapped buttons are honoured.
/// </summary>
internal sealed partial class WindowsButtonPresses
{
    private const string User = SystemLibraries.User32;
    private const int LeftButton = 1;
    private const int RightButton = 2;
    private const int SwappedButtons = 23;

    private readonly int _key;

    private WindowsButtonPresses(int key) => _key = key;

    public static IButtonPresses? Open() => OperatingSystem.IsWindows() ? GuardedPresses.Open("Windows button presses", Start) : null;

    private static Func<int> Start()
    {
        var key = GetSystemMetrics(SwappedButtons) != 0 ? RightButton : LeftButton;
        _ = GetAsyncKeyState(key);
        return new WindowsButtonPresses(key).TakePresses;
    }

    private int TakePresses() => (GetAsyncKeyState(_key) & 1) != 0 ? 1 : 0;

    [LibraryImport(User)]
    private static partial short GetAsyncKeyState(int key);

    [LibraryImport(User)]
    private static partial int GetSystemMetrics(int index);
}
