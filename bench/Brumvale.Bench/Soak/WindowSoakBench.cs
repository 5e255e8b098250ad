using System.Globalization;
using System.Text;

namespace Brumvale.Bench.Soak;

/// <summary>
/// Long play in the window, several copies of the game side by side at once (so the machine's load falls on
/// all alike), each with the autopilot at the controls and one memory setting changed: the collector's
/// generation 0 budget taken out of the runtime settings, the C heap's trim switched off, or both. Each minute
/// one line tells every copy's resident memory, its anonymous part and the collector's share of that; the last
/// line, how much each grew from the settled minute on, and how much anonymous memory outside the collector's
/// (mostly the C heap) each held at the end.
/// A side may be named more than once.
/// Run it under Xvfb.
/// </summary>
internal static class WindowSoakBench
{
    private static readonly string[] AllSides = ["shipped", "no-trim", "no-budget", "neither"];

    public static int Run(BenchArgs args)
    {
        var minutes = args.Int("minutes", 15);
        var settled = Math.Min(args.Int("settled", 5), minutes);
        var names = args.Text("sides")?.Split(',') ?? AllSides;
        var scratch = Directory.CreateTempSubdirectory("brumvale-window-soak-").FullName;
        var sides = new List<SoakChild>();
        foreach (var name in names)
        {
            // A side named twice plays twice, the second copy as "name2", to show how far two alike ones differ.
            var copies = sides.FindAll(s => s.Setup == name).Count;
            sides.Add(SoakChild.Start(name, copies == 0 ? name : name + (copies + 1), scratch, minutes));
        }

        // Resident, collector's and the rest of the anonymous memory of each copy, at the settled minute and now.
        var atSettled = new (double Rss, double Collector, double Native)[sides.Count];
        var atEnd = new (double Rss, double Collector, double Native)[sides.Count];
        for (var minute = 0; minute <= minutes; minute++)
        {
            if (minute > 0)
            {
                Thread.Sleep(TimeSpan.FromMinutes(1));
            }

            var line = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"minute={minute}"));
            for (var i = 0; i < sides.Count; i++)
            {
                var (rss, anon, collector) = sides[i].Resident();
                atEnd[i] = (rss, collector, anon - collector);
                atSettled[i] = minute == settled ? atEnd[i] : atSettled[i];
                line.Append(CultureInfo.InvariantCulture, $" {sides[i].Name}_rss_mib={rss:0.0} {sides[i].Name}_anon_mib={anon:0.0} {sides[i].Name}_gc_mib={collector:0.0}");
            }

            Console.WriteLine(line);
        }

        var summary = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"window-soak minutes={minutes} cpus={Environment.ProcessorCount}"));
        for (var i = 0; i < sides.Count; i++)
        {
            var stats = sides[i].Finish();
            var (name, end, from) = (sides[i].Name, atEnd[i], atSettled[i]);
            summary.Append(CultureInfo.InvariantCulture, $" {name}_growth_mib_after_minute{settled}={end.Rss - from.Rss:0.0} {name}_gc_growth_mib={end.Collector - from.Collector:0.0}");
            summary.Append(CultureInfo.InvariantCulture, $" {name}_end_mib={end.Rss:0.0} {name}_end_native_anon_mib={end.Native:0.0} {stats}");
        }

        Directory.Delete(scratch, recursive: true);
        Console.WriteLine(summary);
        return 0;
    }
}
