/*
 * Runs the full game in a GameFixture and checks how the two grounds behave over simulated time:
 * the wait before they creep, the creeping step itself, the push that moves them apart, and a
 * restart. A test sets up score, gap or heights, advances f.Host by steps or seconds, then reads
 * positions and flags. FirstStep turns the wait for a creep into a number or null.
 * GroundController.isMovingBack is read through the type, so that flag is shared by both grounds
 * and not held per fixture.
 */
using Brumvale.Game.Hazards;

namespace Brumvale.Tests.Game.Hazards;

public sealed class GroundTests
{
    /// <summary>Seconds until the first creeping step of either ground, or null within the limit.</summary>
    private static double? FirstStep(GameFixture f, double limit)
    {
        // The limit and the result count from this call, not from the start of the run, so a
        // second call in one test measures a fresh wait.
        var start = f.Host.Seconds;
        while (f.Host.Seconds - start < limit)
        {
            f.Host.Step();
            if (f.Game.highGround.isMoving || f.Game.lowGround.isMoving)
            {
                return f.Host.Seconds - start;
            }
        }

        return null;
    }

    /// <summary>
    /// The bounds fit a fixed five seconds plus five to ten drawn seconds divided by speeds of 1,
    /// 1.25, 2 and 3.5. At speed 2 that gives 5 + 5/2 = 7.5 and 5 + 10/2 = 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10.0, 15.1)]
    [InlineData(5000f, 9.0, 13.1)]
    [InlineData(35000f, 7.5, 10.1)]
    [InlineData(200000f, 6.4, 7.9)]
    public void The_wait_before_a_step_divides_only_its_drawn_part_by_the_game_speed(float score, double earliest, double latest)
    {
        var f = new GameFixture();

        // Set before the run starts, so the first counting tick puts the bracket's speed in place
        // before the grounds draw their first wait.
        f.Game.scoreController.score = score;
        f.StartSafeRun();

        var first = FirstStep(f, 20);

        Assert.NotNull(first);
        Assert.InRange(first!.Value, earliest - 0.1, latest);
    }

    [Fact]
    public void Creeping_stops_below_the_minimum_gap_and_resumes_after_a_push()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.SetGap(2.9f);

        Assert.Null(FirstStep(f, 20));

