using Brumvale.Engine.Storage;
using Brumvale.Recording;

namespace Brumvale.Tests.Launch;

/// <summary>
/// The ways a game in a window is ended from outside: a terminal's Ctrl+C, a kill, a closed session, the display
/// going away. Each keeps what closing the window keeps: the preferences with the window's place, and the
/// <c>--record</c> file of the run that was going.
/// </summary>
public sealed class EndingTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("brumvale-ending-").FullName;
    private readonly string _program;

    public EndingTests()
    {
        _program = Directory.CreateDirectory(Path.Combine(_scratch, "program")).FullName;
        GameProcess.CopyProgram(_program);
    }

    private string Prefs => Path.Combine(_scratch, "prefs.json");

    private string Record => Path.Combine(_scratch, "run.brumrec");

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [WindowTheory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    [InlineData("HUP", "SIGHUP")]
    public void A_signal_ends_the_game_as_closing_the_window_does(string signal, string named)
    {
        using var display = VirtualDisplay.Start();
        using var game = StartPlaying(display);

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains($"Asked to end ({named})", game.Errors, StringComparison.Ordinal);
        AssertKept();
    }

    [WindowFact]
    public void A_lost_display_still_writes_the_recording()
    {
        using var display = VirtualDisplay.Start();
        using var game = StartPlaying(display);

        display.Lose();

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("Lost the connection to the display", game.Errors, StringComparison.Ordinal);
        Assert.NotNull(RecordingFiles.Load(Record, out var problem));
        Assert.Empty(problem);
    }

    // The autopilot's first run opens with the tutorial's lines: from then on a run is going.
    private GameProcess StartPlaying(VirtualDisplay display)
    {
        var game = GameProcess.Start(_program, _scratch, _scratch, display.Name, null, "--autoplay", "--verbose", "--no-browser", "--prefs", Prefs, "--record", Record);
        Assert.True(game.WaitForErrorLine("TEXT ARRAY:"), game.Errors);
        return game;
    }

    private void AssertKept()
    {
        Assert.NotNull(RecordingFiles.Load(Record, out var problem));
        Assert.Empty(problem);
        var prefs = PreferenceStore.FromBytes(File.ReadAllBytes(Prefs), out _);
        Assert.NotNull(prefs);
        Assert.True(prefs.HasKey("WINDOW_WIDTH"), "the window's place was not kept");
    }
}
