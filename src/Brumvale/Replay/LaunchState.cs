namespace Brumvale.Replay;

/// <summary>What a launch began from and read from the machine: enough, with its frames, to play it again.</summary>
public sealed class LaunchState(int seed, ReadOnlyMemory<byte> prefs, ReadJournal network, ReadJournal days)
{
    public int Seed { get; } = seed;

    public ReadOnlyMemory<byte> Prefs { get; } = prefs;

    public ReadJournal Network { get; } = network;

    public ReadJournal Days { get; } = days;

    public static LaunchState Recording(int seed, ReadOnlyMemory<byte> prefs) => new(seed, prefs, ReadJournal.Recording(), ReadJournal.Recording());

    public static LaunchState Replaying(RunRecording recording)
        => new(recording.Seed, recording.Prefs, ReadJournal.Replaying(recording.NetworkReads), ReadJournal.Replaying(recording.DayReads));
}
