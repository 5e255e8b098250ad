/*
 * Pairs a pooled routine with the generation it had when it was started, so a handle kept too long
 * does not match a later run in the same slot.
 */
namespace Brumvale.Engine.Timing;

/// <summary>A handle on a running routine; stale once the routine ends, so stopping it then does nothing.</summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal RoutineHandle(Routine routine, int generation)
    {
        Routine = routine;
        Generation = generation;
    }

    internal Routine? Routine { get; }

    internal int Generation { get; }

    /// <summary>
    /// Alive drops as soon as the routine ends, but the generation moves on only when the sweep
    /// recycles it, so both are checked; a default handle has no routine.
    /// </summary>
    public bool IsRunning => Routine is not null && Routine.Generation == Generation && Routine.Alive;

    public bool Equals(RoutineHandle other) => ReferenceEquals(Routine, other.Routine) && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Routine, Generation);

    public static bool operator ==(RoutineHandle left, RoutineHandle right) => left.Equals(right);

    public static bool operator !=(RoutineHandle left, RoutineHandle right) => !left.Equals(right);
}
