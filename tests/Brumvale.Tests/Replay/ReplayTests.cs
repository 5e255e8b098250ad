/*
 * Flies four seeded autopilot launches, writes and reads back each recording, and holds that the
 * replay matches the launch. Score, messages and random generator are compared, because runs can
 * drift apart in one while agreeing in another. Messages strips each log entry to its text, so the
 * first element of an entry plays no part.
 */
using Brumvale.Replay;

namespace Brumvale.Tests.Replay;

public sealed class ReplayTests
{
    /// <summary>Seeds with and without the tutorial's boxes to step through; each run takes a continue before it ends.</summary>
    public static TheoryData<int, bool> Launches => new()
    {
        { 3, false },
        { 11, true },
        { 29, true },
        { 47, false },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void A_recorded_autopilot_run_replays_to_the_same_score_and_the_same_log(int seed, bool tutorialDone)
    {
        var (original, recording) = Recordings.FirstRun(seed, tutorialDone);
        var bytes = RecordingFormat.Write(recording);
        var read = RecordingFormat.Read(bytes, GameVersion.Current, out var problem);
        // The reason for a refusal becomes the failure message.
        Assert.True(read is not null, problem);

        var replay = HeadlessRun.Replay(Recordings.Assets.Value, read, out problem);

        Assert.True(replay is not null, problem);
        Assert.Equal(recording.Score, replay.Game.scoreController.score);
        Assert.True(recording.Score > 0);
        Assert.Equal(Messages(original), Messages(replay));
        // Equal next numbers mean both runs left their generators in the same state.
        Assert.Equal(original.Scene.Random.NextUInt(), replay.Scene.Random.NextUInt());
        Assert.True(original.LogLines.Contains("RewindRoutine - Resumed"), "the autopilot takes the first continue");
        if (!tutorialDone)
        {
            Assert.Contains(Messages(original), m => m.StartsWith("DisplayAndStartUpdate", StringComparison.Ordinal));
        }
    }

    private static List<string> Messages(HeadlessRun run)
    {
        var lines = new List<string>();
        foreach (var (_, message) in run.LogLines.Lines)
        {
            lines.Add(message);
        }

        return lines;
    }
}