        // Both grounds are pushed, so the gap grows from 2.9 to about 3.9. The 3.2 seconds cover
        // the one second delay and the two seconds of movement.
        f.Game.highGround.MoveBack(0.5f);
        f.Game.lowGround.MoveBack(0.5f);
        f.Host.RunSeconds(3.2);
        Assert.True(f.Game.distanceBetweenGround >= 3.8f);
        Assert.NotNull(FirstStep(f, 17));
    }

    [Fact]
    public void A_restart_puts_both_grounds_on_their_origins_at_once()
    {
        var f = new GameFixture();
        var high = f.Game.highGround.Transform.Position;
        var low = f.Game.lowGround.Transform.Position;
        f.StartSafeRun();
        f.SetGap(5f);
        f.Game.highGround.MoveBack(1);
        // One second of delay leaves half a second of movement, so the restart interrupts a push
        // that is really under way.
        f.Host.RunSeconds(1.5);
        Assert.True(GroundController.isMovingBack, "half way through a push");

        f.Game.RestartGame();

        Assert.Equal(high, f.Game.highGround.Transform.Position);
        Assert.Equal(low, f.Game.lowGround.Transform.Position);
        Assert.False(GroundController.isMovingBack);
        // Three seconds outlast what was left of the push, so a push that survived the restart
        // would show as a changed height.
        f.Host.RunSeconds(3);
        Assert.Equal(high, f.Game.highGround.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_creeping_step_moves_its_ground_towards_the_other_over_two_seconds_and_shakes_the_view_meanwhile(bool low)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var ground = low ? f.Game.lowGround : f.Game.highGround;
        // The other ground stands still, so its steps neither move the gap nor shake the view.
        (low ? f.Game.highGround : f.Game.lowGround).ResetPosition();
        // The low ground steps up and the high one down; the sign makes movement towards the other
        // ground positive in both cases.
        var towardsOther = low ? 1 : -1;
        var camera = f.Host.Scene.FindComponent<CameraShaker>()!;
        var rest = camera.Transform.Position;

        var from = ground.Transform.Position.Y;
        for (var i = 0; i < 20 * 60 && !ground.isMoving; i++)
        {
            // Taken again before each step, so the loop ends with the height from just before the
            // step that set isMoving.
            from = ground.Transform.Position.Y;
            f.Host.Step();
        }

        Assert.True(ground.isMoving);
        var start = f.Host.Seconds;
        var furthest = 0f;
        var atOneSecond = float.NaN;
        while (ground.isMoving && f.Host.Seconds - start < 3)
        {
            f.Host.Step();
            furthest = MathF.Max(furthest, (camera.Transform.Position - rest).Length());
            // NaN means not sampled yet, so the height is taken once, at the first step that
            // reaches one second.
            if (float.IsNaN(atOneSecond) && f.Host.Seconds - start >= 1)
            {
                atOneSecond = (ground.Transform.Position.Y - from) * towardsOther;
            }
        }

        Assert.InRange(f.Host.Seconds - start, 1.95, 2.05);
        f.Host.Step();
        var moved = (ground.Transform.Position.Y - from) * towardsOther;
        Assert.InRange(moved, 0.25f, 0.4f);
        // Partway through, the ground must have left its start and still be short of its end,
        // which a single jump would fail.
        Assert.InRange(atOneSecond, 0.01f, moved - 0.01f);
        Assert.InRange(furthest, 0.02f, 0.1001f);
        Assert.Equal(rest, camera.Transform.Position);
        Assert.Equal(1, f.Audio.Count(Engine.Audio.AudioCall.Play, "rumble"));
    }

    /// <summary>
    /// The cases sit a tenth of a second either side of the start at one second and the end at
    /// three. Shares are fractions of the 0.5 asked for, so 0.2 at 1.1 seconds allows at most 0.1
    /// units of movement.
    /// </summary>
    [Theory]
    [InlineData(0.9, false, 0f, 0f)]
    [InlineData(1.1, true, 0.001f, 0.2f)]
    [InlineData(2.9, true, 0.8f, 0.999f)]
    [InlineData(3.1, false, 1f, 1f)]
    public void A_move_back_starts_a_second_later_holds_the_creeping_while_it_lasts_and_ends_two_seconds_on(
        double seconds, bool holding, float leastShare, float mostShare)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var high = f.Game.highGround.Transform;
        var low = f.Game.lowGround.Transform;
        var (highFrom, lowFrom) = (high.Position.Y, low.Position.Y);

        f.Game.highGround.MoveBack(0.5f);
        f.Game.lowGround.MoveBack(0.5f);
        f.Host.RunSeconds(seconds);

        Assert.Equal(holding, GroundController.isMovingBack);
        Assert.Equal(!holding, f.Game.highGround.CanMove());
        Assert.InRange((high.Position.Y - highFrom) / 0.5f, leastShare, mostShare);
        Assert.InRange((lowFrom - low.Position.Y) / 0.5f, leastShare, mostShare);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(2.99f, false)]
    public void A_gap_of_exactly_the_minimum_still_lets_the_grounds_creep(float gap, bool creeps)
    {
        var f = new GameFixture();

        // Both heights exact in binary, so the gap measured is the gap asked for to the last bit; set before
        // the run, so the grounds' first passes already meet it.
        var high = f.Game.highGround.Transform;
        var low = f.Game.lowGround.Transform;
        low.Position = low.Position with { Y = -1.5f };
        high.Position = high.Position with { Y = -1.5f + gap };
        f.StartSafeRun();
        Assert.Equal(gap, f.Game.distanceBetweenGround);

        // Sixteen seconds outlast the longest first wait at the starting speed, about fifteen, so
        // null means the grounds were held and not merely late.
        Assert.Equal(creeps, FirstStep(f, 16) is not null);
    }
}
