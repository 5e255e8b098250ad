namespace Brumvale.Engine.Backends.Raylib;

/// <summary>The desktop's clipboard while the window is open; without a window it is a no-op that says so.</summary>
internal static class DesktopClipboard
{
    /// <summary>Puts text on the clipboard; false when there is no window to do it through.</summary>
    public static bool SetText(string text)
    {
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib_cs.Raylib.SetClipboardText(text);
        return true;
    }
}
