using System.Globalization;
using Brumvale.Autoplay;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Platform.Stored;
using Brumvale.Recording;
using Brumvale.Stage;

namespace Brumvale.Bench;

/// <summary>
/// <c>log --minutes N [--seed S]</c>: the autopilot plays headless for N minutes of game time (menus, runs,
/// continues, the video, name entries) into the game's own log as it ships, its file unbounded in a scratch
/// folder, and prints what an hour of play writes and how many hours the rolled file keeps.
/// </summary>
internal static class LogBench
{
    public static int Run(BenchArgs args)
    {
        var minutes = args.Int("minutes", 60);
        var seed = args.Int("seed", 1);
        var folder = Directory.CreateTempSubdirectory("brumvale-log-bench-");
        try
        {
            var path = Path.Combine(folder.FullName, "brumvale.log");
            long lines;
            using (var file = new FileLogSink(path, long.MaxValue, TimeProvider.System))
            {
                using var gameLog = GameLog.Create(TextWriter.Null, file, verbose: false);
                var log = gameLog.Log;
                var prefs = new PreferenceStore();
                prefs.SetInt(StoredSettings.TutorialComplete.Name, 1);
                var (run, _) = HeadlessRun.Record(GameAssets.Create(new HeadlessGraphicsDevice()), seed, prefs, new FixedReachability(NetworkReachability.ReachableViaLocalArea), new Autopilot(), log: log);
                var pacer = new SteadyPacer(TickClock.TicksPerSecond / 60);
                for (var i = 0; i < minutes * 60 * 60; i++)
                {
                    run.Frame(pacer);
                }
            }

            lines = File.ReadLines(path).LongCount();
            var perHour = new FileInfo(path).Length * 60.0 / minutes;
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"log minutes={minutes} seed={seed} bytes_per_hour={perHour:0} lines_per_hour={lines * 60.0 / minutes:0} hours_per_file={FileLogSink.DefaultMaxBytes / perHour:0.0} hours_kept={2 * FileLogSink.DefaultMaxBytes / perHour:0.0}"));
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
