using System.Globalization;
using Brumvale.Bench.Sim;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Bench.Soak;

/// <summary>
/// Long play, headless: the autopilot plays seeded runs back to back for the given game minutes, and at each
/// minute one line tells the managed heap (after a full collection), the memory the collector holds from the
/// system, the process's resident memory (what is above the collector's is native), and the engine's live
/// scene objects, textures, sounds, tweens and routines. What grows without levelling off is a leak.
/// </summary>
internal static class SoakBench
{
    private const int FramesPerMinute = 60 * HeadlessHost.FramesPerSecond;
    private const double MiB = 1024.0 * 1024.0;

    // Resident memory is judged from here on: start-up and the first pools have settled by then.
    private const int SettledMinute = 10;

    public static int Run(BenchArgs args)
    {
        var minutes = args.Int("minutes", 60);
        var audio = new CountingAudioDevice();
        var sim = new SimGame(seed: args.Int("seed", 1), audio);

        // The headless log keeps its lines in memory: only the ones that count are kept.
        sim.Host.Services.Log.MinimumLevel = LogLevel.Warning;
        var graphics = (HeadlessGraphicsDevice)sim.Host.Services.Graphics;
        var settledRss = 0.0;
        var rss = 0.0;
        var heap = 0.0;
        for (var minute = 0; minute <= minutes; minute++)
        {
            if (minute > 0)
            {
                sim.Host.Step(FramesPerMinute);
            }

            heap = GC.GetTotalMemory(forceFullCollection: true) / MiB;
            var committed = GC.GetGCMemoryInfo().TotalCommittedBytes / MiB;
            rss = Environment.WorkingSet / MiB;
            if (minute == Math.Min(SettledMinute, minutes))
            {
                settledRss = rss;
            }

            var scene = sim.Host.Scene;
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"minute={minute} heap_mib={heap:0.00} gc_committed_mib={committed:0.0} rss_mib={rss:0.0} objects={scene.Objects.Count} textures={graphics.Uploads} "
                + $"sounds={audio.Live()} sounds_made={audio.Created} tweens={scene.Tweens.ActiveCount} routines={scene.Routines.Count}"));
        }

        // The full collections of the minute lines count as generation 0 ones too: take them off.
        var gen0Collections = GC.CollectionCount(0) - GC.CollectionCount(2);
        var errors = 0;
        foreach (var (level, _) in sim.Host.LogLines.Lines)
        {
            errors += level == LogLevel.Error ? 1 : 0;
        }

        var from = Math.Min(SettledMinute, minutes);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"soak game_minutes={minutes} heap_mib_end={heap:0.00} rss_mib_minute{from}={settledRss:0.0} rss_mib_end={rss:0.0} "
            + $"rss_growth_mib_after_minute{from}={rss - settledRss:0.0} gen0_budget={Gen0Budget()} gen0_collections={gen0Collections} errors={errors}"));
        return 0;
    }

    /// <summary>The generation 0 budget the runtime was started with, as the game's settings give it, or "default".</summary>
    private static string Gen0Budget() => AppContext.GetData("System.GC.Gen0MaxBudget") is { } budget ? budget.ToString() ?? "default" : "default";
}
