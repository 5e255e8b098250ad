/*
 * Checks that GameLog.Create sends information lines to the terminal only when verbose, while
 * warnings reach it either way and the file sink receives both.
 */
using Brumvale.Engine.Diagnostics;

namespace Brumvale.Tests.Cli;

public sealed class GameLogTests
{
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Random seed 7\n")]
    public void The_file_always_gets_information_lines_and_the_terminal_only_with_verbose(bool verbose, string terminalText)
    {
        var terminal = new StringWriter { NewLine = "\n" };
        var file = new MemoryLogSink();

        var log = GameLog.Create(terminal, file, verbose);
        log.Info("Random seed 7");
        log.Warning("No sound device: running silent");

        // The terminal adds the "warning: " prefix; the file keeps the bare message.
        Assert.Equal(terminalText + "warning: No sound device: running silent\n", terminal.ToString());
        Assert.Equal(["Random seed 7", "No sound device: running silent"], file.Lines.Select(l => l.Message));
    }
}
