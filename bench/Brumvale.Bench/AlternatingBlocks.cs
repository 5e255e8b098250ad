using System.Globalization;

namespace Brumvale.Bench;

/// <summary>
/// Times two loops doing the same work in turns of short blocks, A B A B …, each frame on its own: the ratio
/// of the two medians, and the middle half of the ratios of each pair of blocks' medians as its spread.
/// </summary>
internal sealed class AlternatingBlocks
{
    private readonly int _blockFrames;
    private readonly List<double> _pairRatios = [];

    public AlternatingBlocks(int frames, int blockFrames)
    {
        _blockFrames = blockFrames;
        Blocks = Math.Max(1, frames / blockFrames);
        A = new FrameTimer(Blocks * blockFrames);
        B = new FrameTimer(Blocks * blockFrames);
    }

    public int Blocks { get; }

    public FrameTimer A { get; }

    public FrameTimer B { get; }

    public double RatioOfMedians => A.PercentileMicroseconds(0.5) / B.PercentileMicroseconds(0.5);

    public string RatioSpread
    {
        get
        {
            var sorted = _pairRatios.ToArray();
            Array.Sort(sorted);
            var low = sorted[(int)Math.Round(0.25 * (sorted.Length - 1))];
            var high = sorted[(int)Math.Round(0.75 * (sorted.Length - 1))];
            return string.Create(CultureInfo.InvariantCulture, $"{low:0.00}..{high:0.00}");
        }
    }

    public void Run(int warmUp, Action a, Action b)
    {
        WarmUp.Run(warmUp, () =>
        {
            a();
            b();
        });

        var blockA = new long[_blockFrames];
        var blockB = new long[_blockFrames];
        A.Begin();
        A.End();
        B.Begin();
        B.End();
        for (var block = 0; block < Blocks; block++)
        {
            Time(a, A, blockA);
            Time(b, B, blockB);
            _pairRatios.Add(Median(blockA) / (double)Median(blockB));
        }
    }

    private void Time(Action frame, FrameTimer timer, long[] block)
    {
        timer.Resume();
        for (var i = 0; i < _blockFrames; i++)
        {
            var start = FrameTimer.FrameStart();
            frame();
            block[i] = timer.FrameEnd(start);
        }

        timer.End();
    }

    private static long Median(long[] ticks)
    {
        Array.Sort(ticks);
        return ticks[ticks.Length / 2];
    }
}
