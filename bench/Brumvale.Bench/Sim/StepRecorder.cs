using System.Diagnostics;
using Brumvale.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;

namespace Brumvale.Bench.Sim;

/// <summary>
/// Rides along every fixed step of the game: writes down, just before Aether steps, where every body stands
/// and how it moves, and times the step as ours (pushes, Aether, pulls, contacts) without its own writing.
/// What it spends and allocates itself is kept apart, so the frame's figures can leave it out.
/// </summary>
internal sealed class StepRecorder : IPhysicsStepObserver
{
    private long _stepStart;
    private long _writeStart;
    private long _writeEnd;

    public StepRecording Recording { get; } = new();

    /// <summary>Our physics time of each step recorded since the last <see cref="Clear"/>.</summary>
    public List<long> StepTicks { get; } = new(1000);

    /// <summary>Time spent writing, over the whole run: not the game's.</summary>
    public long OwnTicks { get; private set; }

    /// <summary>Bytes allocated while writing, over the whole run: not the game's.</summary>
    public long OwnBytes { get; private set; }

    public void Clear()
    {
        Recording.Clear();
        StepTicks.Clear();
    }

    public void StepStarting() => _stepStart = Stopwatch.GetTimestamp();

    public void AboutToStep(World world)
    {
        _writeStart = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Recording.Add(world);
        OwnBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _writeEnd = Stopwatch.GetTimestamp();
        OwnTicks += _writeEnd - _writeStart;
    }

    public void StepEnded() => StepTicks.Add((_writeStart - _stepStart) + (Stopwatch.GetTimestamp() - _writeEnd));
}
