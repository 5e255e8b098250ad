/*
 * Covers the ghost, the recorded path shown beside the craft, from playback through storage to
 * drawing. One test replays a run with its own path as the ghost and holds that score and log stay
 * the same with the ghost on or off. Two tests drive a BestRunKeeper over a temporary folder:
 * FirstRunEnded supplies a recorder holding a finished run, RunEnded offers it under a chosen
 * score, and new keepers on the same folder show what reached the disk. The last test checks the
 * drawing order.
 */
using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Platform;
using Brumvale.Platform.Stored;
using Brumvale.Replay;
using Brumvale.Stage;
using Brumvale.Game.Flow;
using Brumvale.UI.Highscores;

namespace Brumvale.Tests.Replay;

public sealed class GhostTests
{
    /// <summary>
    /// Both rows replay this one launch, which is flown once and only read afterwards.
    /// </summary>
    private static readonly Lazy<(HeadlessRun Run, RunRecording Recording)> Played = new(() => Recordings.FirstRun(11, tutorialDone: true));

    /// <summary>Its own best: a recording replayed with its own path as the ghost flies with the craft.</summary>
    private sealed class Itself(GhostTrack track) : IGhostSource
    {
        /// <summary>
        /// Gives the track whatever kind and day are asked for, so the replay has a ghost in any
        /// case.
        /// </summary>
        public GhostTrack? GhostFor(RunKind kind, int day) => track;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ghost_flies_the_recorded_height_at_the_same_flying_time_and_never_changes_the_run(bool ghostOn)
    {
        var (original, recording) = Played.Value;
        // Constructed directly in order to hand in the ghost source. The preferences are those
        // stored in the recording, so the replay starts from the settings the run was launched
        // with.
        var replay = new HeadlessRun(
            Recordings.Assets.Value,
            LaunchState.Replaying(recording),
            Engine.Storage.PreferenceStore.FromBytes(recording.Prefs, out _)!,
            new Engine.Services.FixedReachability(Engine.Services.NetworkReachability.NotReachable),
            new Itself(recording.Ghost));
        // Set before the first frame, so the whole replay runs with the ghost on or off.
        StoredSettings.GhostOn.Set(ghostOn);
        var session = new ReplaySession(recording);
        // The same session gives the input here and paces the frames in the loop below; the loop
        // ends when Frame returns false.
        replay.Scene.InputDriver = session;
        var shown = 0;
        var far = 0;
        while (replay.Frame(session))
        {
            if (replay.Ghost.body.Enabled)
            {
                shown++;
                var craft = replay.Game.player;
                // Heights are compared only while the craft is alive and flying and the game is
                // not paused.
                if (craft is { playing: true, isDead: false } && !replay.Game.isPaused)
                {
                    // The craft moves in physics steps and the ghost on a straight line between samples, so they part by a
                    // little; only the last tenth of a second before a crash, whose next sample is the respawn, strays far.
                    far += MathF.Abs(replay.Ghost.Transform.Position.Y - craft.Transform.Position.Y) > 0.3f ? 1 : 0;
                }
            }
        }

        Assert.Equal(recording.Score, replay.Game.scoreController.score);
        // Whole log entries are compared here, not just their messages.
        Assert.Equal(original.LogLines.Lines, replay.LogLines.Lines);
        // With no collider, body or sound source of its own, the ghost can neither hit anything
        // nor be heard.
        Assert.Null(replay.Ghost.SceneObject.GetComponent<BoxCollider2D>());
        Assert.Null(replay.Ghost.SceneObject.GetComponent<RigidBody2D>());
        Assert.Null(replay.Ghost.SceneObject.GetComponent<Engine.Audio.AudioSource>());
        if (ghostOn)
        {
            // 60 * 20 is 1200 frames, twenty seconds at 60 frames a second.
            Assert.True(shown > 60 * 20, $"shown for {shown} frames");
            // One frame in a hundred may stray, by integer division: 1250 shown frames allow 12.
            Assert.InRange(far, 0, shown / 100);
        }
        else
        {
            Assert.Equal(0, shown);
        }
    }

    /// <summary>An autopilot launch played until its first run has ended, so the recorder holds that run.</summary>
    private static (HeadlessRun Run, RunRecorder Recorder) FirstRunEnded()
    {
        var (run, recorder) = HeadlessRun.Record(Recordings.Assets.Value, 5, Recordings.Prefs(tutorialDone: true), new Engine.Services.FixedReachability(Engine.Services.NetworkReachability.NotReachable), new Autoplay.Autopilot());
        var pacer = new SteadyPacer(100);
        // There is no time limit, so this returns only once a run has ended.
        while (!recorder.HasLastRun)
        {
            run.Frame(pacer);
        }

        return (run, recorder);
    }

