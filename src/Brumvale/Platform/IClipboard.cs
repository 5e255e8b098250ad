namespace Brumvale.Platform;

/// <summary>The desktop's clipboard, as far as the game writes to it.</summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>A clipboard that only remembers the last text (until the window's own clipboard is wired in).</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
