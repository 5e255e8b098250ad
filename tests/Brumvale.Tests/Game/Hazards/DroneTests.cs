/*
 * Checks a drone's spotlight, its wrecking and reuse, and when it holds still. SpawnDroneAt takes
 * the first drone of the pool, places it and initializes it at a level, which decides whether it
 * has a spotlight. The tests then step the host so that contacts, fades and movement play out
 * before the drone's fields are read.
 */
using System.Numerics;
using Brumvale.Game.Hazards;

namespace Brumvale.Tests.Game.Hazards;

public sealed class DroneTests
{
    private static EnemyScript SpawnDroneAt(GameFixture f, Vector2 position, int level)
    {
        // This is the same pooled drone on each call, so a second call in one test would move and
        // reset the first one.
        var drone = f.Game.obstacleController!.enemies[0];
        drone.Transform.Position = new Vector3(position, 0);
        drone.Initialize(level);
        return drone;
    }

    [Fact]
    public void A_spotlight_that_catches_the_craft_alerts_the_drone_tilts_it_and_speeds_it_up_once()
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();
        // Ahead of the craft and a little above it, so that the spotlight reaches the craft and
        // not the drone's body.
        var drone = SpawnDroneAt(f, new Vector2(f.CraftPosition.X + 1.2f, f.CraftPosition.Y + 0.9f), level: 2);
        Assert.True(drone.spotlight.ActiveSelf);

        f.Host.Step(4);

        Assert.True(drone.spottedPlayer);
        Assert.Same(drone.triggeredSprite, drone.enemySprite.Sprite);
        Assert.False(drone.spotlight.ActiveSelf);
        Assert.Equal(drone.originSpeed * 1.5f, drone.speed, 0.001f);
        // The speed is checked again after the tilt has had time to finish: a boost applied twice
        // would give 2.25 times the origin speed, not 1.5.
        f.Host.Step(70);
        Assert.Equal(20, drone.Transform.Rotation, 0.5f);
        Assert.Equal(drone.originSpeed * 1.5f, drone.speed, 0.001f);
    }

    [Fact]
    public void At_level_one_a_drone_has_no_spotlight()
    {
        var f = new GameFixture();
        f.StartRun();
        var drone = SpawnDroneAt(f, new Vector2(-5, 0), level: 1);
        Assert.False(drone.spotlight.ActiveSelf);
    }

    [Fact]
    public void A_wrecked_drone_handed_out_again_is_whole_again()
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();
        // The shield lets the craft survive the collision, so the run goes on while the drone is
        // wrecked and fades.
        f.Craft.ActivateShield(10);
        var drone = SpawnDroneAt(f, new Vector2(f.CraftPosition.X, f.CraftPosition.Y), level: 1);
        f.Host.Step(30);
        Assert.False(drone.boxCollider.Enabled);
        Assert.True(drone.enemySprite.Alpha < 0.1f);
        Assert.False(f.Craft.isDead);

        // Reuses the drone without replacing it, so collider, alpha, gravity and animators must
        // all be restored here. The 30 steps that follow would expose a fade from the wreck still
        // running.
        drone.Initialize(1);
        f.Host.Step(30);

        Assert.True(drone.boxCollider.Enabled);
        Assert.Equal(1, drone.enemySprite.Alpha, 0.001f);
        Assert.Equal(1, drone.thrustSprite!.Alpha, 0.001f);
        Assert.Equal(0, drone.rb2d!.GravityScale);
        Assert.False(drone.explosionAnimator.Enabled);
        Assert.True(drone.thrustAnimator!.Enabled);
    }

    [Fact]
    public void Drones_hold_still_while_paused_and_while_the_craft_is_dead()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var drone = SpawnDroneAt(f, new Vector2(-4, 0), level: 1);
        // Sets the flag directly, so the test depends on the drone reading it and not on the pause
        // screen.
        f.Game.isPaused = true;
        var held = drone.Transform.Position;
        f.Host.RunSeconds(1);
        Assert.Equal(held, drone.Transform.Position);

        f.Game.isPaused = false;
        f.Host.RunSeconds(0.5);
        Assert.True(drone.Transform.Position.X < held.X - 0.4f, "moving again once resumed");
        f.Craft.KillPlayer();
        // Taken again after the kill, since the drone has moved since the first sample.
        held = drone.Transform.Position;
        f.Host.RunSeconds(1);
        Assert.Equal(held, drone.Transform.Position);
    }
}
