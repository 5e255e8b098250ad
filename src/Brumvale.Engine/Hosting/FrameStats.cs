using System.Globalization;

namespace Brumvale.Engine.Hosting;

/// <summary>
/// Times between presented frames, from the end of the first second on (start-up is not the game's pace),
/// summed up in one line at exit.
/// </summary>
public sealed class FrameStats
{
    public const double SettleSeconds = 1.0;
    public const double SlowFrameMs = 33.0;

    /// <summary>Printed once the first frame is on the screen.</summary>
    public const string FirstFrameLine = "first-frame";

    private readonly double _from;
    private double[] _ms = new double[4096];
    private double _previous = double.NaN;

    public FrameStats(double start) => _from = start + SettleSeconds;

    public int Count { get; private set; }

    /// <summary>Frames presented so far, the first second's included.</summary>
    public int Presentations { get; private set; }

    /// <summary>A frame reached the screen at this real time.</summary>
    public void Presented(double now)
    {
        Presentations++;
        if (!double.IsNaN(_previous) && _previous >= _from)
        {
            if (Count == _ms.Length)
            {
                Array.Resize(ref _ms, _ms.Length * 2);
            }

            _ms[Count++] = (now - _previous) * 1000.0;
        }

        _previous = now;
    }

    /// <summary>The nearest-rank percentile of the frame times, in milliseconds (0 without frames).</summary>
    public double Percentile(double share)
    {
        if (Count == 0)
        {
            return 0;
        }

        var sorted = _ms.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(share * Count) - 1, 0, Count - 1)];
    }

    public int SlowFrames
    {
        get
        {
            var n = 0;
            for (var i = 0; i < Count; i++)
            {
                if (_ms[i] > SlowFrameMs)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <param name="residentBytes">The process's resident memory at exit, told beside the frame times.</param>
    public string Summary(long residentBytes) => string.Create(
        CultureInfo.InvariantCulture,
        $"stats frames={Count} frame_ms_median={Percentile(0.5):0.00} frame_ms_p99={Percentile(0.99):0.00} frames_over_33ms={SlowFrames} rss_mib={residentBytes / (1024.0 * 1024.0):0.0}");
}
