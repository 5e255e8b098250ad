/*
 * Checks when hazards appear, how the column pool takes turns, and how a column moves with its
 * ground. HandedOut counts pool members that have left their parking height, which tells whether
 * anything spawned. The tests set timers, score and gap by hand, or call SpawnColumnFromPool
 * directly, so they need not wait for natural spawns.
 */
namespace Brumvale.Tests.Game.Hazards;

public sealed class SpawnerTests
{
    private static int HandedOut(GameFixture f)
    {
        var n = 0;
        foreach (var column in f.Game.obstacleController!.obstacles)
        {
            // A height above -20 counts as in play; pool members not yet handed out rest lower
            // than that.
            n += column.Transform.Position.Y > -20 ? 1 : 0;
        }

        foreach (var drone in f.Game.obstacleController!.enemies)
        {
            n += drone.Transform.Position.Y > -20 ? 1 : 0;
        }

        return n;
    }

    /// <summary>
    /// The rows sit on both sides of each limit: a score of 500 is not enough but 501 is, and a gap
    /// of 3 is enough but 2.9 is not.
    /// </summary>
    [Theory]
    [InlineData(500f, 8f, false)]
    [InlineData(501f, 8f, true)]
    [InlineData(501f, 3f, true)]
    [InlineData(501f, 2.9f, false)]
    public void Hazards_come_only_once_the_score_passes_its_first_target_and_the_gap_is_at_least_three(float score, float gap, bool spawns)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var obstacles = f.Game.obstacleController!;
        // Makes both spawn timers long overdue, so that only the score and the gap can hold a
        // hazard back.
        obstacles.timeSinceLastObstacleSpawned = 100;
        obstacles.timeSinceLastEnemySpawned = 100;
        f.SetGap(gap);
        // Gives the game time to measure the new gap before the score opens the spawner.
        f.Host.RunSeconds(0.3);

        // Hold the score still: the counter would otherwise add to it.
        f.Game.scoreController.baseScorePerFrame = 0;
        f.Game.scoreController.score = score;
        f.Host.RunSeconds(1);

        Assert.Equal(spawns, HandedOut(f) > 0);
    }

    [Fact]
    public void The_column_pool_hands_out_in_turn_and_wraps_to_the_first_clone()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var obstacles = f.Game.obstacleController!;
        var handed = new List<object>();
        while (handed.Count < 11)
        {
            // A call may hand out nothing, so the index is compared before and after, and only a
            // call that moved it is recorded.
            var before = obstacles.currentObstacle;
            obstacles.SpawnColumnFromPool();
            if (obstacles.currentObstacle != before)
            {
                handed.Add(obstacles.obstacles[before]);
            }
        }

        Assert.Equal(10, handed.Distinct().Count());
        Assert.Same(handed[0], handed[10]);
        // The eleventh hand-out used index 0 again, so the next one is 1.
        Assert.Equal(1, obstacles.currentObstacle);
    }

    [Fact]
    public void A_column_rides_on_its_ground_and_holds_still_while_paused()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var obstacles = f.Game.obstacleController!;
        while (obstacles.currentObstacle == 0)
        {
            obstacles.SpawnColumnFromPool();
        }

        var column = obstacles.obstacles[0];
        Assert.Equal(-2, column.Transform.Position.X, 0.01f);
        f.Game.isPaused = true;
        var held = column.Transform.Position;
        f.Host.RunSeconds(1);
        Assert.Equal(held, column.Transform.Position);

        f.Game.isPaused = false;
        f.Host.RunSeconds(1);
        // At the first game speed the column travels one unit to the left in a second.
        Assert.Equal(held.X - 1, column.Transform.Position.X, 0.05f);
        var parent = column.SceneObject.Parent!;
        // A column may belong to either ground, so both parents are accepted.
        Assert.True(ReferenceEquals(parent, f.Game.highGround.SceneObject) || ReferenceEquals(parent, f.Game.lowGround.SceneObject));
    }
}
