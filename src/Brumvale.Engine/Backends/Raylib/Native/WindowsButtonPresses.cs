using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// Windows keeps a pressed-since-last-asked bit for each mouse button; asked once a frame it shows a press the
/// once-a-frame look at the button missed. It is kept for the physical button, so swapped buttons are honoured.
/// </summary>
internal sealed partial class WindowsButtonPresses : IButtonPresses
{
    private const string User = SystemLibraries.User32;
    private const int LeftButton = 1;
    private const int RightButton = 2;
    private const int SwappedButtons = 23;

    private const string Shim = "Windows button presses";
    private const string Instead = "quick clicks between two frames may be missed";

    private readonly int _key;
    private bool _failed;

    private WindowsButtonPresses(int key) => _key = key;

    public static WindowsButtonPresses? Open()
    {
        if (!OperatingSystem.IsWindows())
        {
            return null;
        }

        try
        {
            var key = GetSystemMetrics(SwappedButtons) != 0 ? RightButton : LeftButton;
            _ = GetAsyncKeyState(key);
            return new WindowsButtonPresses(key);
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

        try
        {
            return (GetAsyncKeyState(_key) & 1) != 0 ? 1 : 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            return Failed(ex);
        }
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

    [LibraryImport(User)]
    private static partial short GetAsyncKeyState(int key);

    [LibraryImport(User)]
    private static partial int GetSystemMetrics(int index);
}
