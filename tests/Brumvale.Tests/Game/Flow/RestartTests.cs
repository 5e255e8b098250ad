/*
 * Checks that RestartGame leaves nothing of the old run behind, whatever moment it is called at:
 * after a crash, during the fly-in or with a ground push under way. The tests bring the game to
 * that moment, reset it, then let time pass so that any leftover motion or routine would show.
 */
using Brumvale.Game.Hazards;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Game.Flow;

public sealed class RestartTests
{
    /// <summary>Holds the climb until the craft hits the ceiling, tilted up.</summary>
    private static void CrashIntoTheCeiling(GameFixture f)
    {
        f.StartRun();
        f.Press();
        for (var i = 0; i < 600 && !f.Craft.isDead; i++)
        {
            f.Host.Step();
        }

        Assert.True(f.Craft.isDead);
        // Makes sure there is a tilt to undo; without it the later check for zero rotation would
        // prove nothing.
        Assert.True(f.Craft.Transform.Rotation > 3, "tilted up by the climb");
    }

    [Fact]
    public void A_replay_right_after_a_crash_at_the_ceiling_parks_the_craft_level_and_still()
    {
        var f = new GameFixture();
        CrashIntoTheCeiling(f);
        f.Release();
        f.Host.Step(5);

        f.Game.RestartGame();
        // Read with no step after the reset, so the craft must be parked within the call itself,
        // and still be there two seconds later.
        var parked = f.CraftPosition;
        Assert.Equal(new System.Numerics.Vector3(-20.14f, -2, 0), parked);
        f.Host.RunSeconds(2);

        Assert.Equal(0, f.Craft.Transform.Rotation, 0.01f);
        Assert.Equal(parked, f.CraftPosition);
        Assert.Equal(System.Numerics.Vector2.Zero, f.Craft.rb2d!.Velocity);
    }

    [Fact]
    public void A_run_started_after_a_restart_of_a_falling_wreck_flies_under_control()
    {
        var f = new GameFixture();
        CrashIntoTheCeiling(f);
        f.Release();
        f.Host.RunSeconds(0.6);
        Assert.True(f.Craft.rb2d!.Velocity.Y < -3, "the wreck is falling fast");
        f.Game.RestartGame();

        f.StartRun();
        f.Host.RunSeconds(0.5);

        Assert.False(f.Craft.isDead);
    }

    [Fact]
    public void A_quit_during_the_fly_in_leaves_the_menu_without_a_run()
    {
        var f = new GameFixture();
        ScreenController.instance!.mainMenuScreen!.StartGame();
        // One second falls inside the fly-in of about three, and the three seconds run after the
        // quit go past the point where control would have been given.
        f.Host.RunSeconds(1);

        f.Game.RestartGame();
        f.Host.RunSeconds(3);

        Assert.False(f.Game.isStarted);
        Assert.False(f.Craft.playing);
        Assert.Equal(ScreenState.Menu, ScreenController.instance.currentState);
    }

    [Fact]
    public void A_push_still_pending_at_a_reset_never_moves_the_grounds_in_the_menu()
    {
        var f = new GameFixture();
        var high = f.Game.highGround.Transform.Position;
        var low = f.Game.lowGround.Transform.Position;
        f.StartSafeRun();
        // Both pushes are cut off by the reset half a second later; the four seconds after it give
        // any remainder time to move the grounds.
        f.Game.highGround.MoveBack(1);
        f.Game.lowGround.MoveBack(1);
        f.Host.RunSeconds(0.5);

        f.Game.RestartGame();
        f.Host.RunSeconds(4);

        Assert.Equal(high, f.Game.highGround.Transform.Position);
        Assert.Equal(low, f.Game.lowGround.Transform.Position);
        Assert.False(GroundController.isMovingBack);
    }
}
