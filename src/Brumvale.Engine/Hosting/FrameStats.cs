using System.Globalization;

namespace Brumvale.Engine.Hosting;

/// <summary>
/// Times between presented frames, from the end of the first second on (start-up is not the game's pace),
/// summed up in one line at exit. They are counted in 0.01 ms steps up to a quarter second, in a table of
/// fixed size: an hour-long run costs no more memory than a minute's (a longer frame counts as the last step).
/// </summary>
public sealed class FrameStats
{
    public const double SettleSeconds = 1.0;
    public const double SlowFrameMs = 33.0;

    /// <summary>Printed once the first frame that shows the scene is on the screen.</summary>
    public const string FirstFrameLine = "first-frame";

    private const int StepsPerMs = 100;
    private const int LongestMs = 250;

    private readonly double _from;
    private readonly int[] _frames = new int[(LongestMs * StepsPerMs) + 1];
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
            var ms = (now - _previous) * 1000.0;
            _frames[(int)Math.Round(Math.Clamp(ms, 0, LongestMs) * StepsPerMs)]++;
            SlowFrames += ms > SlowFrameMs ? 1 : 0;
            Count++;
        }

        _previous = now;
    }

    public int SlowFrames { get; private set; }

    /// <summary>The nearest-rank percentile of the frame times, in milliseconds to 0.01 (0 without frames).</summary>
    public double Percentile(double share)
    {
        if (Count == 0)
        {
            return 0;
        }

        var rank = Math.Clamp((int)Math.Ceiling(share * Count), 1, Count);
        var seen = 0;
        for (var step = 0; step < _frames.Length; step++)
        {
            seen += _frames[step];
            if (seen >= rank)
            {
                return step / (double)StepsPerMs;
            }
        }

        return LongestMs;
    }

    /// <param name="residentBytes">The process's resident memory at exit, told beside the frame times.</param>
    /// <param name="collections">Garbage collections so far: none in a long run means generation 0 was never collected.</param>
    public string Summary(long residentBytes, int collections) => string.Create(
        CultureInfo.InvariantCulture,
        $"stats frames={Count} frame_ms_median={Percentile(0.5):0.00} frame_ms_p99={Percentile(0.99):0.00} frames_over_33ms={SlowFrames} rss_mib={residentBytes / (1024.0 * 1024.0):0.0} collections={collections}");
}
