/*
 * Loads a recording, plays it through a headless run, then prints size and speed figures and,
 * last, the replayed score beside the recorded one. The exit code is 2 without a file, 1 when
 * loading or replaying yields null, and 0 otherwise, whatever the scores.
 */
using System.Diagnostics;
using System.Globalization;
using Brumvale.Engine.Rendering;
using Brumvale.Recording;
using Brumvale.Stage;

namespace Brumvale.Bench;

/// <summary><c>replay FILE</c>: plays a recording again headless and ends with what it scored beside what was recorded.</summary>
internal static class ReplayBench
{
    public static int Run(BenchArgs args)
    {
        if (args.File is not { } path)
        {
            Console.Error.WriteLine("usage: Brumvale.Bench replay FILE");
            return 2;
        }

        var recording = RecordingFiles.Load(path, out var problem);
        if (recording is null)
        {
            Console.Error.WriteLine(RecordingFormat.Refusal(path, problem));
            return 1;
        }

        var assets = GameAssets.Create(new HeadlessGraphicsDevice());
        // Started after the assets are built, so their cost stays out of the speed.
        var wall = Stopwatch.StartNew();
        var run = HeadlessRun.Replay(assets, recording, out problem);
        wall.Stop();
        if (run is null)
        {
            Console.Error.WriteLine(RecordingFormat.Refusal(path, problem));
            return 1;
        }

        // Game time, not wall time: 120 game seconds replayed in 2 real ones print as 60x.
        var seconds = run.Clock.Now;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"replayed frames={recording.Frames} run_from_frame={recording.RunStartFrame} seconds={seconds:0.0} file_bytes={new FileInfo(path).Length} bytes_per_minute={new FileInfo(path).Length / Math.Max(1e-9, seconds / 60):0} speed={seconds / wall.Elapsed.TotalSeconds:0}x"));
        Console.WriteLine(RecordingFiles.ReplayLine(run.Game.scoreController.score, recording.Score));
        return 0;
    }
}
