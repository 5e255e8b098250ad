/*
 * Checks what log messages look like once written, and how the log file is kept within its size.
 * LogSinkTests writes straight to StderrLogSink and FileLogSink, covering the line format, rolling
 * to a ".1" file and the silence after a failure. LogTextTests goes through Log with two sinks
 * attached and checks that both show the same escaped text. File tests work in a temporary folder
 * with a fixed time, so whole lines can be compared.
 */
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Tests.Storage;

namespace Brumvale.Engine.Tests.Diagnostics;

public sealed class LogSinkTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 10, 15, 0, 250, TimeSpan.Zero);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(LogLevel.Info, "## device ready", "## device ready")]
    [InlineData(LogLevel.Warning, "low on fuel", "warning: low on fuel")]
    [InlineData(LogLevel.Error, "## Failed to open the sound device", "error: ## Failed to open the sound device")]
    public void Standard_error_gets_the_message_on_one_line_with_warnings_and_errors_marked(LogLevel level, string message, string expected)
    {
        // Fixes the line end, which would otherwise follow the platform and break the comparison
        // on Windows.
        var output = new StringWriter { NewLine = "\n" };

        new StderrLogSink(output).Write(level, message);

        Assert.Equal(expected + "\n", output.ToString());
    }

    [Fact]
    public void The_file_gets_time_level_and_the_message_unchanged_in_a_folder_it_creates()
    {
        var path = Path.Combine(_folder.Path, "state", "brumvale", "brumvale.log");
        // The block closes the sink before the file is read back.
        using (var sink = new FileLogSink(path, FileLogSink.DefaultMaxBytes, new FixedTime(Noon)))
        {
            sink.Write(LogLevel.Info, "Routine - Paused");
            sink.Write(LogLevel.Warning, "Ω 漢字 🚀");
            sink.Write(LogLevel.Error, "  ## Failed to open the sound device  ");
        }

        Assert.Equal(
            [
                "2026-12-23T10:15:00.250Z INFO  Routine - Paused",
                "2026-12-23T10:15:00.250Z WARN  Ω 漢字 🚀",
                "2026-12-23T10:15:00.250Z ERROR   ## Failed to open the sound device  ",
            ],
            File.ReadAllLines(path));
    }

    [Fact]
    public void The_file_rolls_at_its_bound_keeping_one_older_file()
    {
        var path = _folder["brumvale.log"];
        const int lineBytes = 31 + 8 + 1; // time and level, "line nnn", newline
        using var sink = new FileLogSink(path, 3 * lineBytes, new FixedTime(Noon));

        for (var i = 1; i <= 8; i++)
        {
            sink.Write(LogLevel.Info, $"line {i:000}");
            // Three lines of 40 bytes fill the bound of 120 exactly, so a line that just fits must
            // not push the file over or roll it early.
            Assert.True(new FileInfo(path).Length <= 3 * lineBytes);
        }

        Assert.Equal(["brumvale.log", "brumvale.log.1"], _folder.Files());
        Assert.Equal(["line 004", "line 005", "line 006"], Messages(path + ".1"));
        Assert.Equal(["line 007", "line 008"], Messages(path));
    }

    [Fact]
    public void A_file_left_from_an_earlier_run_counts_towards_the_bound()
    {
        var path = _folder["brumvale.log"];
        // 91 bytes are already there, and "fresh" needs at least 37 more with its prefix and
        // newline. That passes 100, so the old file must roll before the line is written.
        File.WriteAllText(path, new string('x', 90) + "\n");
        using (var sink = new FileLogSink(path, 100, new FixedTime(Noon)))
        {
            sink.Write(LogLevel.Info, "fresh");
        }

        Assert.Equal(91, new FileInfo(path + ".1").Length);
        Assert.Equal(["fresh"], Messages(path));
    }

    [Fact]
    public void A_file_that_cannot_be_written_makes_the_sink_quiet_instead_of_throwing()
    {
        var blocker = _folder["state"];
        File.WriteAllText(blocker, "a file where the folder should be");
        // The parent of this path is a file, so the log's folder cannot be created.
        using var sink = new FileLogSink(Path.Combine(blocker, "brumvale.log"), FileLogSink.DefaultMaxBytes, new FixedTime(Noon));

        sink.Write(LogLevel.Error, "first");
        // A second write checks that the sink also stays silent after the failure, not only during
        // it.
        sink.Write(LogLevel.Error, "second");

        Assert.True(sink.IsQuiet);
    }

    private static string[] Messages(string path) => File.ReadAllLines(path).Select(line => line[31..]).ToArray();
}

public sealed class LogTextTests
{
    [Theory]
    [InlineData("ALPHA saved", "ALPHA saved")]
    [InlineData("name A\r\n2026-12-23T10:15:00.000Z ERROR forged", "name A\\r\\n2026-12-23T10:15:00.000Z ERROR forged")]
    [InlineData("bell\a nul\0 esc\u001b[31mred", "bell\\x07 nul\\x00 esc\\x1B[31mred")]
    [InlineData("tab\there del\u007f c1\u009b", "tab\\there del\\x7F c1\\x9B")]
    [InlineData("sep\u2028para\u2029", "sep\\u2028para\\u2029")]
    [InlineData("Ω 漢字 🚀 É", "Ω 漢字 🚀 É")]
    public void Every_sink_gets_control_characters_as_visible_escapes_on_one_line(string message, string shown)
    {
        var sink = new MemoryLogSink();
        var terminal = new StringWriter { NewLine = "\n" };

        new Log(sink, new StderrLogSink(terminal)).Info(message);

        Assert.Equal(shown, Assert.Single(sink.Lines).Message);
        Assert.Equal(shown + "\n", terminal.ToString());
    }
}
