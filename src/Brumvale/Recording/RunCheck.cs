using System.Security.Cryptography;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Storage;
using Brumvale.Platform.Stored;
using Brumvale.Stage;

namespace Brumvale.Recording;

/// <summary>
/// What the world board asks of a daily run's recording: is it one it can take, and played again headless
/// from its first frame, did it end as a daily run of its own day, and what did it really score? Nothing
/// the recording says about its score is believed. A run's fingerprint is taken from the replay's own path,
/// so the same run sent again, even inside another file, is known.
/// </summary>
public static class RunCheck
{
    private static readonly Lazy<GameAssets> Assets = new(() => GameAssets.Create(new HeadlessGraphicsDevice()));

    /// <summary>What can be told without playing it; the recording when nothing is against it yet.</summary>
    public static (RunVerdict Verdict, RunRecording? Recording) Read(ReadOnlyMemory<byte> bytes, int maxFrames)
    {
        var recording = RecordingFormat.Read(bytes, GameVersion.Current, out var problem);
        if (recording is null)
        {
            return (problem.StartsWith(RecordingFormat.OtherVersionLead, StringComparison.Ordinal) ? RunVerdict.OtherVersion : RunVerdict.Damaged, null);
        }

        if (recording.Kind != RunKind.Daily)
        {
            return (RunVerdict.NotDaily, null);
        }

        if (recording.Frames > maxFrames)
        {
            return (RunVerdict.TooLong, null);
        }

        var prefs = PreferenceStore.FromBytes(recording.Prefs, out _);
        if (prefs is null)
        {
            return (RunVerdict.Damaged, null);
        }

        return prefs.HasKey(StoredSettings.BoardPlayerKey.Name) ? (RunVerdict.HoldsKey, null) : (RunVerdict.Scored, recording);
    }

    /// <summary>
    /// Plays the recording again and judges it; the verdict (a <see cref="RunVerdict"/>), the replay's score
    /// and the run's fingerprint. Only plain types cross, so a copy of the game loaded on its own can answer.
    /// </summary>
    public static (int Verdict, float Score, byte[] Fingerprint) Play(ReadOnlyMemory<byte> bytes, int maxFrames)
    {
        var (verdict, recording) = Read(bytes, maxFrames);
        if (recording is null)
        {
            return ((int)verdict, 0, []);
        }

        var witness = new LastRunWitness();
        if (HeadlessRun.Replay(Assets.Value, recording, out _, watcher: witness) is null)
        {
            return ((int)RunVerdict.Damaged, 0, []);
        }

        if (!witness.Ended || witness.Kind != RunKind.Daily || witness.Day != recording.Day || witness.Outcome == RunEnd.Quit)
        {
            return ((int)RunVerdict.DidNotEnd, 0, []);
        }

        var scored = witness.Score.Equals(recording.Score) ? RunVerdict.Scored : RunVerdict.ScoreDiffers;
        return ((int)scored, witness.Score, Fingerprint(witness));
    }

    private static byte[] Fingerprint(LastRunWitness run)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> word = stackalloc byte[4];
        Add(hash, word, run.Day);
        Add(hash, word, BitConverter.SingleToInt32Bits(run.Score));
        for (var i = 0; i < run.Path.Count; i++)
        {
            Add(hash, word, BitConverter.SingleToInt32Bits(run.Path.HeightAt(i)));
            Add(hash, word, BitConverter.SingleToInt32Bits(run.Path.ScoreAt(i)));
        }

        return hash.GetHashAndReset();
    }

    private static void Add(IncrementalHash hash, Span<byte> word, int value)
    {
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(word, value);
        hash.AppendData(word);
    }
}
