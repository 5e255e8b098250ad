/*
 * Checks which log lines reach the terminal and which reach the file, with and without verbose,
 * and what happens when the log file cannot be used. Two tests pass GameLog.Create a StringWriter
 * and a MemoryLogSink and read both back; the third opens a real path through GameLog.Open. The
 * writers use a plain newline so that the expected text is the same on every platform.
 */
using Brumvale.Engine.Diagnostics;

namespace Brumvale.Tests;

public sealed class GameLogTests
{
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Random seed 7\n")]
    public void The_file_always_gets_information_lines_and_the_terminal_only_with_verbose(bool verbose, string terminalText)
    {
        var terminal = new StringWriter { NewLine = "\n" };
        var file = new MemoryLogSink();

        using var gameLog = GameLog.Create(terminal, file, verbose);
        var log = gameLog.Log;
        log.Info("Random seed 7");
        log.Warning("No sound device: running silent");

        Assert.Equal(terminalText + "warning: No sound device: running silent\n", terminal.ToString());
        Assert.Equal(["Random seed 7", "No sound device: running silent"], file.Lines.Select(l => l.Message));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Per_frame_lines_reach_the_file_and_the_terminal_only_with_verbose_and_folded(bool verbose, int lines)
    {
        const string Stay = "OnCollisionStay2D Player: LowGround Check collisionStay: False";
        var terminal = new StringWriter { NewLine = "\n" };
        var file = new MemoryLogSink();

        // The block ends before the assertions because disposing the log writes out the pending
        // repeat count. Of 500 equal lines the first is written as it is and the other 499 become
        // one line, hence two lines in the file.
        using (var gameLog = GameLog.Create(terminal, file, verbose))
        {
            for (var i = 0; i < 500; i++)
            {
                gameLog.Log.Debug(Stay);
            }
        }

        Assert.Equal(lines, file.Lines.Count);
        Assert.Equal(verbose ? Stay + "\n… repeated 499 times\n" : string.Empty, terminal.ToString());
    }

    [Fact]
    public void A_log_file_that_is_a_link_leaves_the_game_without_one_said_in_one_line()
    {
        // On Windows the test returns here and passes without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("brumvale-log-");
        try
        {
            var target = Path.Combine(folder.FullName, "elsewhere.txt");
            File.WriteAllText(target, "kept\n");
            var path = Path.Combine(folder.FullName, "brumvale.log");
            File.CreateSymbolicLink(path, target);
            var terminal = new StringWriter { NewLine = "\n" };

            // The log is closed before the target is read, so a line written through the link
            // would be there to see. The information line is missing from the terminal too, as
            // verbose is off.
            using (var gameLog = GameLog.Open(path, terminal, verbose: false))
            {
                gameLog.Log.Info("Random seed 7");
            }

            Assert.Equal("warning: No log file this run: " + path + " is a link\n", terminal.ToString());
            Assert.Equal("kept\n", File.ReadAllText(target));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
