/*
 * Writes recordings to bytes and reads them back, whole, damaged and with a foreign version
 * string, holding that a good one returns its content and a bad one returns null with a reason.
 * The tests share one short recorded run, made on first use. Two tests go through
 * RecordingFiles.Load with paths in the temporary folder, so they cover the step from a file to
 * the printed refusal as well.
 */
using Brumvale.Recording;

namespace Brumvale.Tests.Recording;

public sealed class RecordingFormatTests
{
    /// <summary>
    /// Seed 5 flown for at most about 12 seconds of game time; a run still going by then is taken
    /// through AtExit. The tests only read it, which lets them share it.
    /// </summary>
    private static readonly Lazy<RunRecording> Short = new(() => Recordings.FirstRun(5, tutorialDone: true, maxSeconds: 12).Recording);

    [Fact]
    public void A_recording_reads_back_whole()
    {
        var r = Short.Value;
        var back = RecordingFormat.Read(RecordingFormat.Write(r), GameVersion.Current, out var problem);

        Assert.True(back is not null, problem);
        Assert.Equal((r.Seed, r.Kind, r.Day, r.RunStartFrame, r.Score, r.Frames), (back.Seed, back.Kind, back.Day, back.RunStartFrame, back.Score, back.Frames));
        Assert.Equal(r.Prefs.ToArray(), back.Prefs.ToArray());
        Assert.Equal(r.Tape.ToArray(), back.Tape.ToArray());
        Assert.Equal(r.NetworkReads, back.NetworkReads);
        // Enough samples that the loop below compares a real path.
        Assert.True(r.Ghost.Count > 20);
        Assert.Equal(r.Ghost.Count, back.Ghost.Count);
        for (var i = 0; i < r.Ghost.Count; i++)
        {
            // Heights come back only approximately, and scores lose their fraction: 12.7 would
            // read back as 12.
            Assert.Equal(r.Ghost.HeightAt(i), back.Ghost.HeightAt(i), 0.002f);
            Assert.Equal(MathF.Truncate(r.Ghost.ScoreAt(i)), back.Ghost.ScoreAt(i));
        }
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "empty", "cut short" },
        { "half the magic word", "cut short" },
        { "cut at the end", "cut short" },
        { "cut in the middle", "cut short" },
        { "one byte flipped", "damaged" },
        { "another file", "not a Brumvale recording" },
        { "another version", "recorded by Brumvale 0.0.1-other and this is Brumvale" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_truncated_or_foreign_file_is_refused_with_a_reason(string damage, string reason)
    {
        var bytes = RecordingFormat.Write(Short.Value);
        var version = GameVersion.Current;
        // The row "another version" falls to the default arm and is replaced below.
        byte[] broken = damage switch
        {
            "empty" => [],
            "half the magic word" => bytes[..4],
            "cut at the end" => bytes[..^1],
            "cut in the middle" => bytes[..(bytes.Length / 2)],
            "one byte flipped" => Flip(bytes, bytes.Length / 3),
            "another file" => "{ \"MUSIC_ON\": { \"int\": 1 } }"u8.ToArray(),
            _ => bytes,
        };
        // These bytes are undamaged; the refusal comes only from the two version strings being
        // different.
        if (damage == "another version")
        {
            version = "0.0.0-mine";
            broken = RecordingFormat.Write(Empty("0.0.1-other"));
        }

        var read = RecordingFormat.Read(broken, version, out var problem);

        Assert.Null(read);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
        // The reason is printed as a single line, so it must not bring a line break with it.
        Assert.DoesNotContain('\n', RecordingFormat.Refusal("x.brumrec", problem));
    }

    /// <summary>Version strings made to drive a terminal: retitle it, recolour it, forge a line, ring it.</summary>
    [Theory]
    [InlineData("\u001b]0;pwned\u0007", "\\x1B]0;pwned\\x07")]
    [InlineData("\u001b[31mred\u001b[0m", "\\x1B[31mred\\x1B[0m")]
    [InlineData("1.0\r\nerror: your disk is full", "1.0\\r\\nerror: your disk is full")]
    [InlineData("\u009b2J", "\\x9B2J")]
    public void A_recordings_version_string_reaches_the_terminal_escaped(string version, string shown)
    {
        // A fresh Guid keeps the four rows and parallel runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), "brumvale-hostile-" + Guid.NewGuid() + RecordingFormat.Extension);
        File.WriteAllBytes(path, RecordingFormat.Write(Empty(version)));
        try
        {
            Assert.Null(RecordingFiles.Load(path, out var problem));

            // The line --replay prints.
            var line = RecordingFormat.Refusal(path, problem);

            // The trailing " and" pins where the escaped version ends, so nothing can follow it
            // unnoticed.
            Assert.Contains(RecordingFormat.OtherVersionLead + shown + " and", line, StringComparison.Ordinal);
            Assert.DoesNotContain(line, char.IsControl);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_refused_too()
    {
        // The Guid makes a name that no file has.
        Assert.Null(RecordingFiles.Load(Path.Combine(Path.GetTempPath(), "brumvale-no-such-" + Guid.NewGuid() + RecordingFormat.Extension), out var problem));
        Assert.Equal("there is no such file", problem);
    }

    /// <summary>A recording of no frames, made by the version named.</summary>
    private static RunRecording Empty(string version) => new()
    {
        GameVersion = version,
        Seed = 1,
        Prefs = Short.Value.Prefs,
        NetworkReads = [],
        DayReads = [],
        RunStartFrame = 0,
        Score = 0,
        Ghost = new GhostTrack(1),
        Frames = 0,
        Tape = ReadOnlyMemory<byte>.Empty,
    };

    private static byte[] Flip(byte[] bytes, int at)
    {
        // The clone leaves the caller's array intact. XOR with 0x10 turns over one bit, so the
        // byte is certain to differ: 0x41 becomes 0x51.
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x10;
        return copy;
    }
}
