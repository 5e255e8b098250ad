/*
 * Looks the first argument up in a table of benchmarks, hands the remaining arguments to the match
 * and returns its result as the exit code. With no argument or an unknown name, it prints usage
 * and returns 2.
 */
namespace Brumvale.Bench;

/// <summary>Runs one benchmark by name; each prints its figures as one last line.</summary>
internal static class Program
{
    /// <summary>
    /// Both the lookup and the usage text read this table, so a new entry reaches both.
    /// </summary>
    private static readonly (string Name, Func<BenchArgs, int> Run)[] Commands =
    [
        ("engine", EngineBench.Run),
        ("render", RenderBenchmark.Run),
        ("ui", UiBench.Run),
        ("sim", Sim.SimBench.Run),
        ("outcomes", Sim.OutcomesBench.Run),
        ("trig", TrigBench.Run),
        ("soak", Soak.SoakBench.Run),
        ("window-soak", Soak.WindowSoakBench.Run),
        ("replay", ReplayBench.Run),
        ("record", RecordBench.Run),
        ("log", LogBench.Run),
        ("startup", StartupBench.Run),
        ("board", Board.BoardBench.Run),
    ];

    private static int Main(string[] args)
    {
        if (args.Length > 0)
        {
            foreach (var (name, run) in Commands)
            {
                // Case counts: "Sim" does not match "sim".
                if (string.Equals(name, args[0], StringComparison.Ordinal))
                {
                    return run(new BenchArgs(args.AsSpan(1)));
                }
            }
        }

        Console.Error.WriteLine($"usage: Brumvale.Bench {string.Join('|', Array.ConvertAll(Commands, c => c.Name))} [options]");
        return 2;
    }
}
