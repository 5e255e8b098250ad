/*
 * Checks when columns and drones are let into play, where they are placed and how their pools,
 * timers and rates change. Some tests let the host run and leave the obstacle controller to
 * decide; others call SpawnColumnFromPool or SpawnEnemyFromPool directly, which skips the wait.
 * Such a call may decline, so a spawn is recognised by currentObstacle or currentEnemy moving on.
 * That index names the member to be handed out next, and so has to be read before the call.
 * SpawnOne repeats the call until the index moves.
 */
namespace Brumvale.Tests.Game.Hazards;

public sealed class SpawnerTests
{
    /// <summary>
    /// Counts columns and drones standing above a height of -20, which relies on members still
    /// waiting in the pool being parked at or below it.
    /// </summary>
    private static int HandedOut(GameFixture f)
    {
        var n = 0;
        foreach (var column in f.Game.obstacleController!.obstacles)
        {
            n += column.Transform.Position.Y > -20 ? 1 : 0;
        }

        foreach (var drone in f.Game.obstacleController!.enemies)
        {
            n += drone.Transform.Position.Y > -20 ? 1 : 0;
        }

        return n;
    }

    /// <summary>
    /// The score must exceed 500, so 500 itself brings nothing, while a gap of exactly 3 is enough.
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
        // Timers far past any rate used here leave the score and the gap as the only things that
        // can hold a hazard back.
        obstacles.timeSinceLastObstacleSpawned = 100;
        obstacles.timeSinceLastEnemySpawned = 100;
        f.SetGap(gap);
        f.Host.RunSeconds(0.3);

        // Hold the score still: the counter would otherwise add to it.
        f.Game.scoreController.baseScorePerFrame = 0;
        f.Game.scoreController.score = score;
        f.Host.RunSeconds(1);

