using System.Diagnostics;

namespace Brumvale.Bench.Sim;

/// <summary>
/// What the measured frames and blocks add up to: times per frame and per step, sums per side, bytes in and
/// out of runs. The first frames of a block come straight after the bare world's replay, with the game's
/// data out of the caches, which never happens in play: they count in the sums, not in the percentiles.
/// </summary>
internal sealed class SimTally(int frames, int steps)
{
    public const int ColdFrames = 3;

    private readonly List<long> _update = new(frames);
    private readonly List<long> _ourSteps = new(steps);
    private readonly List<long> _bareSteps = new(steps);

    public int Frames { get; private set; }

    public int Steps => _ourSteps.Count;

    public long UpdateTicks { get; private set; }

    public long PilotTicks { get; private set; }

    public long PhysicsTicks { get; private set; }

    public long BareTicks { get; private set; }

    public int RunFrames { get; private set; }

    public long RunBytes { get; private set; }

    public long AllBytes { get; private set; }

    public List<double> LimitRatios { get; } = [];

    public List<double> PhysicsRatios { get; } = [];

    public void Frame(int inBlock, long update, long pilot, long bytes, bool inRun)
    {
        Frames++;
        if (inBlock >= ColdFrames)
        {
            _update.Add(update);
        }

        UpdateTicks += update;
        PilotTicks += pilot;
        AllBytes += bytes;
        if (inRun)
        {
            RunBytes += bytes;
            RunFrames++;
        }
    }

    public void Block(long update, List<long> ourSteps, List<long> bareSteps)
    {
        long physics = 0;
        long bare = 0;
        foreach (var t in ourSteps)
        {
            physics += t;
        }

        foreach (var t in bareSteps)
        {
            bare += t;
        }

        _ourSteps.AddRange(ourSteps);
        _bareSteps.AddRange(bareSteps);
        PhysicsTicks += physics;
        BareTicks += bare;
        LimitRatios.Add(bare / (double)update);
        PhysicsRatios.Add(physics / (double)bare);
    }

    public double UpdateMicroseconds(double share) => Microseconds(_update, share);

    public double OurStepMicroseconds(double share) => Microseconds(_ourSteps, share);

    public double BareStepMicroseconds(double share) => Microseconds(_bareSteps, share);

    private static double Microseconds(List<long> ticks, double share)
    {
        var sorted = ticks.ToArray();
        Array.Sort(sorted);
        var index = Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index] * 1e6 / Stopwatch.Frequency;
    }
}
