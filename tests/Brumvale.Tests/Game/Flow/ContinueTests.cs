/*
 * Checks the way back into a run after a crash: the offer without an ad controller, the rewind,
 * the new gap, the obstacles and the score, along with sound switches that outlive a reload. The
 * rewind tests share two helpers: CrashAndRewind brings a game to the start of the rewind, and
 * RunUntilResumed steps it until isContinue goes off and returns the time taken. Positions to
 * compare against must be read between the two.
 */
using Brumvale.Audio;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;
using Brumvale.Game.Flow;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Game.Flow;

public sealed class ContinueTests
{
    [Fact]
    public void Without_an_ad_gate_yes_on_the_offer_leads_to_the_game_over_screen_as_a_failed_video_would()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        // The controller is removed after the fixture is built and before the answer, so accepting
        // finds no video to show.
        AdsController.instance = null;
        f.Craft.KillPlayer();
        f.Host.RunSeconds(1.1);
        Assert.Equal(ScreenState.Continue, ScreenController.instance!.currentState);

        f.Game.ContinueYesButtonClicked();
        f.Host.Step();

        Assert.NotEqual(ScreenState.Continue, ScreenController.instance.currentState);
        Assert.Equal(0, f.Game.continueCount);
    }

    [Fact]
    public void The_audio_switches_are_stored_and_applied_after_a_reload()
    {
        var folder = Directory.CreateTempSubdirectory("brumvale-switches");
        try
        {
            var path = Path.Combine(folder.FullName, "prefs.json");
            var log = new Log(new MemoryLogSink());
            var first = PreferenceStore.Open(path, log);
            first.SetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE, 1);
            _ = new GameFixture(prefs: first);
            Settings.SetSfxSetting(false);
            Settings.SetMusicSetting(false);
            first.Save();

            // The new store is read from disk, so the switches seen below come from what was
            // saved, and the screens belong to this second game.
            var again = new GameFixture(prefs: PreferenceStore.Open(path, log));

            Assert.False(again.Game.isSfxOn);
            Assert.False(again.Craft.isSfxOn);
            Assert.False(again.Game.music!.IsPlaying);
            var settings = ScreenController.instance!.settingsScreen!;
            Assert.False(settings.soundToggle!.IsOn);
            Assert.False(settings.musicToggle!.IsOn);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Crashes a run with the grounds set to the gap, then rewinds without a video.</summary>
    private static void CrashAndRewind(GameFixture f, float gap)
    {
        // The order matters: the gap is set in a running game, and the rewind is called after 1.1
        // seconds, when the crash has played out to the offer.
        f.StartSafeRun();
        f.SetGap(gap);
        f.Host.RunSeconds(0.3);
        f.Craft.KillPlayer();
        f.Host.RunSeconds(1.1);
        f.Game.RewindAndContinue();
    }

    /// <summary>Real seconds until the rewind gives the run back.</summary>
    private static double RunUntilResumed(GameFixture f)
    {
        var start = f.Host.Seconds;
        // Stops after 20 seconds of game time, so a rewind that never ends gives a wrong duration
        // instead of an endless loop.
        while (f.Game.isContinue && f.Host.Seconds - start < 20)
        {
            f.Host.Step();
        }

        return f.Host.Seconds - start;
    }

    /// <summary>
    /// The limit is 5: a gap of 4.99 is widened and the return takes six seconds, while 5 itself is
    /// left alone and takes three. The seeds vary the random distances.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 3, true, 6.0)]
    [InlineData(4.99f, 11, true, 6.0)]
    [InlineData(4.99f, 23, true, 6.0)]
    [InlineData(5f, 3, false, 3.0)]
    [InlineData(7f, 11, false, 3.0)]
    public void A_rewind_pushes_a_narrow_gap_apart_and_respawns_the_craft_midway(float gap, int seed, bool pushed, double seconds)
    {
        var f = new GameFixture(seed);
        CrashAndRewind(f, gap);
        var high = f.Game.highGround.Transform.Position.Y;
        var low = f.Game.lowGround.Transform.Position.Y;

        Assert.Equal(seconds, RunUntilResumed(f), 0.05);

        var g = f.Game;
        Assert.InRange(g.lowDistance, 0.35f, 1.25f);
        Assert.InRange(g.highDistance, 0.35f, 1.25f);
        Assert.NotEqual(g.lowDistance, g.highDistance);
        var highNow = g.highGround.Transform.Position.Y;
        var lowNow = g.lowGround.Transform.Position.Y;
        // In a narrow gap the high ground rises by highDistance and the low ground sinks by
        // lowDistance; otherwise both stay where they were.
        Assert.Equal(pushed ? high + g.highDistance : high, highNow, 0.001f);
        Assert.Equal(pushed ? low - g.lowDistance : low, lowNow, 0.001f);
        // The distances count once more for the midpoint. With grounds at 6 and -2 and distances
        // of 1 and 0.5, the craft belongs at (7 - 2.5) / 2 = 2.25.
        Assert.Equal((highNow + g.highDistance + (lowNow - g.lowDistance)) * 0.5f, f.CraftPosition.Y, 0.01f);
        Assert.Equal(f.Craft.endPosition.X, f.CraftPosition.X, 0.01f);
    }

    [Fact]
    public void The_column_that_ended_the_run_moves_on_during_the_rewind_and_the_fly_in()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var obstacles = f.Game.obstacleController!;
        obstacles.SpawnColumnFromPool();
        var column = obstacles.obstacles[0];
        f.Craft.KillPlayer();
        f.Host.RunSeconds(1.1);
        var atCrash = column.Transform.Position.X;
        f.Game.RewindAndContinue();

        var seconds = RunUntilResumed(f);

        // The column travels left at one unit a second for the whole return, so three seconds put
        // it three units further on.
        Assert.Equal(atCrash - (float)seconds, column.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void After_a_continue_the_score_counts_at_one_pace()
    {
        var f = new GameFixture();
        CrashAndRewind(f, 8f);
        RunUntilResumed(f);
        f.Host.RunSeconds(0.5);
        // Without its collider the craft can't crash during the two seconds measured.
        f.Craft.boxCollider!.Enabled = false;
        var score = f.Game.scoreController;
        Assert.Equal(1, score.multiplier);
        var before = score.score;

        f.Host.RunSeconds(2);

        // One pace is about 50 points a second, so two seconds give 100; counting twice would give
        // about 200.
        Assert.InRange(score.score - before, 95, 105);
    }
}
