/*
 * Checks the grounds' slow creep towards each other, the minimum gap that halts it, and a restart
 * in the middle of a push. FirstStep runs the host until either ground reports moving and returns
 * the time taken, which the tests use both to measure the wait and to prove that no step comes.
 * MoveBack starts a push that widens the gap only after a delay, so the tests let time run before
 * reading positions.
 */
using Brumvale.Game.Hazards;

namespace Brumvale.Tests.Game.Hazards;

public sealed class GroundTests
{
    /// <summary>Seconds until the first creeping step of either ground, or null within the limit.</summary>
    private static double? FirstStep(GameFixture f, double limit)
    {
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
    /// The ranges fit a fixed 5 s plus a draw of 5 to 10 s divided by the speed. At speed 1 that is
    /// 10 to 15 s; at 200000 points the speed is 3.5, giving 5 + 5/3.5 = 6.4 to 5 + 10/3.5 = 7.9 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 10.0, 15.1)]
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

        // Twenty seconds exceeds the longest wait of about 15 s, so a null result means the creep
        // is halted and not merely late.
        Assert.Null(FirstStep(f, 20));

        // Two pushes of 0.5 widen the gap from 2.9 to about 3.9, back above the minimum.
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
        f.Host.RunSeconds(1.5);
        // The flag is static and so shared by both grounds; the restart has to clear it as well as
        // the positions.
        Assert.True(GroundController.isMovingBack, "half way through a push");

        f.Game.RestartGame();

        Assert.Equal(high, f.Game.highGround.Transform.Position);
        Assert.Equal(low, f.Game.lowGround.Transform.Position);
        Assert.False(GroundController.isMovingBack);
        f.Host.RunSeconds(3);
        Assert.Equal(high, f.Game.highGround.Transform.Position);
    }
}
