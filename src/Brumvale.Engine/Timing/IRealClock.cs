namespace Brumvale.Engine.Timing;

/// <summary>The wall clock, in seconds from an arbitrary origin.</summary>
public interface IRealClock
{
    double Now { get; }
}
