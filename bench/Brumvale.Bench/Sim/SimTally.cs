using System.Diagnostics;

namespace Brumvale.Bench.Sim;

/// <summary>What the measured frames and blocks add up to: times per frame, sums per side, bytes in and out of runs.</summary>
internal sealed class SimTally(int frames)
{
    private readonly long[] _update = new long[frames];

    public int Frames { get; private set; }

    public int Steps { get; set; }

    public long UpdateTicks { get; private set; }

    public long PilotTicks { get; private set; }

    public long PhysicsTicks { get; set; }

    public long BareTicks { get; set; }

    public int RunFrames { get; private set; }

    public long RunBytes { get; private set; }

    public long AllBytes { get; private set; }

    public List<double> LimitRatios { get; } = [];

    public List<double> PhysicsRatios { get; } = [];

    public void Frame(long update, long pilot, long bytes, bool inRun)
    {
        _update[Frames++] = update;
        UpdateTicks += update;
        PilotTicks += pilot;
        AllBytes += bytes;
        if (inRun)
        {
            RunBytes += bytes;
            RunFrames++;
        }
    }

    public void Block(long update, long physics, long bare)
    {
        PhysicsTicks += physics;
        BareTicks += bare;
        LimitRatios.Add(bare / (double)update);
        PhysicsRatios.Add(physics / (double)bare);
    }

    public double UpdateMicroseconds(double share)
    {
        var sorted = _update.AsSpan(0, Frames).ToArray();
        Array.Sort(sorted);
        var index = Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1e6 / Stopwatch.Frequency;
    }
}
