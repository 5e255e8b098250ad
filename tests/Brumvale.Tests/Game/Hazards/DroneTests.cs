/*
 * Checks a drone's life in a run: spotting the craft, being wrecked and reused, holding still, and
 * its two speeds. originSpeed is the base that compounds as the game speeds up, and speed is what
 * the drone has now, including the boost for a spotted craft. Tests take the first drone of the
 * obstacle controller, place it and initialize it for a level, then step the host or call the
 * drone's methods directly.
 */
using System.Numerics;
using Brumvale.Game.Hazards;

namespace Brumvale.Tests.Game.Hazards;

public sealed class DroneTests
{
    /// <summary>
    /// Hands out the same enemies[0] on each call, so a second call in one fixture would move the
    /// first drone rather than add another.
    /// </summary>
    private static EnemyScript SpawnDroneAt(GameFixture f, Vector2 position, int level)
    {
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
        var drone = SpawnDroneAt(f, new Vector2(f.CraftPosition.X + 1.2f, f.CraftPosition.Y + 0.9f), level: 2);
        Assert.True(drone.spotlight.ActiveSelf);

        f.Host.Step(4);

        Assert.True(drone.spottedPlayer);
        Assert.Same(drone.triggeredSprite, drone.enemySprite.Sprite);
        Assert.False(drone.spotlight.ActiveSelf);
        Assert.Equal(drone.originSpeed * 1.5f, drone.speed, 0.001f);
        // Gives the tilt time to settle at 20 degrees, and a repeated boost time to show: a second
        // one would make the speed 2.25 times the base.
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
        // The drone is placed right on the craft, so they collide at once; the shield wrecks the
        // drone and keeps the craft alive.
        f.Craft.ActivateShield(10);
        var drone = SpawnDroneAt(f, new Vector2(f.CraftPosition.X, f.CraftPosition.Y), level: 1);
        f.Host.Step(30);
        Assert.False(drone.boxCollider.Enabled);
        Assert.True(drone.enemySprite.Alpha < 0.1f);
        Assert.False(f.Craft.isDead);

        // Initialize alone has to restore the drone. The 30 frames after it would reveal a fade or
        // fall left over from the wreck.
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
        f.Game.isPaused = true;
        var held = drone.Transform.Position;
        f.Host.RunSeconds(1);
        Assert.Equal(held, drone.Transform.Position);

        f.Game.isPaused = false;
        f.Host.RunSeconds(0.5);
        Assert.True(drone.Transform.Position.X < held.X - 0.4f, "moving again once resumed");
        f.Craft.KillPlayer();
        // Taken again after the crash, since the drone has moved on since the pause.
        held = drone.Transform.Position;
        f.Host.RunSeconds(1);
        Assert.Equal(held, drone.Transform.Position);
    }

    /// <summary>
    /// In the first row 1 × 1.25 is 1.25, × 1.5 is 1.875 and × 1.75 is 3.28125; × 2 would be
    /// 6.5625, so the cap of 5 applies from there on.
    /// </summary>
    [Theory]
    // Each step of the game's speed multiplies the base the last one left, up to 5.
    [InlineData(1f, new[] { 1.25f, 1.5f, 1.75f, 2f, 2.25f }, new[] { 1.25f, 1.875f, 3.28125f, 5f, 5f })]
    // A base already above the cap slows to it; a slower game never lowers a base.
    [InlineData(6f, new[] { 1.25f }, new[] { 5f })]
    [InlineData(5.5f, new[] { 1f }, new[] { 5f })]
    [InlineData(2f, new[] { 0.5f }, new[] { 2f })]
    public void A_drones_base_speed_compounds_with_every_speed_change_up_to_five(float template, float[] speeds, float[] expected)
    {
        var f = new GameFixture();
        var drone = f.Game.obstacleController!.enemies[0];
        // Sets both speeds, so that the base and the current speed start out equal, as the checks
        // in the loop expect them to stay.
        drone.speed = drone.originSpeed = template;

        for (var i = 0; i < speeds.Length; i++)
        {
            f.Game.baseGameSpeed = speeds[i];
            f.Game.UpdateControllersSpeed();
            Assert.Equal(expected[i], drone.originSpeed, 0.0001f);
            Assert.Equal(expected[i], drone.speed, 0.0001f);
        }
    }

    /// <summary>
    /// A base of exactly 2 still gets the boost, to 3, while 2.5 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f)]
    [InlineData(2f, 3f)]
    [InlineData(2.5f, 2.5f)]
    public void A_spotted_drone_speeds_up_by_half_once_unless_its_base_is_above_two(float baseSpeed, float spotted)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var drone = SpawnDroneAt(f, new Vector2(-5, 0), level: 2);
        drone.speed = drone.originSpeed = baseSpeed;

        // Called directly, so the result does not depend on where the drone's light falls.
        drone.SpotlightTriggered(f.Craft.SceneObject);
        f.Host.Step(10);

        Assert.Equal(spotted, drone.speed, 0.0001f);
        // The boost must stay out of the base, or later changes of the game's speed would multiply
        // it in.
        Assert.Equal(baseSpeed, drone.originSpeed);
    }
}
