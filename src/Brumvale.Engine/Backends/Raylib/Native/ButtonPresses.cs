namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>The window system's own count of the left button's presses, taken once a frame.</summary>
internal interface IButtonPresses : IDisposable
{
    /// <summary>Presses since the last call.</summary>
    int TakePresses();
}

/// <summary>Opens the count the system offers: X's raw events, Windows' pressed-since bit, or macOS's event counter.</summary>
internal static class ButtonPresses
{
    public static IButtonPresses? Open()
        => X11ButtonEvents.Open() ?? (IButtonPresses?)WindowsButtonPresses.Open() ?? MacButtonPresses.Open();
}
