using Brumvale.Engine.Backends.Raylib;

namespace Brumvale.Engine.Tests.Backends.Raylib;

public sealed class NativeHeapTidyTests
{
    [Fact]
    public void The_heap_is_tidied_after_a_collection_and_at_most_once_a_minute()
    {
        var collections = 5;
        var tidies = new List<double>();
        var now = 0.0;
        var tidy = new NativeHeapTidy(() => collections, () => tidies.Add(now));

        // (seconds since start, collections by then)
        (double At, int Collections)[] frames =
        [
            (1, 5),    // nothing collected since it was made
            (2, 6),    // first collection: tidied
            (3, 6),
            (30, 7),   // too soon after the last
            (61, 7),   // a minute on, but no new collection
            (62, 8),   // tidied
            (200, 8),
            (201, 11), // several at once count as one
        ];
        foreach (var frame in frames)
        {
            now = frame.At;
            collections = frame.Collections;
            tidy.AfterFrame(now);
        }

        Assert.Equal([2.0, 62.0, 201.0], tidies);
    }
}
