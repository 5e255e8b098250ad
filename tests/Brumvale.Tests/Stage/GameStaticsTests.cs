/*
 * Pins who owns the game's static state: the singleton instances, two flags and the store behind
 * PlayerPrefs. Building a GameFixture clears and claims them, building a plain HeadlessHost leaves
 * them alone, and GameStatics.ResetAll unbinds them. Since they are shared by the whole process,
 * each test builds its own fixture before looking at them.
 */
using Brumvale.Audio;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Game.Flow;
using Brumvale.Game.Hazards;
using Brumvale.Game.Powerups;
using Brumvale.Platform;
using Brumvale.Stage;
using Brumvale.UI.Highscores;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Stage;

public sealed class GameStaticsTests
{
    [Fact]
    public void A_scene_built_beside_the_game_leaves_its_singletons_and_its_store_alone()
    {
        var f = new GameFixture();
        var claimed = Singletons();
        // Set away from false so that an unwanted reset would show.
        GroundController.isMovingBack = true;

        _ = new HeadlessHost(GameLook.Presentation);

        Assert.Equal(claimed, Singletons());
        Assert.DoesNotContain(null, Singletons());
        Assert.True(GroundController.isMovingBack);
        Assert.Same(f.Host.Scene.Prefs, PlayerPrefs.Store);
    }

    [Fact]
    public void Building_the_game_again_clears_the_last_ones_statics_before_its_own_claim_them()
    {
        var first = new GameFixture();
        var claimed = Singletons();
        GroundController.isMovingBack = true;
        DemoRun.IsPlaying = true;

        var second = new GameFixture();

        Assert.Same(second.Game, GameController.instance);
        var now = Singletons();
        for (var i = 0; i < now.Length; i++)
        {
            Assert.NotNull(now[i]);
            // Each singleton must be a new object; one carried over would still belong to the
            // first scene.
            Assert.NotSame(claimed[i], now[i]);
        }

        Assert.False(GroundController.isMovingBack);
        Assert.False(DemoRun.IsPlaying);
        // This write goes through only because a store is bound; the test below shows it throwing
        // without one.
        PlayerPrefs.SetInt("SOUND_ON", 1);
        Assert.Same(second.Host.Scene.Prefs, PlayerPrefs.Store);
        Assert.NotSame(first.Host.Scene.Prefs, PlayerPrefs.Store);
    }

    [Fact]
    public void Clearing_the_statics_unbinds_the_store_so_a_scene_that_binds_none_fails_loudly()
    {
        _ = new GameFixture();

        GameStatics.ResetAll();

        Assert.Throws<InvalidOperationException>(() => PlayerPrefs.SetInt("SOUND_ON", 1));
    }

    /// <summary>
    /// Each call fills a new array, so a snapshot keeps the old instances when the statics change.
    /// </summary>
    private static object?[] Singletons() =>
    [
        GameController.instance,
        ScreenController.instance,
        ObstacleController.instance,
        PowerupController.instance,
        HighscoreSystem.instance,
        SoundManager.instance,
        AdsController.instance,
    ];
}
