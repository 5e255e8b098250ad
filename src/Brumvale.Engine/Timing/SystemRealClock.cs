using System.Diagnostics;

namespace Brumvale.Engine.Timing;

/// <summary>The machine's monotonic clock; the one place allowed to read it.</summary>
public sealed class SystemRealClock : IRealClock
{
#pragma warning disable RS0030 // the engine's real clock is the one place for the stopwatch
    private readonly long _origin = Stopwatch.GetTimestamp();

    public double Now => (Stopwatch.GetTimestamp() - _origin) / (double)Stopwatch.Frequency;
#pragma warning restore RS0030
}
