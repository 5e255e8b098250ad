namespace Brumvale.Engine.Timing;

internal enum WaitKind : byte
{
    NextFrame,
    GameSeconds,
    RealSeconds,
}

/// <summary>
/// What a timed routine yields: game seconds (clamped frame time), real seconds (the wall clock),
/// or the next frame. A value type, so yielding one never allocates.
/// </summary>
public readonly struct Wait : IEquatable<Wait>
{
    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;
        Duration = seconds;
    }

    public static Wait NextFrame => default;

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    /// <summary>A scaled wait: counts game time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>A real-time wait: counts the wall clock, whatever the frame clamp does.</summary>
    public static Wait Realtime(float seconds) => new(WaitKind.RealSeconds, seconds);

    public bool Equals(Wait other) => Kind == other.Kind && Duration.Equals(other.Duration);

    public override bool Equals(object? obj) => obj is Wait other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, Duration);

    public static bool operator ==(Wait left, Wait right) => left.Equals(right);

    public static bool operator !=(Wait left, Wait right) => !left.Equals(right);
}
