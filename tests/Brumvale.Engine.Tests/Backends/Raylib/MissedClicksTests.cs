/*
 * Feeds MissedClicks tables of frames in which window events and once-a-frame polling disagree
 * about a button, and collects the frames where it reports a recovered click. Expected frames
 * count from 0. A click seen by the events in frame 0 is recovered in frame 1, not at once,
 * because the poll may still report the same press a frame late, as the third case shows.
 */
using Brumvale.Engine.Backends.Raylib;

namespace Brumvale.Engine.Tests.Backends.Raylib;

public sealed class MissedClicksTests
{
    // Each frame: presses the window system's events saw, whether polling once a frame saw a press, whether the
    // button is down; then the frames that must get a recovered click (press and release together).
    public static TheoryData<string, (int Events, bool Pressed, bool Down)[], int[]> Cases => new()
    {
        { "a click inside one frame, seen only by the events", [(1, false, false), (0, false, false), (0, false, false)], [1] },
        { "a held press seen by both in one frame", [(1, true, true), (0, false, true), (0, false, false)], [] },
        { "the events a frame ahead of the poll", [(1, false, false), (0, true, true), (0, false, false)], [] },
        { "the poll a frame ahead of the events", [(0, true, true), (1, false, false), (0, false, false), (0, false, false)], [] },
        { "two quick clicks in one frame come out one a frame", [(2, false, false), (0, false, false), (0, false, false), (0, false, false)], [1, 2] },
        { "a quick click, then a held press", [(1, false, false), (1, true, true), (0, false, true)], [] },
        { "no events at all (another system)", [(0, true, true), (0, false, false), (0, false, false)], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_press_counts_once_whichever_source_saw_it_first(string name, (int Events, bool Pressed, bool Down)[] frames, int[] expected)
    {
        // One instance serves all frames of a case, since it has to remember presses from one
        // frame to the next.
        var missed = new MissedClicks();
        var got = new List<int>();
        for (var i = 0; i < frames.Length; i++)
        {
            // The answer is yes or no, so a frame can give back one click at most: two clicks in
            // frame 0 come out in frames 1 and 2.
            if (missed.Frame(frames[i].Events, frames[i].Pressed, frames[i].Down))
            {
                got.Add(i);
            }
        }

        Assert.True(expected.SequenceEqual(got), $"{name}: recovered in frames [{string.Join(", ", got)}]");
    }
}
