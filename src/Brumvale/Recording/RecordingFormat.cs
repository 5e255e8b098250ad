using System.Text;
using Brumvale.Engine.Bytes;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Tapes;

namespace Brumvale.Recording;

/// <summary>
/// A recording on disk: a magic word, the version that made it, the launch's starting state, the run and
/// its ghost, the frame tape, and a checksum of it all. Reading refuses, with one line saying why, a file
/// that is not a recording, is damaged or cut short, or comes from another version.
/// </summary>
public static class RecordingFormat
{
    public const string Extension = ".brumrec";

    /// <summary>How the reason for a recording from another version begins.</summary>
    public const string OtherVersionLead = "it was recorded by Brumvale ";

    private const float HeightUnits = 256f;
    private static readonly byte[] Magic = "BRUMREC1"u8.ToArray();

    public static byte[] Write(RunRecording r)
    {
        var sink = new ByteSink(r.Tape.Length + r.Prefs.Length + (r.Ghost.Count * 4) + 256);
        foreach (var b in Magic)
        {
            sink.Byte(b);
        }

        sink.Text(r.GameVersion);
        sink.Signed(r.Seed);
        sink.Byte((byte)r.Kind);
        sink.Signed(r.Day);
        sink.Bytes(r.Prefs.Span);
        Numbers(sink, r.NetworkReads);
        Numbers(sink, r.DayReads);
        sink.Unsigned((ulong)r.RunStartFrame);
        sink.Float(r.Score);
        WriteGhost(sink, r.Ghost);
        sink.Unsigned((ulong)r.Frames);
        sink.Bytes(r.Tape.Span);
        sink.UInt32(Crc32.Of(sink.Written));
        return sink.Written.ToArray();
    }

    /// <summary>Reads a recording made by <paramref name="version"/>; null and the reason when it cannot.</summary>
    public static RunRecording? Read(ReadOnlyMemory<byte> bytes, string version, out string problem)
    {
        problem = string.Empty;
        var span = bytes.Span;
        if (span.Length < Magic.Length || !span[..Magic.Length].SequenceEqual(Magic))
        {
            problem = span.Length < Magic.Length && Magic.AsSpan().StartsWith(span) ? Damaged : "it is not a Brumvale recording";
            return null;
        }

        if (span.Length < Magic.Length + 4 || Crc32.Of(span[..^4]) != BitConverter.ToUInt32(span[^4..]))
        {
            problem = Damaged;
            return null;
        }

        var source = new ByteSource(bytes[Magic.Length..^4]);
        var made = source.Text();
        if (!source.Failed && !string.Equals(made, version, StringComparison.Ordinal))
        {
            problem = OtherVersionLead + made + " and this is Brumvale " + version;
            return null;
        }

        var recording = ReadBody(source, made);
        if (recording is null || !source.AtEnd || !TapePlays(recording))
        {
            problem = Damaged;
            return null;
        }

        return recording;
    }

    private const string Damaged = "the file is damaged or cut short";

    private static RunRecording? ReadBody(ByteSource source, string made)
    {
        var seed = (int)source.Signed();
        var kind = source.Byte();
        var day = (int)source.Signed();
        var prefs = source.Bytes();
        var network = ReadNumbers(source);
        var days = ReadNumbers(source);
        var start = source.Unsigned();
        var score = source.Float();
        var ghost = ReadGhost(source);
        var frames = source.Unsigned();
        var tape = source.Bytes();
        if (source.Failed || kind > (byte)RunKind.Daily || frames > int.MaxValue || start > frames || !float.IsFinite(score))
        {
            return null;
        }

        return new RunRecording
        {
            GameVersion = made,
            Seed = seed,
            Kind = (RunKind)kind,
            Day = day,
            Prefs = prefs,
            NetworkReads = network,
            DayReads = days,
            RunStartFrame = (int)start,
            Score = score,
            Ghost = ghost,
            Frames = (int)frames,
            Tape = tape,
        };
    }

    private static bool TapePlays(RunRecording recording)
    {
        var reader = new FrameTapeReader(recording.Tape, recording.Frames);
        while (reader.MoveNext())
        {
        }

        return !reader.Failed && reader.Played == recording.Frames;
    }

    private static void Numbers(ByteSink sink, int[] numbers)
    {
        sink.Unsigned((ulong)numbers.Length);
        foreach (var n in numbers)
        {
            sink.Signed(n);
        }
    }

    private static int[] ReadNumbers(ByteSource source)
    {
        var numbers = new int[source.Count()];
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i] = (int)source.Signed();
        }

        return numbers;
    }

    private static void WriteGhost(ByteSink sink, GhostTrack ghost)
    {
        sink.Unsigned((ulong)ghost.Count);
        long height = 0;
        long score = 0;
        for (var i = 0; i < ghost.Count; i++)
        {
            var h = (long)MathF.Round(ghost.HeightAt(i) * HeightUnits);
            var s = (long)ghost.ScoreAt(i);
            sink.Signed(h - height);
            sink.Signed(s - score);
            height = h;
            score = s;
        }
    }

    private static GhostTrack ReadGhost(ByteSource source)
    {
        var count = source.Count();
        var ghost = new GhostTrack(Math.Max(1, count));
        long height = 0;
        long score = 0;
        for (var i = 0; i < count && !source.Failed; i++)
        {
            height += source.Signed();
            score += source.Signed();
            ghost.Add(height / HeightUnits, score);
        }

        return ghost;
    }

    /// <summary>
    /// The one line that says a file could not be used, for the log or the console; what came from the file
    /// (its version string) and its path are escaped, so they cannot drive the terminal.
    /// </summary>
    public static string Refusal(string path, string problem) => LogText.Escape(new StringBuilder("Cannot replay ").Append(path).Append(": ").Append(problem).ToString());
}
