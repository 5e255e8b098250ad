/*
 * Records a headless launch, passes the recording through its byte form and replays it, holding
 * that the replay ends as the launch did. Recordings.FirstRun makes the launch and
 * HeadlessRun.Replay flies it again from what was read back. The autopilot test compares score,
 * log messages and the state of the random generator; the gamepad test swaps in PadBursts as the
 * player and compares the score.
 */
using Brumvale.Autoplay;
using Brumvale.Engine.Input;
using Brumvale.Recording;

namespace Brumvale.Tests.Recording;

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
        Assert.True(read is not null, problem);

        var replay = HeadlessRun.Replay(Recordings.Assets.Value, read, out problem);

        Assert.True(replay is not null, problem);
        Assert.Equal(recording.Score, replay.Game.scoreController.score);
        Assert.True(recording.Score > 0);
        Assert.Equal(Messages(original), Messages(replay));
        // One more draw from each generator matches only if both stand at the same point, which
        // catches a replay that drew a different count of numbers without changing the score. It
        // also advances both, so it must follow the play.
        Assert.Equal(original.Scene.Random.NextUInt(), replay.Scene.Random.NextUInt());
        Assert.True(original.LogLines.Contains("RewindRoutine - Resumed"), "the autopilot takes the first continue");
        if (!tutorialDone)
        {
            // Shows that the tutorial boxes really came up, so the replay had them to step
            // through.
            Assert.Contains(Messages(original), m => m.StartsWith("DisplayAndStartUpdate", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_run_flown_partly_with_a_gamepad_replays_to_the_same_score()
    {
        var (_, recording) = Recordings.FirstRun(5, tutorialDone: true, player: new PadBursts());
        var read = RecordingFormat.Read(RecordingFormat.Write(recording), GameVersion.Current, out var problem);
        Assert.True(read is not null, problem);

        var replay = HeadlessRun.Replay(Recordings.Assets.Value, read, out problem);

        Assert.True(replay is not null, problem);
        Assert.True(recording.Score > 0);
        Assert.Equal(recording.Score, replay.Game.scoreController.score);
    }

    /// <summary>The autopilot, with a pad plugged in whose south button is held now and then on top of it.</summary>
    private sealed class PadBursts : IInputDriver
    {
        private readonly Autopilot _pilot = new();
        private int _frame;

        public void Drive(InputState input)
        {
            // The autopilot goes first, so the pad acts on top of its input for the frame.
            _pilot.Drive(input);
            _frame++;
            input.Pad.SetConnected(true);
            // Pressed on frame 50 and released on frame 58, then again at 100 and 108. The release
            // on frame 8 comes before any press.
            if (_frame % 50 == 0)
            {
                input.Pad.Press(PadButton.South);
            }
            else if (_frame % 50 == 8)
            {
                input.Pad.Release(PadButton.South);
            }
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
