using Brumvale.Autoplay;
using Brumvale.Engine.Rendering;
using Brumvale.Recording;
using Brumvale.Stage;

namespace Brumvale.Board.Tests;

/// <summary>Real daily runs the autopilot flew headless, each a run of its own, made once for all the tests.</summary>
internal static class DailyRuns
{
    public static readonly DateTimeOffset Christmas = new(2026, 12, 25, 10, 0, 0, TimeSpan.Zero);

    public static readonly int ChristmasDay = DateOnly.FromDateTime(Christmas.UtcDateTime).DayNumber;

    private static readonly Lazy<GameAssets> Assets = new(() => GameAssets.Create(new HeadlessGraphicsDevice()));
    private static readonly Dictionary<(int Day, int Seed), byte[]> Made = [];

    /// <summary>The recording of a daily run of <paramref name="day"/> (Christmas by default), flown with its own wobble.</summary>
    public static byte[] Of(int seed, int? day = null)
    {
        var key = (day ?? ChristmasDay, seed);
        lock (Made)
        {
            if (!Made.TryGetValue(key, out var bytes))
            {
                var recording = DailyRecording.Make(Assets.Value, key.Item1, seed) ?? throw new InvalidOperationException("the autopilot flew no daily run");
                bytes = RecordingFormat.Write(recording);
                Made[key] = bytes;
            }

            return bytes;
        }
    }

    public static RunRecording Read(byte[] bytes) => RecordingFormat.Read(bytes, GameVersion.Current, out _)!;

    /// <summary>The same recording written again with some of it changed, and a checksum that fits.</summary>
    public static byte[] Rewritten(byte[] bytes, float? score = null, string? version = null, int? day = null, RunKind? kind = null, ReadOnlyMemory<byte>? prefs = null, GhostTrack? ghost = null)
    {
        var r = Read(bytes);
        return RecordingFormat.Write(new RunRecording
        {
            GameVersion = version ?? r.GameVersion,
            Seed = r.Seed,
            Kind = kind ?? r.Kind,
            Day = day ?? r.Day,
            Prefs = prefs ?? r.Prefs,
            NetworkReads = r.NetworkReads,
            DayReads = r.DayReads,
            RunStartFrame = r.RunStartFrame,
            Score = score ?? r.Score,
            Ghost = ghost ?? r.Ghost,
            Frames = r.Frames,
            Tape = r.Tape,
        });
    }
}
