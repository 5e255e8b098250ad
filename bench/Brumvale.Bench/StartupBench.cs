using System.Diagnostics;
using System.Globalization;

namespace Brumvale.Bench;

/// <summary>
/// Time from launching a process to its first frame on the screen, for the released game and for a bare
/// Raylib-cs window released the same way, launched in turn (the order swapped every round) so both see the
/// same machine. Run it under Xvfb; without paths it publishes both for this machine first.
/// </summary>
internal static class StartupBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static int Run(BenchArgs args)
    {
        var rounds = args.Int("rounds", 10);
        var game = args.Text("game") ?? ReleaseBuild.Publish("src/Brumvale", "Brumvale");
        var bare = args.Text("bare") ?? ReleaseBuild.Publish("bench/Brumvale.BareWindow", "Brumvale.BareWindow");
        // The game keeps its preferences and log in a scratch home, found the way a player's are (no --prefs, which
        // costs a check of its own).
        var home = Directory.CreateTempSubdirectory("brumvale-startup-").FullName;
        string[] gameArgs = ["--no-browser", "--stats", "--exit-after", "0.5"];

        // One launch each first: the files are read from disk once before anything is timed.
        Launch(game, gameArgs, home);
        Launch(bare, [], home);
        var gameMs = new double[rounds];
        var bareMs = new double[rounds];
        for (var i = 0; i < rounds; i++)
        {
            if (i % 2 == 0)
            {
                gameMs[i] = Launch(game, gameArgs, home);
                bareMs[i] = Launch(bare, [], home);
            }
            else
            {
                bareMs[i] = Launch(bare, [], home);
                gameMs[i] = Launch(game, gameArgs, home);
            }
        }

        Directory.Delete(home, recursive: true);
        var g = Median(gameMs);
        var b = Median(bareMs);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup-sizes game_bytes={new FileInfo(game).Length} bare_bytes={new FileInfo(bare).Length}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup game_ms={g:0} bare_ms={b:0} ratio={g / b:0.00}"));
        return 0;
    }

    /// <summary>Milliseconds from the launch to the line that says the first frame is shown.</summary>
    private static double Launch(string file, string[] args, string home)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start");
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        double? shown = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (shown is null && line == "first-frame")
            {
                shown = clock.Elapsed.TotalMilliseconds;
            }
        }

        if (!process.WaitForExit(Patience) || shown is null)
        {
            throw new InvalidOperationException($"{file} showed no first frame (exit {(process.HasExited ? process.ExitCode : -1)}); run under xvfb-run");
        }

        return shown.Value;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
