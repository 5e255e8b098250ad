using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Brumvale.Tests.Launch;

/// <summary>
/// The game built from source, copied alone into a folder of the test's (beside nothing but what the test
/// plants there) and started as a child process with its own config, state and cache folders. Its standard
/// output comes line by line, so a test waits for what the game says, never for the clock.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly string[] ProgramFiles =
    [
        "Brumvale.dll", "Brumvale.Engine.dll", "Raylib-cs.dll", "System.CommandLine.dll", "Aether.Physics2D.dll",
        "Brumvale.deps.json", "Brumvale.runtimeconfig.json",
    ];

    private readonly Process _process;
    private readonly StringBuilder _errors = new();
    private readonly BlockingCollection<string> _errorLines = [];

    private GameProcess(Process process) => _process = process;

    /// <summary>Everything the game wrote to standard error (complete once it has exited).</summary>
    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    /// <summary>Copies the program into <paramref name="folder"/>: the folder the game is started from.</summary>
    public static void CopyProgram(string folder)
    {
        var from = AppContext.BaseDirectory;
        foreach (var file in ProgramFiles)
        {
            File.Copy(Path.Combine(from, file), Path.Combine(folder, file));
        }

        var native = Path.Combine("runtimes", "linux-x64", "native");
        Directory.CreateDirectory(Path.Combine(folder, native));
        File.Copy(Path.Combine(from, native, "libraylib.so"), Path.Combine(folder, native, "libraylib.so"));
    }

    /// <param name="program">The folder <see cref="CopyProgram"/> filled.</param>
    /// <param name="scratch">Where the game's own folders go (config, state, cache).</param>
    /// <param name="workingFolder">The current folder the game is started in.</param>
    public static GameProcess Start(string program, string scratch, string workingFolder, string? display, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var dotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        // A runner started under nohup or as a shell's background job hands its children HUP and INT ignored,
        // and the game rightly keeps them so; a player's terminal does not, and that is the game the tests mean.
        var info = new ProcessStartInfo("/usr/bin/env", ["--default-signal=HUP,INT,TERM", dotnet, "exec", Path.Combine(program, "Brumvale.dll"), .. args])
        {
            WorkingDirectory = workingFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(scratch, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(scratch, "state");
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(scratch, "cache");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            info.Environment.Remove("DISPLAY");
        }
        else
        {
            info.Environment["DISPLAY"] = display;
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }

        var game = new GameProcess(Process.Start(info)!);
        game._process.ErrorDataReceived += (_, e) =>
        {
            lock (game._errors)
            {
                game._errors.AppendLine(e.Data);
            }

            if (e.Data is null)
            {
                game._errorLines.CompleteAdding();
            }
            else
            {
                game._errorLines.Add(e.Data);
            }
        };
        game._process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Reads standard output up to the line <paramref name="line"/>; false when the game ended without saying it.</summary>
    public bool WaitForLine(string line)
    {
        while (_process.StandardOutput.ReadLine() is { } said)
        {
            if (said == line)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads standard error up to a line that starts with <paramref name="start"/>; false when the game ended first.</summary>
    public bool WaitForErrorLine(string start)
    {
        foreach (var line in _errorLines.GetConsumingEnumerable())
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Waits for the game to end (a test-run limit, not a timing: a game that never ends fails the test) and gives its exit code.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end: " + Errors);
        }

        _ = _process.StandardOutput.ReadToEnd();
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Sends the game a signal by name (TERM, INT, HUP), as a terminal or a session manager would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
        _errorLines.Dispose();
    }
}
