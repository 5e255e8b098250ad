using Brumvale.Engine.Storage;
using Brumvale.Platform.Stored;

namespace Brumvale.Recording;

/// <summary>What a launch began from and read from the machine: enough, with its frames, to play it again.</summary>
public sealed class LaunchState(int seed, ReadOnlyMemory<byte> prefs, ReadJournal network, ReadJournal days)
{
    public int Seed { get; } = seed;

    public ReadOnlyMemory<byte> Prefs { get; } = prefs;

    public ReadJournal Network { get; } = network;

    public ReadJournal Days { get; } = days;

    public static LaunchState Recording(int seed, ReadOnlyMemory<byte> prefs) => new(seed, prefs, ReadJournal.Recording(), ReadJournal.Recording());

    /// <summary>
    /// The preference file as a recording keeps it: without the player's key for the world board, since a
    /// recording may be sent, and the day's best one is handed to everybody as a ghost.
    /// </summary>
    public static ReadOnlyMemory<byte> PrefsOf(PreferenceStore prefs)
    {
        if (!prefs.HasKey(StoredSettings.BoardPlayerKey.Name))
        {
            return prefs.ToBytes();
        }

        var copy = PreferenceStore.FromBytes(prefs.ToBytes(), out _) ?? new PreferenceStore();
        copy.DeleteKey(StoredSettings.BoardPlayerKey.Name);
        return copy.ToBytes();
    }

    public static LaunchState Replaying(RunRecording recording)
        => new(recording.Seed, recording.Prefs, ReadJournal.Replaying(recording.NetworkReads), ReadJournal.Replaying(recording.DayReads));
}
