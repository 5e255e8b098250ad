using System.Globalization;
using Brumvale.Autoplay;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Platform.Stored;
using Brumvale.Recording;
using Brumvale.Stage;

namespace Brumvale.Bench;

/// <summary>
/// <c>record --minutes N [--seed S] [--out FILE]</c>: the autopilot plays headless for N minutes, once at a
/// steady 60 frames a second and once with a display's wobble, and prints the recordings' sizes per minute;
/// then what recording costs a frame: one game played in turns of blocks with the recorder and without it.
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

        var (cost, inRun) = Cost(assets, seed, minutes);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"record minutes={minutes} steady_bytes_per_minute={PerMinute(steady)} wobbly_bytes_per_minute={PerMinute(wobbly)} recording_us_median={cost.A.PercentileMicroseconds(0.5):0.0} plain_us_median={cost.B.PercentileMicroseconds(0.5):0.0} ratio={cost.RatioOfMedians:0.00} spread={cost.RatioSpread} recording_alloc_bytes_per_frame={cost.A.AllocatedBytesPerFrame:0.##} plain_alloc_bytes_per_frame={cost.B.AllocatedBytesPerFrame:0.##} recording_alloc_bytes_per_flying_frame={inRun.Recording:0.##} plain_alloc_bytes_per_flying_frame={inRun.Plain:0.##}"));
        return 0;
    }

    /// <summary>
    /// The same game, its frames in turns with the recorder writing them down and without; allocation is also
    /// counted over frames the craft flies through alone, since a restart's pool rebuild lands on either side.
    /// </summary>
    private static (AlternatingBlocks Blocks, (double Recording, double Plain) Flying) Cost(GameAssets assets, int seed, int minutes)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(StoredSettings.TutorialComplete.Name, 1);
        var autopilot = new Autopilot();
        var (run, recorder) = HeadlessRun.Record(assets, seed, prefs, new FixedReachability(NetworkReachability.ReachableViaLocalArea), autopilot);
        run.Scene.Log.MinimumLevel = Engine.Diagnostics.LogLevel.Warning;
        var pacer = new SteadyPacer(TickClock.TicksPerSecond / 60);
        var blocks = new AlternatingBlocks(minutes * 60 * 60, blockFrames: 600);
        var recording = new FlyingBytes();
        var plain = new FlyingBytes();

        // A minute of play first, in long turns, so what the game itself allocates now and then during the
        // warm-up cannot land on one side by the parity of a frame.
        for (var i = 0; i < 60 * 60; i++)
        {
            run.Scene.InputDriver = (i / 600) % 2 == 0 ? recorder : autopilot;
            run.Frame(pacer);
        }

        blocks.Run(
            warmUp: 2,
            () =>
            {
                run.Scene.InputDriver = recorder;
                recording.Frame(run, pacer);
            },
            () =>
            {
                run.Scene.InputDriver = autopilot;
                plain.Frame(run, pacer);
            });
        return (blocks, (recording.PerFrame, plain.PerFrame));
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

    /// <summary>Bytes allocated in frames that begin and end with the craft flying.</summary>
    private sealed class FlyingBytes
    {
        private long _bytes;
        private long _frames;

        public double PerFrame => _frames == 0 ? 0 : (double)_bytes / _frames;

        public void Frame(HeadlessRun run, SteadyPacer pacer)
        {
            var flying = run.Game.player.playing;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Frame(pacer);
            if (flying && run.Game.player.playing)
            {
                _bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                _frames++;
            }
        }
    }
}
