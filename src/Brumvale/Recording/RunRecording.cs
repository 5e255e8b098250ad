namespace Brumvale.Recording;

/// <summary>
/// Everything needed to play a launch again up to the end of one run: the version and seed it ran with,
/// the preferences it started from, what it read from the machine (network, date), its frame tape, and
/// the run itself (where it began, what it scored, the path its ghost flies).
/// </summary>
public sealed class RunRecording
{
    public required string GameVersion { get; init; }

    public required int Seed { get; init; }

    public RunKind Kind { get; init; }

    /// <summary>The UTC day a daily run belongs to (days since 0001-01-01); 0 otherwise.</summary>
    public int Day { get; init; }

    /// <summary>The preference file as the launch found it.</summary>
    public required ReadOnlyMemory<byte> Prefs { get; init; }

    public required int[] NetworkReads { get; init; }

    public required int[] DayReads { get; init; }

    /// <summary>The frame at which the run was started from the menu.</summary>
    public required int RunStartFrame { get; init; }

    public required float Score { get; init; }

    public required GhostTrack Ghost { get; init; }

    public required int Frames { get; init; }

    public required ReadOnlyMemory<byte> Tape { get; init; }
}
