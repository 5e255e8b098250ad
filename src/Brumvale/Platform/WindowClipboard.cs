using Brumvale.Engine.Hosting;

namespace Brumvale.Platform;

/// <summary>The window's clipboard; when there is no window the text is kept in memory.</summary>
public sealed class WindowClipboard : IClipboard
{
    private readonly MemoryClipboard _fallback = new();

    public void SetText(string text)
    {
        if (!Desktop.SetClipboardText(text))
        {
            _fallback.SetText(text);
        }
    }
}
