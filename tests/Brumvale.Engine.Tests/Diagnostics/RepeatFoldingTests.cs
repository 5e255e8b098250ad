/*
 * Checks how RepeatFolding passes lines on to another sink while folding repeats. The first line
 * of a run goes through, and later equal ones are only counted until a different line or disposal
 * ends the run. A single repeat is then written as itself; two or more become one count line.
 */
using Brumvale.Engine.Diagnostics;

namespace Brumvale.Engine.Tests.Diagnostics;

public sealed class RepeatFoldingTests
{
    /// <summary>Lines said in turn (a letter each, "!" marking a warning), and what reaches the sink once the log closes.</summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a a", "a|a")]
    [InlineData("a a a", "a|… repeated 2 times")]
    [InlineData("a a a a a b", "a|… repeated 4 times|b")]
    [InlineData("a b a b", "a|b|a|b")]
    [InlineData("a a a b b b a", "a|… repeated 2 times|b|… repeated 2 times|a")]
    [InlineData("a !a !a", "a|!a|!a")]
    public void Repeats_in_a_row_are_folded_into_one_line_with_their_count(string said, string written)
    {
        var sink = new MemoryLogSink();
        // Disposal has to write what is still pending: in "a a a" no other line follows to bring
        // the count out.
        using (var folding = new RepeatFolding(sink))
        {
            foreach (var word in said.Split(' '))
            {
                // The mark is stripped from the text, so "a" and "!a" differ in level alone, and
                // that is enough to end a run.
                folding.Write(word.StartsWith('!') ? LogLevel.Warning : LogLevel.Info, word.TrimStart('!'));
            }
        }

        var expected = written.Split('|');
        Assert.Equal(expected.Select(w => w.TrimStart('!')), sink.Lines.Select(l => l.Message));
        Assert.Equal(expected.Select(w => w.StartsWith('!') ? LogLevel.Warning : LogLevel.Info), sink.Lines.Select(l => l.Level));
    }

    [Fact]
    public void The_count_keeps_the_level_of_the_line_it_folds()
    {
        var sink = new MemoryLogSink();
        var folding = new RepeatFolding(sink);

        for (var i = 0; i < 250; i++)
        {
            folding.Write(LogLevel.Debug, "contact stay: box on slab, held: False");
        }

        // The sink is not disposed here, so this line is what releases the count: 250 writes, less
        // the first, make 249.
        folding.Write(LogLevel.Info, "Routine - Paused");

        Assert.Equal(
            [
                (LogLevel.Debug, "contact stay: box on slab, held: False"),
                (LogLevel.Debug, "… repeated 249 times"),
                (LogLevel.Info, "Routine - Paused"),
            ],
            sink.Lines);
    }
}
