using Brumvale.Cli;

namespace Brumvale.Tests.Cli;

public sealed class GameCommandLineTests : IDisposable
{
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    [Fact]
    public void No_arguments_run_with_every_default()
    {
        var options = Run();

        // Relies on GameOptions comparing by value, so any default the parser sets differently
        // from the type itself fails here.
        Assert.Equal(new GameOptions(), options);
        // Null means neither window option was given, which is distinct from true and false.
        Assert.Null(options.Fullscreen);
        Assert.Equal("", _err.ToString());
    }

    [Fact]
    public void Every_option_is_read_into_the_options()
    {
        // Two values probe the parser: -42 starts with a dash yet must be read as the seed, and
        // the upper-case .PNG must pass the extension check.
        var options = Run(
            "--prefs", "/tmp/p.json", "--seed", "-42", "--offline", "--no-browser", "--fullscreen", "--verbose", "--mute",
            "--exit-after", "2.5", "--screenshot", "shots/last.PNG", "--stats", "--autoplay", "--record", "runs/last.brumrec");

        Assert.Equal(
            new GameOptions
            {
                PrefsPath = "/tmp/p.json",
                Seed = -42,
                Offline = true,
                NoBrowser = true,
                Fullscreen = true,
                Verbose = true,
                Mute = true,
                ExitAfterSeconds = 2.5,
                ScreenshotPath = "shots/last.PNG",
                Stats = true,
                Autoplay = true,
                RecordPath = "runs/last.brumrec",
            },
            options);
        // Parsed on its own because --replay is refused together with --autoplay or --record.
        Assert.Equal("best.brumrec", Run("--replay", "best.brumrec").ReplayPath);
    }

    [Fact]
    public void Windowed_chooses_a_window()
    {
        // Assert.False also fails on null, so this proves that an explicit choice was stored.
        Assert.False(Run("--windowed").Fullscreen);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void Help_and_version_print_and_end_the_run_with_0(string option)
    {
        var outcome = new GameCommandLine().Parse([option], _out, _err);

        // Null options with exit code 0 tell the caller to stop without starting the game.
        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        Assert.NotEqual("", _out.ToString());
    }

    [Fact]
    public void Help_lists_every_option()
    {
        new GameCommandLine().Parse(["--help"], _out, _err);

        foreach (var option in new[] { "--prefs", "--seed", "--offline", "--no-browser", "--fullscreen", "--windowed", "--verbose", "--mute", "--exit-after", "--screenshot", "--stats", "--autoplay", "--version" })
        {
            Assert.Contains(option, _out.ToString(), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("stray")]
    [InlineData("--seed", "seven")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--seed")]
    [InlineData("--exit-after", "soon")]
    [InlineData("--exit-after", "0")]
    [InlineData("--exit-after", "-1")]
    [InlineData("--exit-after", "NaN")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--prefs")]
    [InlineData("--fullscreen", "--windowed")]
    [InlineData("--prefs", "")]
    [InlineData("@x")]
    [InlineData("@/tmp")]
    [InlineData("--version", "--bogus")]
    [InlineData("--help", "--seed", "abc")]
    [InlineData("--replay", "a.brumrec", "--autoplay")]
    [InlineData("--replay", "a.brumrec", "--record", "b.brumrec")]
    [InlineData("--replay")]
    [InlineData("--record")]
    [InlineData("--record", "")]
    [InlineData("--simulate", "0")]
    [InlineData("--simulate", "1e9")]
    [InlineData("--simulate", "60", "--record", "last.rec")]
    [InlineData("--board", "http://192.0.2.7:5080")]
    [InlineData("--board", "ftp://127.0.0.1/")]
    [InlineData("--board", "https://user:secret@board.example/")]
    [InlineData("--board")]
    [InlineData("--board", "http://127.0.0.1:5080", "--replay", "a.brumrec")]
    [InlineData("--board", "http://127.0.0.1:5080", "--simulate", "60")]
    [InlineData("--replay", "a.brumrec", "--autoplay-daily")]
    public void An_unknown_option_or_a_bad_value_prints_one_line_and_try_help_and_exits_2(params string[] args)
    {
        var outcome = new GameCommandLine().Parse(args, _out, _err);

        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
        var lines = _err.ToString().ReplaceLineEndings("\n").Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.NotEqual("", lines[0]);
        Assert.Equal([GameCommandLine.TryHelp, ""], lines[1..]);
        Assert.Equal("", _out.ToString());
    }

    [Fact]
    public void Help_says_what_windowed_and_the_default_do_as_the_readme_does()
    {
        new GameCommandLine().Parse(["--help"], _out, _err);

        Assert.Matches(@"--windowed +Start in a window \(without either, the window is as at the last exit\)", _out.ToString());
    }

    [Fact]
    public void An_argument_that_would_drive_the_terminal_is_printed_escaped()
    {
        new GameCommandLine().Parse(["--\u001b]0;pwned\u0007"], _out, _err);

        Assert.Equal("Unrecognized command or argument '--\\x1B]0;pwned\\x07'.", _err.ToString().Split('\n')[0].TrimEnd('\r'));
    }

    [Theory]
    [InlineData("--seed needs a whole number", "--seed", "abc")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--seed needs a whole number", "--seed")]
    [InlineData("--exit-after needs a number of seconds above 0", "--exit-after", "soon")]
    [InlineData("--exit-after needs a number of seconds above 0", "--exit-after")]
    [InlineData("--screenshot needs the path of a .png file", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot needs the path of a .png file", "--screenshot")]
    [InlineData("--prefs needs the path of a file", "--prefs", "")]
    [InlineData("--simulate needs a number of game seconds above 0", "--simulate", "-5")]
    [InlineData("--prefs needs the path of a file", "--prefs")]
    [InlineData("Unrecognized command or argument '@/etc/passwd'.", "@/etc/passwd")]
    [InlineData(Brumvale.Platform.Board.BoardAddress.Needs, "--board", "http://board.example")]
    public void A_bad_value_is_told_in_plain_words_first(string first, params string[] args)
    {
        new GameCommandLine().Parse(args, _out, _err);

        // Trimming the carriage return makes the comparison hold where lines end in CR LF.
        Assert.Equal(first, _err.ToString().Split('\n')[0].TrimEnd('\r'));
        // Keeps .NET type names, such as System.Int32, out of what the player reads.
        Assert.DoesNotContain("System.", _err.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_board_and_daily_autoplay_are_read_into_the_options()
    {
        var options = Run("--board", "http://127.0.0.1:5080", "--autoplay-daily");

        Assert.Equal("http://127.0.0.1:5080/", options.BoardUrl);
        Assert.True(options.Autoplay);
        Assert.True(options.AutoplayDaily);
    }

    public void Dispose()
    {
        _out.Dispose();
        _err.Dispose();
    }

    /// <summary>
    /// Fails the test at once if parsing was refused. IsType also rejects null, so callers get
    /// options they can use without a check.
    /// </summary>
    private GameOptions Run(params string[] args)
    {
        var outcome = new GameCommandLine().Parse(args, _out, _err);
        Assert.Equal(0, outcome.ExitCode);
        return Assert.IsType<GameOptions>(outcome.Options);
    }
}
