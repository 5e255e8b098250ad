using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using Brumvale.Platform.Stored;
using Brumvale.Recording;
using Brumvale.Stage;
using Brumvale.UI.Highscores;

namespace Brumvale.Tests.Recording;

public sealed class GhostTests
{
    private static readonly Lazy<(HeadlessRun Run, RunRecording Recording)> Played = new(() => Recordings.FirstRun(11, tutorialDone: true));

    /// <summary>Its own best: a recording replayed with its own path as the ghost flies with the craft.</summary>
    private sealed class Itself(GhostTrack track) : IGhostSource
    {
        public GhostTrack? GhostFor(RunKind kind, int day) => track;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ghost_flies_the_recorded_height_at_the_same_flying_time_and_never_changes_the_run(bool ghostOn)
    {
        var (original, recording) = Played.Value;
        var replay = new HeadlessRun(
            Recordings.Assets.Value,
            LaunchState.Replaying(recording),
            Engine.Storage.PreferenceStore.FromBytes(recording.Prefs, out _)!,
            new Engine.Services.FixedReachability(Engine.Services.NetworkReachability.NotReachable),
            new Itself(recording.Ghost));
        StoredSettings.GhostOn.Set(ghostOn);
        var session = new ReplaySession(recording);
        replay.Scene.InputDriver = session;
        var shown = 0;
        var far = 0;
        while (replay.Frame(session))
        {
            if (replay.Ghost.body.Enabled)
            {
                shown++;
                var craft = replay.Game.player;
                if (craft is { playing: true, isDead: false } && !replay.Game.isPaused)
                {
                    // The craft moves in physics steps and the ghost on a straight line between samples, so they part by a
                    // little; only the last tenth of a second before a crash, whose next sample is the respawn, strays far.
                    far += MathF.Abs(replay.Ghost.Transform.Position.Y - craft.Transform.Position.Y) > 0.3f ? 1 : 0;
                }
            }
        }

        Assert.Equal(recording.Score, replay.Game.scoreController.score);
        Assert.Equal(original.LogLines.Lines, replay.LogLines.Lines);
        Assert.Null(replay.Ghost.SceneObject.GetComponent<BoxCollider2D>());
        Assert.Null(replay.Ghost.SceneObject.GetComponent<RigidBody2D>());
        Assert.Null(replay.Ghost.SceneObject.GetComponent<Engine.Audio.AudioSource>());
        if (ghostOn)
        {
            Assert.True(shown > 60 * 20, $"shown for {shown} frames");
            Assert.InRange(far, 0, shown / 100);
        }
        else
        {
            Assert.Equal(0, shown);
        }
    }

    /// <summary>
    /// An autopilot launch played until its first run has ended, and a keeper of best runs in a folder of its
    /// own that is gone again at the end of the test.
    /// </summary>
    private sealed class KeptRun : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brumvale-best");

        public KeptRun()
        {
            (Run, Recorder) = HeadlessRun.Record(Recordings.Assets.Value, 5, Recordings.Prefs(tutorialDone: true), new Engine.Services.FixedReachability(Engine.Services.NetworkReachability.NotReachable), new Autoplay.Autopilot());
            var pacer = new SteadyPacer(100);
            while (!Recorder.HasLastRun)
            {
                Run.Frame(pacer);
            }

            Keeper = new BestRunKeeper(_folder.FullName, new Engine.Diagnostics.Log(Log), Recorder);
            File = Path.Combine(_folder.FullName, BestRunKeeper.FileName);
            Score = Recorder.CutLastRun()!.Score;
        }

        public HeadlessRun Run { get; }

        public RunRecorder Recorder { get; }

        public Engine.Diagnostics.MemoryLogSink Log { get; } = new();

        public BestRunKeeper Keeper { get; }

        public string File { get; }

        public float Score { get; }

        /// <summary>Another launch's keeper of the same folder, which keeps nothing new.</summary>
        public BestRunKeeper NextLaunch() => new(_folder.FullName, new Engine.Diagnostics.Log(Log), recorder: null);

        public void Ended(float score, RunEnd outcome) => Keeper.RunEnded(score, Run.Tracker.Path, outcome);

        public void Dispose() => _folder.Delete(recursive: true);
    }

    [Fact]
    public void The_player_s_best_run_is_kept_replaced_only_by_a_better_one_and_offered_as_the_ghost()
    {
        using var k = new KeptRun();
        k.Ended(k.Score, RunEnd.Quit);
        Assert.False(File.Exists(k.File));

        // Whether or not it made the top ten: the seeded names there were never the player's runs.
        k.Ended(k.Score, RunEnd.Over);
        var kept = File.ReadAllBytes(k.File);
        Assert.Equal(k.Score, RecordingFiles.Load(k.File, out _)!.Score);

        k.Ended(k.Score, RunEnd.Over);
        k.Ended(k.Score - 1, RunEnd.Over);
        Assert.Equal(kept, File.ReadAllBytes(k.File));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(k.File)!, "*.tmp"));

        var next = k.NextLaunch();
        Assert.Equal(k.Score, next.BestScore);
        Assert.True(next.GhostFor(RunKind.Normal, 0)!.Count > 0);
        Assert.Null(next.GhostFor(RunKind.Daily, 0));

        File.WriteAllBytes(k.File, kept[..^10]);
        Assert.Null(k.NextLaunch().BestScore);
        Assert.Contains(k.Log.Lines, l => l.Message.Contains("is not used: the file is damaged or cut short", StringComparison.Ordinal));
    }

    [Fact]
    public void Clearing_the_top_ten_erases_the_best_run_and_the_next_run_to_end_becomes_the_ghost()
    {
        using var k = new KeptRun();
        k.Ended(k.Score, RunEnd.Over);

        // Through the top ten's own confirmation, as the player clears it.
        var clear = k.Run.Scene.FindComponent<ClearScoresDialog>(includeInactive: true)!;
        clear.bestRun = k.Keeper;
        StoredSettings.PlayerBest.Set(ShownScore.Of(k.Score));
        clear.Confirm();

        Assert.False(File.Exists(k.File));
        Assert.Null(k.Keeper.BestScore);
        Assert.Null(k.Keeper.GhostFor(RunKind.Normal, 0));
        Assert.False(StoredSettings.PlayerBest.IsStored);
        Assert.Null(k.NextLaunch().BestScore);

        // A run scored lower than the one cleared away is now the best since the clear (before the clear it was refused).
        k.Ended(k.Score - 1, RunEnd.Over);
        Assert.True(File.Exists(k.File));
        Assert.True(k.Keeper.GhostFor(RunKind.Normal, 0)!.Count > 0);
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
        f.Craft.thrustSprite!.Enabled = true;
        ghost.body.Enabled = true;
        ghost.Transform.Position = f.CraftPosition;

        var list = new DrawList();
        f.Host.Scene.Rendering.DrawWorld(list);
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
        Assert.InRange(ghostAt, 0, At(f.Craft.playerRenderer!.Color) - 1);
        Assert.InRange(ghostAt, 0, At(f.Craft.thrustSprite!.Color) - 1);
    }
}
