namespace Brumvale.Game.Accessibility;

/// <summary>Lets at most three flashes through in any one second; the ones over that are refused.</summary>
public sealed class FlashLimiter
{
    public const int PerSecond = 3;

    private readonly double[] _times = new double[PerSecond];
    private int _next;
    private int _count;

    /// <summary>Whether a flash may go at this time (seconds); a flash let through is counted.</summary>
    public bool TryFlash(double now)
    {
        if (_count == PerSecond && now - _times[_next] < 1.0)
        {
            return false;
        }

        _times[_next] = now;
        _next = (_next + 1) % PerSecond;
        _count = Math.Min(_count + 1, PerSecond);
        return true;
    }

    public void Reset()
    {
        _next = 0;
        _count = 0;
    }
}
