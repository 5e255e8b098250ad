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

        f.Host.RunSeconds(3.2);

        var up = f.Game.highGround.Transform.Position.Y - high;
        var down = low - f.Game.lowGround.Transform.Position.Y;
        Assert.InRange(up, 0.375f, 0.6f);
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
            var next = powerups.shieldPowerups[powerups.currentShield];
            powerups.SpawnShield();
            seen.Add(next);
            var y = next.Transform.Position.Y;
            var nearCeiling = MathF.Abs(y - (f.Game.highGround.Transform.Position.Y - 2)) < 0.001f;
            var nearFloor = MathF.Abs(y - (f.Game.lowGround.Transform.Position.Y + 2)) < 0.001f;
            Assert.True(nearCeiling || nearFloor);
            Assert.Equal(10, next.Transform.Position.X, 0.001f);
        }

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
        pickup.shieldDuration = 4;
        pickup.Transform.Position = f.CraftPosition + new Vector3(0.2f, 0, 0);
        pickup.Reappear();
        f.Host.Step(3);

        Assert.True(f.Craft.isShieldActive);
        Assert.Equal(4, f.Craft.shieldTime);
        Assert.True(f.Host.LogLines.Contains("SHIELD POWERUP"));
        f.Host.RunSeconds(0.5);
        Assert.Equal(0, pickup.spriteRenderer!.Alpha, 0.01f);
        Assert.True(pickup.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(15f, 10f, 20f)]
    [InlineData(3f, 1f, 8f)]
    public void A_shield_pickup_draws_its_duration_near_its_design_and_never_below_a_second(float design, float least, float most)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var pickup = f.Host.Scene.CreateObject("Shield").AddComponent(new ShieldPowerup { shieldDuration = design });
        var powerups = f.Game.powerupController!;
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
        var blank = sparkle.Sprite;

        void Collect()
        {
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

        f.Craft.DisableShield();
        f.Host.RunSeconds(0.5);
        Collect();
        pickup.Transform.Position = new Vector3(10, 0, 0);
        pickup.Reappear();
        f.Host.Step();
        Assert.Same(blank, sparkle.Sprite);
    }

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

        lone.Craft(park);
        lone.Host.RunSeconds(0.5);
        Assert.Equal(0, shield.spriteRenderer!.Alpha, 0.01f);
        Assert.True(lone.Host.LogLines.Contains("SHIELD POWERUP"));
    }
}
