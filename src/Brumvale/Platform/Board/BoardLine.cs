namespace Brumvale.Platform.Board;

/// <summary>
/// What the game-over screen says of the last daily run sent, and the log line that goes with it: handed
/// from the sending thread to the frame. The frame compares a number each time it looks and reads the news
/// only when that number has moved.
/// </summary>
public sealed class BoardLine
{
    public const string Sending = "SENDING TO THE WORLD BOARD";
    public const string Sent = "SENT";
    public const string Queued = "QUEUED (no connection)";
    public const string QueuedOffline = "QUEUED (playing offline)";

    private News _news = new(string.Empty, null);
    private int _version;

    public readonly record struct Reading(string Shown, string? Logged);

    private sealed record News(string Shown, string? Logged);

    public int Version => Volatile.Read(ref _version);

    public Reading Read()
    {
        var news = Volatile.Read(ref _news);
        return new Reading(news.Shown, news.Logged);
    }

    public void Say(string shown, string? logged = null)
    {
        Volatile.Write(ref _news, new News(shown, logged));
        Interlocked.Increment(ref _version);
    }

    /// <summary>The board's own reason for a refusal, as one line the screen can show.</summary>
    public static string Refused(string reason)
    {
        var line = reason.ReplaceLineEndings(" ").Trim().ToUpperInvariant();
        return line.Length == 0 ? "REFUSED BY THE WORLD BOARD" : line.Length > 48 ? line[..45] + "..." : line;
    }
}
