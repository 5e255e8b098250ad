using Brumvale.Engine.Backends.Raylib;

namespace Brumvale.Platform;

/// <summary>The window's clipboard; when there is no window the text is kept in memory.</summary>
public sealed class WindowClipboard : IClipboard
{
    private readonly MemoryClipboard _fallback = new();

    public void SetText(string text)
    {
        if (!DesktopClipboard.SetText(text))
        {
            _fallback.SetText(text);
        }
    }
}
