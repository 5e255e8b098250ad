using System.Globalization;
using System.Text;

namespace Brumvale.Bench.Soak;

/// <summary>
/// Long play in the window, several copies of the game side by side at once (so the machine's load falls on
/// all alike), each with the autopilot at the controls and one memory setting changed: the collector's
/// generation 0 budget taken out of the runtime settings, the C heap's trim switched off, or both. Each minute
/// one line tells every copy's resident memory; the last line, how much each grew from the settled minute on.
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

        var atSettled = new double[sides.Count];
        var atEnd = new double[sides.Count];
        for (var minute = 0; minute <= minutes; minute++)
        {
            if (minute > 0)
            {
                Thread.Sleep(TimeSpan.FromMinutes(1));
            }

            var line = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"minute={minute}"));
            for (var i = 0; i < sides.Count; i++)
            {
                var (rss, anon) = sides[i].Resident();
                atSettled[i] = minute == settled ? rss : atSettled[i];
                atEnd[i] = rss;
                line.Append(CultureInfo.InvariantCulture, $" {sides[i].Name}_rss_mib={rss:0.0} {sides[i].Name}_anon_mib={anon:0.0}");
            }

            Console.WriteLine(line);
        }

        var summary = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"window-soak minutes={minutes} cpus={Environment.ProcessorCount}"));
        for (var i = 0; i < sides.Count; i++)
        {
            var stats = sides[i].Finish();
            summary.Append(CultureInfo.InvariantCulture, $" {sides[i].Name}_growth_mib_after_minute{settled}={atEnd[i] - atSettled[i]:0.0} {sides[i].Name}_end_mib={atEnd[i]:0.0} {stats}");
        }

        Directory.Delete(scratch, recursive: true);
        Console.WriteLine(summary);
        return 0;
    }
}
