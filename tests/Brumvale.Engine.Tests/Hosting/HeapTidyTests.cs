/*
 * Drives HeapTidy with made-up frame times and counts how often it asks for a collection.
 */
using Brumvale.Engine.Hosting;

namespace Brumvale.Engine.Tests.Hosting;

public sealed class HeapTidyTests
{
    [Fact]
    public void Collects_once_every_interval_and_once_after_a_long_pause()
    {
        var collections = 0;
        var tidy = new HeapTidy(start: 5, () => collections++);

        // (real time of a frame, collections asked for by then)
        (double Now, int Collections)[] frames =
        [
            (5, 0), (60, 0), (124.9, 0), (125, 1), (125.1, 1), (244.9, 1), (245, 2),
            (2000, 3), (2001, 3), (2119.9, 3), (2120, 4),
        ];
        // The interval is 120 s, first due at 5 + 120 = 125. The jump from 245 to 2000 brings one
        // collection, not a backlog, and the next is due at 2120.
        foreach (var (now, expected) in frames)
        {
            tidy.Frame(now);
            Assert.True(expected == collections, $"at {now} s: {collections} collections, expected {expected}");
        }
    }
}
