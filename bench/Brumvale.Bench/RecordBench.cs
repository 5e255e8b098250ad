using System.Globalization;
using Brumvale.Autoplay;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Platform.Stored;
using Brumvale.Replay;
using Brumvale.Stage;

namespace Brumvale.Bench;

/// <summary>
/// <c>record --minutes N [--seed S] [--out FILE]</c>: the autopilot plays headless for N minutes, once at a
/// steady 60 frames a second and once with a display's wobble; prints the recordings' sizes per minute.
/// </summary>
internal static class RecordBench
{
    public static int Run(BenchArgs args)
    {
        var minutes = args.Int("minutes", 5);
        var seed = args.Int("seed", 1);
        var assets = GameAssets.Create(new HeadlessGraphicsDevice());
        var steady = Record(assets, seed, minutes, new SteadyPacer(TickClock.TicksPerSecond / 60));
        var wobbly = Record(assets, seed, minutes, new SteadyPacer(TickClock.TicksPerSecond / 60, wobbleSeed: seed));
        if (args.Text("out") is { } path && wobbly is not null)
        {
            AtomicFile.Replace(path, RecordingFormat.Write(wobbly));
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"record minutes={minutes} steady_bytes_per_minute={PerMinute(steady)} wobbly_bytes_per_minute={PerMinute(wobbly)}"));
        return 0;
    }

    private static RunRecording? Record(GameAssets assets, int seed, int minutes, SteadyPacer pacer)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(StoredSettings.TutorialComplete.Name, 1);
        var (run, recorder) = HeadlessRun.Record(assets, seed, prefs, new FixedReachability(NetworkReachability.ReachableViaLocalArea), new Autopilot());
        var frames = minutes * 60 * 60;
        for (var i = 0; i < frames; i++)
        {
            run.Frame(pacer);
        }

        return recorder.AtExit(run.Game.scoreController.score, run.Tracker.Path);
    }

    private static string PerMinute(RunRecording? recording)
        => recording is null ? "none" : (RecordingFormat.Write(recording).Length / (recording.Frames / 3600.0)).ToString("0", CultureInfo.InvariantCulture);
}
