using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Brumvale.Engine.Backends.Raylib;

namespace Brumvale.Bench.Soak;

/// <summary>
/// One copy of the windowed game built beside the benchmark, started with `dotnet exec` on its own runtime
/// settings and in a scratch home of its own, playing by itself until its time is up.
/// </summary>
internal sealed class SoakChild
{
    private const string Budget = "System.GC.Gen0MaxBudget";
    private const double MiB = 1024.0;

    private readonly Process _process;
    private string _stats = "";

    private SoakChild(string setup, string name, Process process)
    {
        Setup = setup;
        Name = name;
        _process = process;
        _process.OutputDataReceived += (_, e) => _stats = e.Data is { } line && line.StartsWith("stats ", StringComparison.Ordinal) ? line : _stats;
        _process.ErrorDataReceived += static (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>How it is set up: "shipped", "no-trim", "no-budget" or "neither".</summary>
    public string Setup { get; }

    /// <summary>What its figures are called: the setup's name, with a number for a second copy.</summary>
    public string Name { get; }

    public static SoakChild Start(string setup, string name, string scratch, int minutes)
    {
        var (budget, trim) = setup switch
        {
            "shipped" => (true, true),
            "no-trim" => (true, false),
            "no-budget" => (false, true),
            "neither" => (false, false),
            _ => throw new ArgumentException($"unknown side '{setup}'"),
        };

        var home = Path.Combine(scratch, name);
        Directory.CreateDirectory(home);
        var game = Path.Combine(AppContext.BaseDirectory, "Brumvale.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", "--runtimeconfig", RuntimeSettings(home, budget), game, "--autoplay", "--mute", "--no-browser", "--stats", "--exit-after" })
        {
            info.ArgumentList.Add(a);
        }

        info.ArgumentList.Add(((minutes * 60) + 30).ToString(CultureInfo.InvariantCulture));
        foreach (var folder in new[] { "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME" })
        {
            info.Environment[folder] = Path.Combine(home, folder);
        }

        if (!trim)
        {
            info.Environment[FrameLoop.NativeHeapTidySwitch] = "1";
        }

        return new SoakChild(setup, name, Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start"));
    }

    /// <summary>Resident memory, its anonymous part (heaps, not mapped files) and the collector's share of that, in MiB.</summary>
    public (double Rss, double Anon, double Collector) Resident()
    {
        if (_process.HasExited)
        {
            throw new InvalidOperationException($"the {Name} copy ended early (exit {_process.ExitCode}); run under xvfb-run");
        }

        double rss = 0, anon = 0;
        foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
        {
            rss = line.StartsWith("VmRSS:", StringComparison.Ordinal) ? Kib(line) / MiB : rss;
            anon = line.StartsWith("RssAnon:", StringComparison.Ordinal) ? Kib(line) / MiB : anon;
        }

        return (rss, anon, CollectorRegions.ResidentMiB(_process.Id));
    }

    /// <summary>Waits for the copy to end by itself; its frames and collections from its exit line, named after it.</summary>
    public string Finish()
    {
        _process.WaitForExit();
        var told = new List<string>();
        foreach (var part in _stats.Split(' '))
        {
            if (part.StartsWith("frames=", StringComparison.Ordinal) || part.StartsWith("collections=", StringComparison.Ordinal))
            {
                told.Add($"{Name}_{part}");
            }
        }

        return told.Count == 0 ? $"{Name}_stats=none" : string.Join(' ', told);
    }

    private static string RuntimeSettings(string home, bool budget)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Brumvale.runtimeconfig.json");
        var settings = JsonNode.Parse(File.ReadAllText(shipped))!;
        var properties = settings["runtimeOptions"]!["configProperties"]!.AsObject();
        if (!properties.ContainsKey(Budget))
        {
            throw new InvalidOperationException($"the game's runtime settings hold no {Budget}");
        }

        if (!budget)
        {
            properties.Remove(Budget);
        }

        var path = Path.Combine(home, "Brumvale.runtimeconfig.json");
        File.WriteAllText(path, settings.ToJsonString());
        return path;
    }

    private static double Kib(string line) => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
