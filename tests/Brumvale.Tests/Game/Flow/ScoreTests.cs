/*
 * Checks how the gap between the grounds sets the multiplier, how the score sets speed and level,
 * and how fast a run counts. The first two tests write the inputs straight into the game; the last
 * lets a run count by itself.
 */
namespace Brumvale.Tests.Game.Flow;

public sealed class ScoreTests
{
    /// <summary>
    /// The last two rows hit the floor of one: a gap narrowed by only 0.5, and a gap wider than the
    /// initial distance.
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
    /// The level starts at 1, so the 1 expected in the rows from 50000 up means it was left alone,
    /// while 35000 raises it to 5.
    /// </summary>
    [Theory]
    [InlineData(4999.9f, 1f, 1)]
    [InlineData(5000f, 1.25f, 2)]
    [InlineData(35000f, 2f, 5)]
    [InlineData(50000f, 2.25f, 1)]
    [InlineData(200000f, 3.5f, 1)]
    public void The_score_brackets_set_the_speed_and_the_level_and_above_50000_the_level_is_kept(float score, float speed, int level)
    {
        var f = new GameFixture();
        f.Game.difficultyLevel = 1;
        f.Game.scoreController.score = score;

        f.Game.scoreController.UpdateSpeed();

        Assert.Equal(speed, f.Game.baseGameSpeed);
        Assert.Equal(level, f.Game.difficultyLevel);
    }

    [Fact]
    public void A_run_shows_five_points_at_its_first_tick_and_counts_fifty_a_second_at_multiplier_one()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var score = f.Game.scoreController;
        Assert.InRange(score.score, 5, 10);
        f.Host.RunSeconds(1);
        // Ten ticks of five points add 50 to the 5 to 10 already there, giving 55 to 60; the range
        // leaves one tick of slack on both sides.
        Assert.InRange(score.score, 50, 65);
        Assert.Equal(((int)score.score).ToString(System.Globalization.CultureInfo.InvariantCulture), score.scoreText.Text);
        Assert.Equal("x1.0", score.scoreMultiplierText.Text);
    }
}