    [Fact]
    public void The_player_s_best_run_is_kept_replaced_only_by_a_better_one_and_offered_as_the_ghost()
    {
        var folder = Directory.CreateTempSubdirectory("brumvale-best");
        try
        {
            var (run, recorder) = FirstRunEnded();
            var log = new Engine.Diagnostics.MemoryLogSink();
            var keeper = new BestRunKeeper(folder.FullName, new Engine.Diagnostics.Log(log), recorder);
            var file = Path.Combine(folder.FullName, BestRunKeeper.FileName);
            var score = recorder.CutLastRun()!.Score;

            // The same score is offered again below with RunEnd.Over and is kept, so it is the way
            // the run ended that decides here.
            keeper.RunEnded(score, run.Tracker.Path, RunEnd.Quit);
            Assert.False(File.Exists(file));

            // Whether or not it made the top ten: the seeded names there were never the player's runs.
            keeper.RunEnded(score, run.Tracker.Path, RunEnd.Over);
            var kept = File.ReadAllBytes(file);
            Assert.Equal(score, RecordingFiles.Load(file, out _)!.Score);

            // An equal score and a lower one both leave the file byte for byte as it was; only a
            // higher one may replace it.
            keeper.RunEnded(score, run.Tracker.Path, RunEnd.Over);
            keeper.RunEnded(score - 1, run.Tracker.Path, RunEnd.Over);
            Assert.Equal(kept, File.ReadAllBytes(file));
            // No temporary file is left beside the kept one.
            Assert.Empty(Directory.GetFiles(folder.FullName, "*.tmp"));

            // A keeper without a recorder still loads the best run from the folder, as after a
            // restart.
            var next = new BestRunKeeper(folder.FullName, new Engine.Diagnostics.Log(log), recorder: null);
            Assert.Equal(score, next.BestScore);
            Assert.True(next.GhostFor(RunKind.Normal, 0)!.Count > 0);
            // The kept run is offered for normal runs only, not for a daily one.
            Assert.Null(next.GhostFor(RunKind.Daily, 0));

            // Ten bytes short, the file is refused when the next keeper loads it: there is no best
            // score, and the reason goes to the log.
            File.WriteAllBytes(file, kept[..^10]);
            var refused = new BestRunKeeper(folder.FullName, new Engine.Diagnostics.Log(log), recorder: null);
            Assert.Null(refused.BestScore);
            Assert.Contains(log.Lines, l => l.Message.Contains("is not used: the file is damaged or cut short", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Clearing_the_top_ten_erases_the_best_run_and_the_next_run_to_end_becomes_the_ghost()
    {
        var folder = Directory.CreateTempSubdirectory("brumvale-best");
        try
        {
            var (run, recorder) = FirstRunEnded();
            var log = new Engine.Diagnostics.MemoryLogSink();
            var keeper = new BestRunKeeper(folder.FullName, new Engine.Diagnostics.Log(log), recorder);
            var file = Path.Combine(folder.FullName, BestRunKeeper.FileName);
            var score = recorder.CutLastRun()!.Score;
            keeper.RunEnded(score, run.Tracker.Path, RunEnd.Over);

            // Through the top ten's own confirmation, as the player clears it.
            var clear = run.Scene.FindComponent<ClearScoresDialog>(includeInactive: true)!;
            // Points the dialog at this test's keeper, so that confirming erases the file in the
            // temporary folder.
            clear.bestRun = keeper;
            // Stored first, so that finding it gone afterwards proves the dialog removed it.
            StoredSettings.PlayerBest.Set(ShownScore.Of(score));
            clear.Confirm();

            Assert.False(File.Exists(file));
            Assert.Null(keeper.BestScore);
            Assert.Null(keeper.GhostFor(RunKind.Normal, 0));
            Assert.False(StoredSettings.PlayerBest.IsStored);
            // A new keeper on the folder finds nothing either, so the best run is gone from disk
            // as well as from memory.
            Assert.Null(new BestRunKeeper(folder.FullName, new Engine.Diagnostics.Log(log), recorder: null).BestScore);

            // A run scored lower than the one cleared away is now the best since the clear (before the clear it was refused).
            keeper.RunEnded(score - 1, run.Tracker.Path, RunEnd.Over);
            Assert.True(File.Exists(file));
            Assert.True(keeper.GhostFor(RunKind.Normal, 0)!.Count > 0);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_ghost_is_drawn_behind_the_players_craft_and_its_flame()
    {
        var f = new GameFixture();
        var ghost = GhostBuilder.Build(f.Host.Scene, Recordings.Assets.Value, null, null);
        f.StartRun();
        f.Host.RunSeconds(0.5);
        // Told apart by their tints, the three pictures at one place.
        f.Craft.playerRenderer!.Color = new Color32(1, 2, 3);
        f.Craft.thrustSprite!.Color = new Color32(4, 5, 6);
        // The flame and the ghost are both switched on, since each must be in the draw list to be
        // compared.
        f.Craft.thrustSprite!.Enabled = true;
        ghost.body.Enabled = true;
        ghost.Transform.Position = f.CraftPosition;

        var list = new DrawList();
        f.Host.Scene.Rendering.DrawWorld(list);
        // Gives the place of the first draw command with this tint, or -1 when nothing was drawn
        // with it.
        int At(Color32 tint)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list.Commands[i].Tint == tint)
                {
                    return i;
                }
            }

            return -1;
        }

        var ghostAt = At(ghost.body.Color);
        // Earlier commands are painted first and so lie behind. With the craft at 7 the ghost must
        // be at 0 to 6; a ghost that was not drawn gives -1 and fails.
        Assert.InRange(ghostAt, 0, At(f.Craft.playerRenderer!.Color) - 1);
        Assert.InRange(ghostAt, 0, At(f.Craft.thrustSprite!.Color) - 1);
    }
}
