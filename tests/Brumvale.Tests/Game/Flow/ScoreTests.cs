/*
 * Checks the score's three parts: the multiplier drawn from the gap between the grounds, the
 * brackets that set speed and level, and the points counted during a run. Most tests write the
 * inputs straight into the game and score controller, then either step the host or call
 * UpdateSpeed themselves. Only the last one plays a run, to check the points and their text on
 * screen.
 */
namespace Brumvale.Tests.Game.Flow;

public sealed class ScoreTests
{
    /// <summary>
    /// The expected values agree with 1.25 × (initial − gap) × speed, held at 1 or above: 1.25 × 2
    /// × 1.5 is 3.75, while a gap of 9.5 would give 0.625 and one wider than the initial distance a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(10f, 8f, 1.5f, 3.75f)]
    [InlineData(10f, 9.5f, 1f, 1f)]
    [InlineData(8f, 9f, 1f, 1f)]
    public void The_multiplier_grows_as_the_gap_narrows_and_never_drops_below_one(float initial, float gap, float speed, float expected)
    {
        var f = new GameFixture();
        f.Game.initialDistance = initial;
        f.Game.isInitialDistanceSet = true;
        f.Game.baseGameSpeed = speed;
        f.SetGap(gap);

        f.Host.RunSeconds(0.3);

        Assert.Equal(gap, f.Game.distanceBetweenGround, 0.001f);
        Assert.Equal(expected, f.Game.scoreController.multiplier, 0.001f);
    }

    /// <summary>
    /// The rows come in pairs around each limit, and the limit itself belongs to the higher
    /// bracket. From 50000 on the expected level is 1 only because the test sets it to 1
    /// beforehand.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1)]
    [InlineData(4999.9f, 1f, 1)]
    [InlineData(5000f, 1.25f, 2)]
    [InlineData(9999.9f, 1.25f, 2)]
    [InlineData(10000f, 1.5f, 3)]
    [InlineData(19999.9f, 1.5f, 3)]
    [InlineData(20000f, 1.75f, 4)]
    [InlineData(34999.9f, 1.75f, 4)]
    [InlineData(35000f, 2f, 5)]
    [InlineData(49999.9f, 2f, 5)]
    [InlineData(50000f, 2.25f, 1)]
    [InlineData(74999.9f, 2.25f, 1)]
    [InlineData(75000f, 2.5f, 1)]
    [InlineData(99999.9f, 2.5f, 1)]
    [InlineData(100000f, 2.75f, 1)]
    [InlineData(149999.9f, 2.75f, 1)]
    [InlineData(150000f, 3f, 1)]
    [InlineData(199999.9f, 3f, 1)]
    [InlineData(200000f, 3.5f, 1)]
    [InlineData(9000000f, 3.5f, 1)]
    public void The_score_brackets_set_the_speed_and_the_level_and_from_50000_the_level_is_kept(float score, float speed, int level)
    {
        var f = new GameFixture();
        f.Game.difficultyLevel = 1;
        f.Game.scoreController.score = score;

        f.Game.scoreController.UpdateSpeed();

        Assert.Equal(speed, f.Game.baseGameSpeed);
        Assert.Equal(level, f.Game.difficultyLevel);
    }

    [Fact]
    public void A_new_bracket_passes_its_speed_on_once_and_staying_in_it_passes_nothing()
    {
        var f = new GameFixture();
        var drone = f.Game.obstacleController!.enemies[0];
        var column = f.Game.obstacleController!.obstacles[0];
        var pickup = f.Game.powerupController!.shieldPowerups[0];
        var score = f.Game.scoreController;

        score.score = 5000;
        score.UpdateSpeed();
        score.UpdateSpeed();
        score.score = 9999;
        score.UpdateSpeed();

        // A drone's base speed is multiplied at each pass: a second pass would make it 1.5625.
        Assert.Equal(1.25f, drone.speed, 0.0001f);
        Assert.Equal(1.25f, column.speed, 0.0001f);
        Assert.Equal(2.5f, pickup.speed, 0.0001f);
    }

    [Fact]
    public void The_multiplier_follows_the_gap_four_times_a_second()
    {
        var f = new GameFixture();
        f.Game.initialDistance = 10;
        f.Game.isInitialDistanceSet = true;
        var score = f.Game.scoreController;

        // Frames from a change of the gap until the multiplier shows it.
        int FramesUntilShown(float gap, float multiplier)
        {
            // Counts frames from 1 and gives int.MaxValue if the value does not show within a
            // second, which fails either kind of check below.
            f.SetGap(gap);
            for (var frames = 1; frames <= 60; frames++)
            {
                f.Host.Step();
                if (MathF.Abs(score.multiplier - multiplier) < 0.001f)
                {
                    return frames;
                }
            }

            return int.MaxValue;
        }

        // The first change may fall anywhere in the update cycle, so only the upper limit of 15
        // frames holds. Each later change is made right after an update and so waits a full
        // quarter second, 15 frames give or take one.
        Assert.True(FramesUntilShown(8, 2.5f) <= 15);
        Assert.InRange(FramesUntilShown(6, 5f), 14, 16);
        Assert.InRange(FramesUntilShown(9, 1.25f), 14, 16);
    }
    [Fact]
    public void A_run_shows_five_points_at_its_first_tick_and_counts_fifty_a_second_at_multiplier_one()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var score = f.Game.scoreController;
        Assert.InRange(score.score, 5, 10);
        f.Host.RunSeconds(1);
        // The 5 to 10 points from the start plus 50 for the second make 55 to 60; the range leaves
        // five more on each side.
        Assert.InRange(score.score, 50, 65);
        Assert.Equal(((int)score.score).ToString(System.Globalization.CultureInfo.InvariantCulture), score.scoreText.Text);
        Assert.Equal("x1.0", score.scoreMultiplierText.Text);
    }
}
