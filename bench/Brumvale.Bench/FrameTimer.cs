using System.Diagnostics;

namespace Brumvale.Bench;

/// <summary>
/// Times frames one by one and counts what the measuring thread allocated over all of them.
/// Its buffer is filled in place, so the measuring itself allocates nothing.
/// </summary>
internal sealed class FrameTimer
{
    private readonly long[] _ticks;
    private int _count;
    private long _allocStart;
    private long _allocated;

    public FrameTimer(int frames) => _ticks = new long[frames];

    public double AllocatedBytesPerFrame => _count == 0 ? 0 : (double)_allocated / _count;

    /// <summary>Settles the heap, so a collection owed by the warm-up does not land in the measured frames.</summary>
    public void Begin()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        _count = 0;
        _allocated = 0;
        Resume();
    }

    /// <summary>Counts allocations again after a pause (another loop's turn).</summary>
    public void Resume() => _allocStart = GC.GetAllocatedBytesForCurrentThread();

    public static long FrameStart() => Stopwatch.GetTimestamp();

    /// <summary>Keeps the frame's time and returns it.</summary>
    public long FrameEnd(long start) => _ticks[_count++] = Stopwatch.GetTimestamp() - start;

    /// <summary>Stops counting allocations, until <see cref="Resume"/>.</summary>
    public void End() => _allocated += GC.GetAllocatedBytesForCurrentThread() - _allocStart;

    public double PercentileMicroseconds(double share)
    {
        var sorted = _ticks.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        var index = Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1e6 / Stopwatch.Frequency;
    }
}
