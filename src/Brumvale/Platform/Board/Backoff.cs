namespace Brumvale.Platform.Board;

/// <summary>How long to wait before the next try: twice as long each time the board is not reached, up to a ceiling.</summary>
public sealed class Backoff
{
    private readonly TimeSpan _first;
    private readonly TimeSpan _longest;

    public Backoff(TimeSpan first, TimeSpan longest)
    {
        _first = first;
        _longest = longest;
        Current = first;
    }

    public TimeSpan Current { get; private set; }

    /// <summary>The wait before the next try; the one after it is twice as long.</summary>
    public TimeSpan Next()
    {
        var wait = Current;
        Current = Current * 2 > _longest ? _longest : Current * 2;
        return wait;
    }

    public void Reset() => Current = _first;
}
