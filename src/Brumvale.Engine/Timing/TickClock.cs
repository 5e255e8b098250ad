namespace Brumvale.Engine.Timing;

/// <summary>
/// A real clock that holds still through a frame and moves in whole ticks between frames, so a recorded
/// frame's real time can be given back exactly when it is replayed.
/// </summary>
public sealed class TickClock : IRealClock
{
    /// <summary>Fine enough for any frame pace, and a 60 Hz frame is a whole number of ticks.</summary>
    public const int TicksPerSecond = 6000;

    public long Ticks { get; private set; }

    public double Now => Ticks / (double)TicksPerSecond;

    public static float Seconds(long ticks) => (float)(ticks / (double)TicksPerSecond);

    public static long FromSeconds(double seconds) => (long)Math.Floor(seconds * TicksPerSecond);

    public void Advance(long ticks) => Ticks += Math.Max(0, ticks);
}
