/*
 * Declares the options, checks their values and combinations, and turns the arguments into a
 * CommandLineOutcome. The constructor does all the setup: a parser for each option that takes a
 * value, the messages for missing values, the root command, then the wrapped help and version
 * actions and the rules across options. Parse then goes through three stages in a fixed order:
 * errors end the run with the usage code, a help or version action prints and ends it, and
 * otherwise the values are copied into GameOptions.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Brumvale.Engine.Diagnostics;

namespace Brumvale.Cli;

/// <summary>
/// The game's command line. Help and version print and end the run with 0; an unknown option or a bad
/// value prints what is wrong in one line and "Try --help." on standard error and ends it with 2.
/// </summary>
internal sealed class GameCommandLine
{
    public const int UsageExitCode = 2;
    public const string TryHelp = "Try --help.";

    /// <summary>A day of game time: more is surely a slip of the keyboard.</summary>
    public const double HeadlessAutoplayLimit = 24 * 60 * 60;

    private const string PrefsNeeds = "--prefs needs the path of a file";
    private const string RecordNeeds = "--record needs the path of a file to write";
    private const string ReplayNeeds = "--replay needs the path of a recording";
    private const string SeedNeeds = "--seed needs a whole number";
    private const string ExitAfterNeeds = "--exit-after needs a number of seconds above 0";
    private const string ScreenshotNeeds = "--screenshot needs the path of a .png file";
    private const string SimulateNeeds = "--simulate needs a number of game seconds above 0";
    /// <summary>
    /// Taken from BoardAddress, which also judges the value, so the rule and its wording stay in
    /// one place.
    /// </summary>
    private const string BoardNeeds = Platform.Board.BoardAddress.Needs;

    // No response files: an argument such as @/etc/passwd is an unknown argument, not a file to read.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    private readonly Option<string?> _prefs = new("--prefs") { HelpName = "PATH", Description = "Preference file to use instead of the one in the config folder" };
    /// <summary>
    /// Nullable, so that no --seed at all (null) stays distinct from --seed 0.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed") { HelpName = "N", Description = "Seed of the random source, to replay a run" };
    private readonly Option<bool> _offline = new("--offline") { Description = "Play as if there were no network: no continue, and daily runs wait for a launch without it" };
    private readonly Option<bool> _noBrowser = new("--no-browser") { Description = "Never open a web page" };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start in borderless fullscreen" };
    private readonly Option<bool> _windowed = new("--windowed") { Description = "Start in a window (without either, the window is as at the last exit)" };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Show information lines on the terminal too, Raylib's included, and log the per-frame debug lines" };
    private readonly Option<bool> _mute = new("--mute") { Description = "No sound this run; the stored sound switches stay as they are" };
    private readonly Option<double?> _exitAfter = new("--exit-after") { HelpName = "SECONDS", Description = "Quit by itself after this much real time" };
    private readonly Option<string?> _screenshot = new("--screenshot") { HelpName = "FILE.png", Description = "Save the last frame drawn before exit" };
    private readonly Option<bool> _stats = new("--stats") { Description = "Print frame-time figures at exit" };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the game play itself" };
    private readonly Option<bool> _autoplayDaily = new("--autoplay-daily") { Description = "Let the game play itself, every run a daily run" };
    private readonly Option<string?> _board = new("--board") { HelpName = "URL", Description = "Send finished daily runs to this world board (this launch only; the BOARD_URL setting keeps one)" };
    private readonly Option<string?> _record = new("--record") { HelpName = "FILE", Description = "Write the recording of the last run played to FILE at exit" };
    private readonly Option<string?> _replay = new("--replay") { HelpName = "FILE", Description = "Play a recording in the window (Esc ends it)" };
    private readonly Option<double?> _simulate = new("--simulate") { HelpName = "SECONDS", Description = "Let the autopilot play that much game time with no window, as fast as it goes, and print the score" };
    /// <summary>
    /// Only options listed in this command are recognised; a new one needs a field, a place in the
    /// list and a line in Parse.
    /// </summary>
    private readonly RootCommand _root;

    // What each option's value must be, said the same way whether the value is missing or bad.
    private readonly Dictionary<Option, string> _needs;

    public GameCommandLine()
    {
        // Whole numbers with an optional sign: 42 and -7 pass, while 1.5, 1,000 and anything
        // beyond the range of an int are refused. The invariant culture keeps the outcome the same
        // on every machine.
        _seed.CustomParser = static r =>
            int.TryParse(OnlyToken(r), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed) ? seed : Refuse<int>(r, SeedNeeds);
        // Exponents are allowed, so 1e1 means 10 seconds. NaN fails the comparison with 0, but
        // infinity would pass it and is turned away by name; a number too large for a double, such
        // as 1e999, also arrives as infinity.
        _exitAfter.CustomParser = static r =>
            double.TryParse(OnlyToken(r), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && !double.IsInfinity(seconds)
                ? seconds
                : Refuse<double>(r, ExitAfterNeeds);
        // The upper limit rules out infinity by itself. The limit is included: 86400 is accepted,
        // 86401 refused.
        _simulate.CustomParser = static r =>
            double.TryParse(OnlyToken(r), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && seconds <= HeadlessAutoplayLimit
                ? seconds
                : Refuse<double>(r, SimulateNeeds);
        // An empty path, as in --prefs "", is refused like a missing one; --record and --replay
        // below keep the same rule.
        _prefs.CustomParser = static r => OnlyToken(r) is { Length: > 0 } path ? path : RefuseText(r, PrefsNeeds);
        // Case does not matter, so shot.PNG passes. An empty text fails without a test of its own,
        // as it lacks the ending.
        _screenshot.CustomParser = static r => OnlyToken(r) is { } path && path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? path
            : RefuseText(r, ScreenshotNeeds);
        _record.CustomParser = static r => OnlyToken(r) is { Length: > 0 } path ? path : RefuseText(r, RecordNeeds);
        _replay.CustomParser = static r => OnlyToken(r) is { Length: > 0 } path ? path : RefuseText(r, ReplayNeeds);
        // The value kept is the text of the address BoardAddress made, not the argument as typed.
        _board.CustomParser = static r => Platform.Board.BoardAddress.Of(OnlyToken(r)) is { } board ? board.ToString() : RefuseText(r, BoardNeeds);
        // Holds each option that has a parser above. One left out would still work, but a missing
        // value would then be reported in the library's own words.
        _needs = new Dictionary<Option, string>
        {
            [_prefs] = PrefsNeeds,
            [_record] = RecordNeeds,
            [_replay] = ReplayNeeds,
            [_seed] = SeedNeeds,
            [_exitAfter] = ExitAfterNeeds,
            [_simulate] = SimulateNeeds,
            [_screenshot] = ScreenshotNeeds,
            [_board] = BoardNeeds,
        };
        _root = new RootCommand("Brumvale: fly a small craft through a night city that closes in. Hold to climb, let go to fall.")
        {
            _prefs, _seed, _offline, _noBrowser, _fullscreen, _windowed, _verbose, _mute, _exitAfter, _screenshot, _stats, _autoplay, _autoplayDaily, _record, _replay, _simulate, _board,
        };
        // Has to follow the creation of _root, because it walks the options there, including the
        // help and version options that RootCommand adds itself.
        KeepParseErrorsBehindHelpAndVersion();
        // Rules that involve more than one option. Each adds its own error, and Parse prints just
        // the first error in the list.
        _root.Validators.Add(r =>
        {
            // These two are read by value, not presence, so --fullscreen=false --windowed is
            // accepted.
            if (r.GetValue(_fullscreen) && r.GetValue(_windowed))
            {
                r.AddError("--fullscreen and --windowed cannot be used together.");
            }

            // Asked by presence: the value of an option given without one is not there to read.
            if (r.GetResult(_replay) is not null && (r.GetValue(_autoplay) || r.GetValue(_autoplayDaily) || r.GetResult(_record) is not null))
            {
                r.AddError("--replay plays a recording as it is: it cannot be used with --autoplay or --record.");
            }

            // Autoplay is not ruled out here: its runs are played in the ordinary game, so --board
            // may go with --autoplay-daily.
            if (r.GetResult(_board) is not null && (r.GetResult(_replay) is not null || r.GetResult(_simulate) is not null))
            {
                r.AddError("--board sends the daily runs of a game played: it cannot be used with --replay or --simulate.");
            }

            // Needed besides the --replay rule above, which does not look at --simulate.
            if (r.GetResult(_simulate) is not null && (r.GetResult(_replay) is not null || r.GetResult(_record) is not null))
            {
                r.AddError("--simulate plays with no window and keeps nothing: it cannot be used with --replay or --record.");
            }
        });
    }

    /// <summary>
    /// Help and version text goes to output, faults go to error. Values are read only once the
    /// error list is known to be empty.
    /// </summary>
    public CommandLineOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var result = _root.Parse(args, Parsing);
        if (result.Errors.Count > 0)
        {
            // The first fault is the one to mend first; the usage would bury it under a screenful.
            LogText.WriteLine(error, Wording(result.Errors[0]));
            error.WriteLine(TryHelp);
            return CommandLineOutcome.Exit(UsageExitCode);
        }

        // The root command is given no action of its own, so for an ordinary launch this is null;
        // what is found here belongs to the help or version option.
        if (result.Action is not null)
        {
            // Help or version: they print and the run ends there.
            return CommandLineOutcome.Exit(result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }

        // Fullscreen has three states: true, false, or null when neither switch is given; the
        // validator has already refused both together. Autoplay is also set by --autoplay-daily,
        // so code that asks only whether the game plays itself need not check both.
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
            Autoplay = result.GetValue(_autoplay) || result.GetValue(_autoplayDaily),
            AutoplayDaily = result.GetValue(_autoplayDaily),
            BoardUrl = result.GetValue(_board),
            RecordPath = result.GetValue(_record),
            ReplayPath = result.GetValue(_replay),
            SimulateSeconds = result.GetValue(_simulate),
        });
    }

    /// <summary>
    /// Null for no token or for several, which the number and path parsers treat as a bad value.
    /// </summary>
    private static string? OnlyToken(ArgumentResult r) => r.Tokens.Count == 1 ? r.Tokens[0].Value : null;

    /// <summary>
    /// The null returned is only a filler: the error added here makes Parse stop before any value
    /// is read. The struct constraint makes T? a real nullable, as the number options need.
    /// </summary>
    private static T? Refuse<T>(ArgumentResult r, string needs)
        where T : struct
    {
        r.AddError(needs);
        return null;
    }

    /// <summary>
    /// The counterpart of Refuse for text, which the struct constraint there shuts out.
    /// </summary>
    private static string? RefuseText(ArgumentResult r, string needs)
    {
        r.AddError(needs);
        return null;
    }

    /// <summary>
    /// Picks the line to print for an error. For --seed with nothing after it there are no tokens,
    /// so the text comes from _needs; for --seed abc there is one token, and problem.Message
    /// already holds what Refuse added. The error may sit on the option or on its argument, hence
    /// the two patterns. Errors of the whole command, such as a forbidden combination, keep their
    /// own message.
    /// </summary>
    private string Wording(ParseError problem)
    {
        // Only a missing value needs this: a value that was there is judged by the option's own parser.
        var option = problem.SymbolResult switch
        {
            OptionResult { Tokens.Count: 0 } o => o.Option,
            ArgumentResult { Tokens.Count: 0, Parent: OptionResult o } => o.Option,
            _ => null,
        };
        return option is not null && _needs.TryGetValue(option, out var needs) ? needs : problem.Message;
    }

    // Help and version would otherwise hide every other fault on the line (--version --bogus would exit 0).
    private void KeepParseErrorsBehindHelpAndVersion()
    {
        // Swaps the action on each option in place, which leaves the list being walked unchanged.
        // Only synchronous actions are wrapped, as KeepErrors calls the inner Invoke directly.
        foreach (var option in _root.Options)
        {
            if (option is HelpOption or VersionOption && option.Action is SynchronousCommandLineAction action)
            {
                option.Action = new KeepErrors(action);
            }
        }
    }

    /// <summary>
    /// Passes the printing on to the wrapped action and changes one answer: errors found on the
    /// line stay in the result. With --version --bogus the list is therefore not empty, and Parse
    /// returns the usage code before it looks at the action.
    /// </summary>
    private sealed class KeepErrors(SynchronousCommandLineAction inner) : SynchronousCommandLineAction
    {
        public override bool ClearsParseErrors => false;

        public override int Invoke(ParseResult parseResult) => inner.Invoke(parseResult);
    }
}