        Assert.Equal(spawns, HandedOut(f) > 0);
    }

    /// <summary>
    /// Eleven hand-outs from a pool of ten give ten distinct columns, the eleventh being the first
    /// again, and leave the index at 11 - 10 = 1.
    /// </summary>
    [Fact]
    public void The_column_pool_hands_out_in_turn_and_wraps_to_the_first_clone()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var obstacles = f.Game.obstacleController!;
        var handed = new List<object>();
        while (handed.Count < 11)
        {
            var before = obstacles.currentObstacle;
            obstacles.SpawnColumnFromPool();
            // An unchanged index means the call declined, so nothing is recorded and the loop
            // tries again.
            if (obstacles.currentObstacle != before)
            {
                handed.Add(obstacles.obstacles[before]);
            }
        }

        Assert.Equal(10, handed.Distinct().Count());
        Assert.Same(handed[0], handed[10]);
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
            // The call can decline, so it is repeated until the index leaves 0; the column handed
            // out is then member 0.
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
        // The column drifts one unit to the left in a second. It is measured from the paused
        // position, which also shows that no movement was saved up during the pause.
        Assert.Equal(held.X - 1, column.Transform.Position.X, 0.05f);

        f.Craft.KillPlayer();
        // Taken again because the column has drifted since the pause; from here on the player's
        // death must hold it.
        held = column.Transform.Position;
        f.Host.RunSeconds(1);
        Assert.Equal(held, column.Transform.Position);
        var parent = column.SceneObject.Parent!;
        Assert.True(ReferenceEquals(parent, f.Game.highGround.SceneObject) || ReferenceEquals(parent, f.Game.lowGround.SceneObject));
    }

    /// <summary>Calls the spawn until a member of the kind is handed out; declined calls hand nothing out.</summary>
    private static void SpawnOne(GameFixture f, bool drone)
    {
        var obstacles = f.Game.obstacleController!;
        // The cap turns a spawn that never succeeds into a failure instead of an endless loop.
        // With four draws in nine placing a drone, 200 refusals in a row are practically
        // impossible.
        for (var i = 0; i < 200; i++)
        {
            var before = drone ? obstacles.currentEnemy : obstacles.currentObstacle;
            if (drone)
            {
                obstacles.SpawnEnemyFromPool();
            }
            else
            {
                obstacles.SpawnColumnFromPool();
            }

            // Comparing indexes works only with a pool of more than one, since a single member
            // would wrap back to the same index.
            if (before != (drone ? obstacles.currentEnemy : obstacles.currentObstacle))
            {
                return;
            }
        }

        Assert.Fail("nothing was handed out");
    }

    /// <summary>
    /// A column's rate drops by 0.25 to 0.5 and a drone's by 0.2 to 0.4. The floor, 3 for columns
    /// and 4 for drones, is compared with the rate before it drops, so a column rate of 3 still
    /// falls to between 2.5 and 2.75 while 2.99 stays. The target doubles even when the rate is
    /// already under its floor. Here a score equal to the target counts as reached.
    /// </summary>
    [Theory]
    // A spawn once the score has reached the shared target doubles it and lowers its own kind's rate, down to a floor.
    [InlineData(false, 5f, 500f, 4.5f, 4.75f, 1000f)]
    [InlineData(false, 3f, 500f, 2.5f, 2.75f, 1000f)]
    [InlineData(false, 2.99f, 500f, 2.99f, 2.99f, 1000f)]
    [InlineData(false, 5f, 499.9f, 5f, 5f, 500f)]
    [InlineData(true, 5f, 500f, 4.6f, 4.8f, 1000f)]
    [InlineData(true, 4f, 500f, 3.6f, 3.8f, 1000f)]
    [InlineData(true, 3.99f, 500f, 3.99f, 3.99f, 1000f)]
    [InlineData(true, 5f, 499.9f, 5f, 5f, 500f)]
    public void Passing_the_shared_target_doubles_it_and_speeds_up_the_kind_that_spawned_down_to_its_floor(
        bool drone, float rate, float score, float least, float most, float target)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var obstacles = f.Game.obstacleController!;
        f.Game.scoreController.baseScorePerFrame = 0;
        f.Game.scoreController.score = score;
        Assert.Equal(500, obstacles.scoreTarget);
        obstacles.columnSpawnRate = obstacles.enemySpawnRate = rate;

        SpawnOne(f, drone);

        Assert.Equal(target, obstacles.scoreTarget);
        Assert.InRange(drone ? obstacles.enemySpawnRate : obstacles.columnSpawnRate, least, most);
        // Both rates began equal, so the other kind still having the starting value shows that
        // only the spawning kind was sped up.
        Assert.Equal(rate, drone ? obstacles.columnSpawnRate : obstacles.enemySpawnRate);
        Assert.Equal(0, drone ? obstacles.timeSinceLastEnemySpawned : obstacles.timeSinceLastObstacleSpawned);
    }

    /// <summary>
    /// Over 900 calls about 400 should place a drone; the tolerance of 0.05 allows 45 either way,
    /// wide enough for chance.
    /// </summary>
    [Fact]
    public void Four_draws_of_nine_place_a_drone_and_the_others_decline_it_without_resetting_the_timer()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var obstacles = f.Game.obstacleController!;
        var placed = 0;
        const int Calls = 900;
        for (var i = 0; i < Calls; i++)
        {
            // Set again before each call, so afterwards 0 can only mean a reset and 7 can only
            // mean the timer was left alone.
            obstacles.timeSinceLastEnemySpawned = 7;
            var before = obstacles.currentEnemy;
            obstacles.SpawnEnemyFromPool();
            var spawned = obstacles.currentEnemy != before;
            placed += spawned ? 1 : 0;
            Assert.Equal(spawned ? 0 : 7, obstacles.timeSinceLastEnemySpawned);
        }

        Assert.Equal(4f / 9, placed / (float)Calls, 0.05f);
    }

    /// <summary>
    /// No host step runs between the spawns, so the ground heights read at the start stay valid for
    /// all the comparisons.
    /// </summary>
    [Fact]
    public void Columns_stand_just_off_their_ground_and_drones_fly_anywhere_between_the_grounds_but_near_them()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var obstacles = f.Game.obstacleController!;
        var high = f.Game.highGround.Transform.Position.Y;
        var low = f.Game.lowGround.Transform.Position.Y;
        var columnsHigh = 0;
        for (var i = 0; i < 40; i++)
        {
            // Fetched before the spawn, because the index moves past this column once it is handed
            // out.
            var column = obstacles.obstacles[obstacles.currentObstacle];
            SpawnOne(f, drone: false);
            var hanging = ReferenceEquals(column.SceneObject.Parent, f.Game.highGround.SceneObject);
            columnsHigh += hanging ? 1 : 0;
            Assert.Equal(-2, column.Transform.Position.X);
            Assert.Equal(hanging ? high - 0.7f : low + 0.7f, column.Transform.Position.Y, 0.0001f);
        }

        // Forty even draws would put about twenty columns on the high ground; 8 to 32 leaves room
        // for chance but rules out one side being heavily favoured.
        Assert.InRange(columnsHigh, 8, 32);

        var lowest = float.MaxValue;
        var highest = float.MinValue;
        f.Game.difficultyLevel = 3;
        for (var i = 0; i < 300; i++)
        {
            var drone = obstacles.enemies[obstacles.currentEnemy];
            SpawnOne(f, drone: true);
            Assert.Equal(-2, drone.Transform.Position.X);
            Assert.Equal(3, drone.level);
            Assert.True(drone.spotlight.ActiveSelf);
            lowest = MathF.Min(lowest, drone.Transform.Position.Y);
            highest = MathF.Max(highest, drone.Transform.Position.Y);
        }

        // Drones keep at least 0.75 from both grounds. With 300 draws the extremes must also come
        // within a quarter of a unit of those limits, which shows the whole range is used.
        Assert.InRange(lowest, low + 0.75f, low + 1f);
        Assert.InRange(highest, high - 1f, high - 0.75f);
    }

    /// <summary>
    /// A drone is declined while either ground steps, but a column only when it would stand on the
    /// stepping one. The flag is set by hand and no host step runs, so it holds for all 200 calls.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void No_hazard_comes_in_while_a_ground_it_needs_is_stepping_and_its_timer_runs_on(bool drone, bool highSteps)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var obstacles = f.Game.obstacleController!;
        var stepping = highSteps ? f.Game.highGround : f.Game.lowGround;
        stepping.isMoving = true;

        var columnsOnStill = 0;
        for (var i = 0; i < 200; i++)
        {
            obstacles.timeSinceLastObstacleSpawned = obstacles.timeSinceLastEnemySpawned = 7;
            var column = obstacles.obstacles[obstacles.currentObstacle];
            if (drone)
            {
                obstacles.SpawnEnemyFromPool();
                Assert.Equal(0, obstacles.currentEnemy);
                Assert.Equal(7, obstacles.timeSinceLastEnemySpawned);
            }
            else
            {
                var before = obstacles.currentObstacle;
                obstacles.SpawnColumnFromPool();
                var spawned = obstacles.currentObstacle != before;
                // Counts all columns handed out; the next assertion ensures that none of them
                // hangs on the stepping ground.
                columnsOnStill += spawned ? 1 : 0;
                Assert.False(spawned && ReferenceEquals(column.SceneObject.Parent, stepping.SceneObject), "a column on a stepping ground");
                Assert.Equal(spawned ? 0 : 7, obstacles.timeSinceLastObstacleSpawned);
            }
        }

        // Columns still come in on the ground that stands still.
        Assert.Equal(!drone, columnsOnStill > 50);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_hazard_comes_no_sooner_than_its_rate_and_soon_after_the_rate_and_three_seconds_and_not_while_paused(bool drone, bool paused)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var obstacles = f.Game.obstacleController!;
        f.Game.scoreController.baseScorePerFrame = 0;
        f.Game.scoreController.score = 501;
        obstacles.timeSinceLastObstacleSpawned = obstacles.timeSinceLastEnemySpawned = 0;
        f.Game.isPaused = paused;

        var start = f.Host.Seconds;
        // Both indexes start at 0, so leaving 0 marks the first hand-out. While paused nothing
        // should come, and the loop runs its full nine seconds.
        while (f.Host.Seconds - start < 9 && (drone ? obstacles.currentEnemy : obstacles.currentObstacle) == 0)
        {
            f.Host.Step();
        }

        var waited = f.Host.Seconds - start;
        if (paused)
        {
            Assert.Equal(0, obstacles.currentEnemy + obstacles.currentObstacle);
            Assert.Equal(0, obstacles.timeSinceLastObstacleSpawned);
        }
        else
        {
            // The bounds are the rate of five seconds, and that rate plus three seconds with half
            // a second of slack.
            Assert.InRange(waited, 5, 8.5);
        }
    }
}
