using System.CommandLine;
using System.Globalization;

namespace Brumvale.Cli;

/// <summary>
/// The game's command line. Help and version print and end the run with 0; an unknown option or a bad
/// value prints what is wrong and the usage on standard error and ends it with 2.
/// </summary>
internal sealed class GameCommandLine
{
    public const int UsageExitCode = 2;

    private readonly Option<string?> _prefs = new("--prefs") { HelpName = "PATH", Description = "Preference file to use instead of the one in the config folder" };
    private readonly Option<int?> _seed = new("--seed") { HelpName = "N", Description = "Seed of the random source, to replay a run" };
    private readonly Option<bool> _offline = new("--offline") { Description = "Play as if there were no network" };
    private readonly Option<bool> _noBrowser = new("--no-browser") { Description = "Never open a web page" };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start in borderless fullscreen" };
    private readonly Option<bool> _windowed = new("--windowed") { Description = "Start in a window (the default)" };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Log information lines too, Raylib's included" };
    private readonly Option<bool> _mute = new("--mute") { Description = "No sound this run; the stored sound switches stay as they are" };
    private readonly Option<double?> _exitAfter = new("--exit-after") { HelpName = "SECONDS", Description = "Quit by itself after this much real time" };
    private readonly Option<string?> _screenshot = new("--screenshot") { HelpName = "FILE.png", Description = "Save the last frame drawn before exit" };
    private readonly Option<bool> _stats = new("--stats") { Description = "Print frame-time figures at exit" };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the game play itself" };
    private readonly Option<string?> _record = new("--record") { HelpName = "FILE", Description = "Write the recording of the last run played to FILE at exit" };
    private readonly Option<string?> _replay = new("--replay") { HelpName = "FILE", Description = "Play a recording in the window (Esc ends it)" };
    private readonly RootCommand _root;

    public GameCommandLine()
    {
        _exitAfter.CustomParser = static r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : string.Empty;
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && !double.IsInfinity(seconds))
            {
                return seconds;
            }

            r.AddError("--exit-after takes a number of seconds above 0.");
            return null;
        };
        _screenshot.Validators.Add(static r =>
        {
            if (r.GetValueOrDefault<string?>() is not { } path || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                r.AddError("--screenshot takes the path of a .png file.");
            }
        });
        _root = new RootCommand("Brumvale: fly a small craft through a night city that closes in. Hold to climb, let go to fall.")
        {
            _prefs, _seed, _offline, _noBrowser, _fullscreen, _windowed, _verbose, _mute, _exitAfter, _screenshot, _stats, _autoplay, _record, _replay,
        };
        _root.Validators.Add(r =>
        {
            if (r.GetValue(_fullscreen) && r.GetValue(_windowed))
            {
                r.AddError("--fullscreen and --windowed cannot be used together.");
            }

            if (r.GetValue(_replay) is not null && (r.GetValue(_autoplay) || r.GetValue(_record) is not null))
            {
                r.AddError("--replay plays a recording as it is: it cannot be used with --autoplay or --record.");
            }
        });
    }

    public CommandLineOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var result = _root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var problem in result.Errors)
            {
                error.WriteLine(problem.Message);
            }

            error.WriteLine();
            error.Write(Usage());
            return CommandLineOutcome.Exit(UsageExitCode);
        }

        if (result.Action is not null)
        {
            // Help or version: they print and the run ends there.
            return CommandLineOutcome.Exit(result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }

        return CommandLineOutcome.Run(new GameOptions
        {
            PrefsPath = result.GetValue(_prefs),
            Seed = result.GetValue(_seed),
            Offline = result.GetValue(_offline),
            NoBrowser = result.GetValue(_noBrowser),
            Fullscreen = result.GetValue(_fullscreen) ? true : result.GetValue(_windowed) ? false : null,
            Verbose = result.GetValue(_verbose),
            Mute = result.GetValue(_mute),
            ExitAfterSeconds = result.GetValue(_exitAfter),
            ScreenshotPath = result.GetValue(_screenshot),
            Stats = result.GetValue(_stats),
            Autoplay = result.GetValue(_autoplay),
            RecordPath = result.GetValue(_record),
            ReplayPath = result.GetValue(_replay),
        });
    }

    /// <summary>The usage text, as help prints it.</summary>
    public string Usage()
    {
        using var writer = new StringWriter(CultureInfo.InvariantCulture);
        _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer });
        return writer.ToString();
    }
}
