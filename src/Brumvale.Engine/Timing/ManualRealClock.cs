namespace Brumvale.Engine.Timing;

/// <summary>A real clock that only moves when told: the headless host advances it frame by frame.</summary>
public sealed class ManualRealClock : IRealClock
{
    public double Now { get; private set; }

    public void Advance(double seconds) => Now += seconds;
}
