/*
 * Checks the shield and ground mover pickups from hand-out to collection: when the spawner sends
 * one in and where, how it drifts, what touching it does, and how it is made ready for reuse.
 * Tests that need a touch move a pickup onto the craft, call Reappear and step the host so that
 * the contact is noticed. Those about spawning set the timers or call SpawnShield and
 * SpawnGroundMover, then follow currentShield and currentMover, which name the pool member to go
 * out next. One test uses a LoneScene, where no game controller exists.
 */
using System.Numerics;
using Brumvale.Game.Hazards;
using Brumvale.Game.Powerups;

namespace Brumvale.Tests.Game.Powerups;

public sealed class PickupTests
{
    [Fact]
    public void A_ground_mover_pushes_both_grounds_apart_by_one_distance_a_second_later()
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();
        var mover = f.Game.powerupController!.groundMovers[0];
        var high = f.Game.highGround.Transform.Position.Y;
        var low = f.Game.lowGround.Transform.Position.Y;
        mover.Transform.Position = f.CraftPosition;
        mover.Reappear();
        f.Host.Step(3);

        // One second of delay and two of movement fit into 3.2 seconds, so the push is over when
        // the heights are read and isMovingBack must be false again.
        f.Host.RunSeconds(3.2);

        var up = f.Game.highGround.Transform.Position.Y - high;
        var down = low - f.Game.lowGround.Transform.Position.Y;
        Assert.InRange(up, 0.375f, 0.6f);
        // Both grounds must move by the same amount, so a separate random distance for each would
        // fail here.
        Assert.Equal(up, down, 0.001f);
        Assert.False(GroundController.isMovingBack);
    }

    [Theory]
    [InlineData(5.0f, true)]
    [InlineData(5.01f, false)]
    public void Ground_movers_come_only_while_the_gap_is_at_most_five(float gap, bool comes)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var powerups = f.Game.powerupController!;
        // The mover is long overdue, while the shield's timer is pushed so far back that no shield
        // can come due during the test.
        powerups.timeSinceLastMoverSpawned = 100;
        powerups.timeSinceLastShieldSpawned = -1000;
        f.SetGap(gap);
        f.Host.RunSeconds(0.3);

        f.Host.Step(5);

        Assert.Equal(comes, powerups.currentMover != 0);
    }

    [Fact]
    public void Pickups_come_in_beside_the_chosen_ground_and_the_pool_wraps()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var powerups = f.Game.powerupController!;
        var seen = new List<object>();
        for (var i = 0; i < 3; i++)
        {
            // Read before the spawn, since SpawnShield moves the index on to the following pickup.
            var next = powerups.shieldPowerups[powerups.currentShield];
            powerups.SpawnShield();
            seen.Add(next);
            var y = next.Transform.Position.Y;
            var nearCeiling = MathF.Abs(y - (f.Game.highGround.Transform.Position.Y - 2)) < 0.001f;
            var nearFloor = MathF.Abs(y - (f.Game.lowGround.Transform.Position.Y + 2)) < 0.001f;
            Assert.True(nearCeiling || nearFloor);
            Assert.Equal(10, next.Transform.Position.X, 0.001f);
        }

        // The third hand-out is the first pickup again and the second is a different one, so the
        // pool holds two.
        Assert.Same(seen[0], seen[2]);
        Assert.NotSame(seen[0], seen[1]);
    }

    [Fact]
    public void A_collected_shield_pickup_fades_out_but_stays_live_and_gives_its_duration()
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();
        var pickup = f.Game.powerupController!.shieldPowerups[0];
        // Set by hand because this pickup does not go through SpawnShield, which would draw a new
        // duration.
        pickup.shieldDuration = 4;
        pickup.Transform.Position = f.CraftPosition + new Vector3(0.2f, 0, 0);
        pickup.Reappear();
        f.Host.Step(3);

        Assert.True(f.Craft.isShieldActive);
        Assert.Equal(4, f.Craft.shieldTime);
        Assert.True(f.Host.LogLines.Contains("SHIELD POWERUP"));
        f.Host.RunSeconds(0.5);
        Assert.Equal(0, pickup.spriteRenderer!.Alpha, 0.01f);
        // Only the sprite fades; the scene object stays active after collection.
        Assert.True(pickup.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The draw spans five seconds either side of the design and is cut off at one: 15 gives 10 to
    /// 20, while 3 would give -2 to 8 and so gives 1 to 8. Spawning the same pickup 300 times also
    /// shows that draws start from the design value and not from the last draw, which would wander
    /// out of the range.
    /// </summary>
    [Theory]
    [InlineData(15f, 10f, 20f)]
    [InlineData(3f, 1f, 8f)]
    public void A_shield_pickup_draws_its_duration_near_its_design_and_never_below_a_second(float design, float least, float most)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var pickup = f.Host.Scene.CreateObject("Shield").AddComponent(new ShieldPowerup { shieldDuration = design });
        var powerups = f.Game.powerupController!;
        // The pool, its size and its turn are replaced together, so that every spawn indexes this
        // one pickup.
        powerups.shieldPowerups = [pickup];
        powerups.shieldPoolSize = 1;
        powerups.currentShield = 0;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 300; i++)
        {
            powerups.SpawnShield();
            lowest = MathF.Min(lowest, pickup.shieldDuration);
            highest = MathF.Max(highest, pickup.shieldDuration);
        }

        // With 300 draws the lowest and highest must come within a second of the limits, so a
        // range that is too narrow fails as well as one that is too wide.
        Assert.InRange(lowest, least, least + 1);
        Assert.InRange(highest, most - 1, most);
    }

    [Fact]
    public void The_sparkle_of_a_collection_ends_hidden_and_a_pickup_handed_out_again_comes_back_clean()
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();
        f.Craft.upForce = 0; // held, it hovers where it is
        var pickup = f.Game.powerupController!.shieldPowerups[0];
        var sparkle = pickup.pickupEffectAnimator!.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        // The sprite shown before any collection serves as the hidden state that the later checks
        // compare with.
        var blank = sparkle.Sprite;

        void Collect()
        {
            // Moving the pickup away and stepping first ends any earlier contact, so placing it on
            // the craft again counts as a new touch.
            pickup.Transform.Position = new Vector3(10, 0, 0);
            f.Host.Step(2);
            pickup.Transform.Position = f.CraftPosition + new Vector3(0.2f, 0, 0);
            pickup.Reappear();
            f.Host.Step(3);
            Assert.NotSame(blank, sparkle.Sprite);
        }

        Collect();
        f.Host.RunSeconds(1);
        Assert.Same(blank, sparkle.Sprite);

        // Drops the shield from the first collection, so the second one starts with an unshielded
        // craft.
        f.Craft.DisableShield();
        f.Host.RunSeconds(0.5);
        Collect();
        // Only three steps have passed since this collection, so the sparkle is still showing and
        // Reappear itself has to clear it.
        pickup.Transform.Position = new Vector3(10, 0, 0);
        pickup.Reappear();
        f.Host.Step();
        Assert.Same(blank, sparkle.Sprite);
    }

    /// <summary>
    /// The spawner must cope without a game controller both when stepped by the host and when its
    /// methods are called directly: no pickup moves and no turn is used up.
    /// </summary>
    [Fact]
    public void Without_a_game_controller_pickups_and_their_spawner_hold_still_and_a_touched_pickup_is_collected()
    {
        var lone = new LoneScene();
        var spawner = lone.Scene.CreateObject("Powerups").AddComponent(new PowerupController
        {
            shieldTemplate = LoneScene.Pickup<ShieldPowerup>("Shield"),
            moverTemplate = LoneScene.Pickup<GroundMoverController>("Mover"),
        });
        lone.Host.Step(2);
        // Both timers are long overdue, so a missing hand-out cannot be put down to waiting.
        spawner.timeSinceLastShieldSpawned = 100;
        spawner.timeSinceLastMoverSpawned = 100;
        var shield = spawner.shieldPowerups[0];
        var park = shield.Transform.Position;

        lone.Host.Step(10);
        spawner.UpdateSpeed();
        spawner.SpawnShield();
        spawner.SpawnGroundMover();

        Assert.Equal(park, shield.Transform.Position);
        Assert.Equal(0, spawner.currentShield);
        Assert.Equal(0, spawner.currentMover);
        Assert.False(spawner.IsDistanceClose());
        Assert.Null(spawner.groundMovers[0].highGround);

        // Putting a craft where the shield is parked causes the touch, which must still fade the
        // pickup and write its log line without a controller.
        lone.Craft(park);
        lone.Host.RunSeconds(0.5);
        Assert.Equal(0, shield.spriteRenderer!.Alpha, 0.01f);
        Assert.True(lone.Host.LogLines.Contains("SHIELD POWERUP"));
    }

    /// <summary>
    /// The gates differ: a dead craft stops the drift but not the spawner, while a finished game
    /// stops spawning and collecting but lets pickups drift on.
    /// </summary>
    [Theory]
    // The gate the run is held at: whether pickups drift, whether the spawner sends one in, whether a touch collects.
    [InlineData("running", true, true, true)]
    [InlineData("not started", false, false, true)]
    [InlineData("paused", false, false, true)]
    [InlineData("dead", false, true, true)]
    [InlineData("over", true, false, false)]
    public void Pickups_drift_come_in_and_are_collected_only_past_their_own_gates(string gate, bool drifts, bool comes, bool collects)
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();
        f.Craft.upForce = 0; // held, it hovers where it is
        var powerups = f.Game.powerupController!;
        var drifter = powerups.groundMovers[0];
        drifter.Transform.Position = new Vector3(-8, 0, 0);
        var shieldBefore = powerups.currentShield;
        // The spawner may send in the shield whose turn it is during the same half second, so the
        // touched one is its neighbour in the pool.
        var touched = powerups.shieldPowerups[(shieldBefore + 1) % powerups.shieldPoolSize];
        // "running" matches no case and leaves the run untouched as the baseline.
        switch (gate)
        {
            case "not started": f.Game.isStarted = false; break;
            case "paused": f.Game.isPaused = true; break;
            case "dead": f.Craft.isDead = true; break;
            case "over": f.Game.gameOver = true; break;
        }

        powerups.timeSinceLastShieldSpawned = 100;
        touched.Transform.Position = f.CraftPosition + new Vector3(0.2f, 0, 0);
        touched.Reappear();
        f.Host.RunSeconds(0.5);

        Assert.Equal(drifts, drifter.Transform.Position.X < -8.5f);
        // Together with the line above, this demands either more than half a unit of drift or none
        // at all; a small movement fails in both cases.
        Assert.Equal(drifts, drifter.Transform.Position.X != -8);
        Assert.Equal(comes, powerups.currentShield != shieldBefore);
        // The wide tolerance lets the timer run on for the half second, yet still tells a reset
        // near 0 from an untouched timer near 100.
        Assert.Equal(comes ? 0 : 100, powerups.timeSinceLastShieldSpawned, 5f);
        Assert.Equal(collects, f.Host.LogLines.Contains("SHIELD POWERUP"));
    }

    /// <summary>
    /// Drift is twice the game speed, so 1.25 gives 2.5 and 2 gives 4. Multiplying the last drift
    /// instead would give 2.5 * 2 = 5. The closing return to speed 1 must bring the drift back to
    /// 2.
    /// </summary>
    [Fact]
    public void A_speed_change_sets_each_pickups_drift_from_its_base_speed_and_not_from_the_last_one()
    {
        var f = new GameFixture();
        var shield = f.Game.powerupController!.shieldPowerups[0];
        var mover = f.Game.powerupController!.groundMovers[1];
        foreach (var (speed, drift) in new[] { (1.25f, 2.5f), (2f, 4f), (3.5f, 7f), (1f, 2f) })
        {
            f.Game.baseGameSpeed = speed;
            f.Game.UpdateControllersSpeed();
            Assert.Equal(drift, shield.speed, 0.0001f);
            Assert.Equal(drift, mover.speed, 0.0001f);
        }
    }

    /// <summary>
    /// A restart replaces the pickup objects but clears only the mover's timer; the shield's timer
    /// and both turns carry over, so the first hand-out after it need not be member 0.
    /// </summary>
    [Fact]
    public void A_restart_rebuilds_the_pools_and_starts_the_ground_movers_timer_again_but_keeps_the_shields_and_the_turns()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var powerups = f.Game.powerupController!;
        var oldShield = powerups.shieldPowerups[0];
        powerups.timeSinceLastShieldSpawned = 12;
        powerups.timeSinceLastMoverSpawned = 12;
        powerups.currentShield = 1;
        powerups.currentMover = 1;

        f.Game.RestartGame();

        Assert.NotSame(oldShield, powerups.shieldPowerups[0]);
        Assert.Equal(12, powerups.timeSinceLastShieldSpawned);
        Assert.Equal(0, powerups.timeSinceLastMoverSpawned);
        Assert.Equal(1, powerups.currentShield);
        Assert.Equal(1, powerups.currentMover);
    }

    [Theory]
    [InlineData(true, false, "pickup")]
    [InlineData(false, false, "pickup")]
    [InlineData(true, true, "mover-pickup")]
    [InlineData(false, true, "mover-pickup")]
    public void A_collected_pickup_sounds_only_with_sound_effects_on_and_fades_out_either_way(bool soundOn, bool mover, string sound)
    {
        var prefs = GameFixture.TutorialDone();
        // The setting goes into the preferences before the fixture is built from them.
        prefs.SetInt(Audio.Settings.SOUND_SETTING, soundOn ? 1 : 0);
        var f = new GameFixture(prefs: prefs);
        f.StartRun();
        f.Press();
        f.Craft.upForce = 0;
        var powerups = f.Game.powerupController!;
        Pickup pickup = mover ? powerups.groundMovers[0] : powerups.shieldPowerups[0];
        pickup.Transform.Position = f.CraftPosition + new Vector3(0.2f, 0, 0);
        pickup.Reappear();

        f.Host.RunSeconds(0.5);

        Assert.Equal(soundOn ? 1 : 0, f.Audio.Count(Engine.Audio.AudioCall.Play, sound));
        Assert.Equal(0, pickup.spriteRenderer!.Alpha, 0.01f);
        // The effect animator runs at speed 1 after a collection and waits at 0 once the pickup is
        // sent in again, as checked at the end.
        Assert.Equal(1, pickup.pickupEffectAnimator!.Speed);

        // Sent in again, it is seen again, its effect waiting.
        powerups.currentShield = powerups.currentMover = 0;
        // The turns were put back to 0 so that this spawn hands out the same pickup that was just
        // collected.
        if (mover)
        {
            powerups.SpawnGroundMover();
        }
        else
        {
            powerups.SpawnShield();
        }

        Assert.Equal(1, pickup.spriteRenderer.Alpha);
        Assert.Equal(0, pickup.pickupEffectAnimator.Speed);
    }

    /// <summary>
    /// The wait lies between the rate of 15 seconds and half as much again, 22.5, with 0.05 for
    /// step size.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pickup_comes_no_sooner_than_its_rate_and_surely_by_half_as_long_again_beside_either_ground(bool mover)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        // Five is the widest gap at which movers still come, and creeping only narrows it.
        f.SetGap(5);
        var powerups = f.Game.powerupController!;
        var sides = new HashSet<bool>();
        for (var round = 0; round < 8; round++)
        {
            // The other kind's timer starts at -1000, far beyond the eight rounds of at most 22.55
            // seconds, so it stays out of the way.
            powerups.timeSinceLastShieldSpawned = mover ? -1000 : 0;
            powerups.timeSinceLastMoverSpawned = mover ? 0 : -1000;
            int Turn() => mover ? powerups.currentMover : powerups.currentShield;
            var turn = Turn();
            var start = f.Host.Seconds;
            while (Turn() == turn && f.Host.Seconds - start < 30)
            {
                f.Host.Step();
            }

            Assert.InRange(f.Host.Seconds - start, 15, 22.55);
            // The turn was saved before the wait, so it still names the pickup that went out after
            // the index has moved on.
            Pickup sent = mover ? powerups.groundMovers[turn] : powerups.shieldPowerups[turn];
            var y = sent.Transform.Position.Y;
            var belowCeiling = MathF.Abs(y - (f.Game.highGround.Transform.Position.Y - 2)) < 0.02f;
            Assert.True(belowCeiling || MathF.Abs(y - (f.Game.lowGround.Transform.Position.Y + 2)) < 0.02f, "two units off one of the grounds");
            sides.Add(belowCeiling);
        }

        // The set holds true for the high ground and false for the low one, so a count of two
        // means both sides turned up within eight rounds.
        Assert.Equal(2, sides.Count);
    }
}
