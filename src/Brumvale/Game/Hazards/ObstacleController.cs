/*
 * Runs two recycled pools, columns and drones, whose timers grow through SpawnStep each physics
 * step and are compared with freshly drawn thresholds. A due timer leads to a Spawn method, which
 * may still decline because of moving grounds or, for drones, a draw; otherwise it resets the
 * timer and calls the matching Place method to position the next pool member and report it to the
 * run clock. Both kinds share one score target, so whichever spawns first after it is reached
 * doubles it and shortens only its own interval. Initialize must fill the pools before anything
 * can be placed.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
using Brumvale.Game.Spawning;
using Brumvale.Platform;

namespace Brumvale.Game.Hazards;

/// <summary>
/// Sends columns and drones in from fixed pools, handed out in turn, once the score has passed its first
/// target; the intervals shrink each time the score passes a target that doubles after every pass.
/// </summary>
public sealed class ObstacleController : Component
{
    public static ObstacleController? instance;

    public bool shouldSpawnColumns;
    public Template? columnTemplate;
    public int columnPoolSize = 10;
    public float columnSpawnRate = 5;
    public ColumnScript[] obstacles = [];
    public int currentObstacle;
    public float timeSinceLastObstacleSpawned;
    public bool shouldSpawnEnemies = true;
    public Template? enemyTemplate;
    public int enemyPoolSize = 5;
    public float enemySpawnRate = 5;
    public EnemyScript[] enemies = [];
    public int currentEnemy;
    public float timeSinceLastEnemySpawned;
    public float scoreTarget = 1000;
    public float minDistanceToSpawn = 4;
    public float initialScoreTarget;
    public Vector2 objectPoolPosition = new(-15, -25);

    /// <summary>
    /// The null check is suppressed, so a game controller has to exist before OnStart and the
    /// physics steps run.
    /// </summary>
    private static GameController Game => GameController.instance!;

    public void Initialize()
    {
        timeSinceLastObstacleSpawned = 0;
        timeSinceLastEnemySpawned = 0;
        columnSpawnRate = 5;
        var score = Game.scoreController;
        // Replaces any preset target with the score of 1000 score updates: an update time of 0.1
        // and a base of 10 give 1000. The initial value stays as the threshold for spawning at
        // all, while scoreTarget goes on doubling.
        initialScoreTarget = scoreTarget = score.updateScoreTime * score.baseScorePerFrame * 1000;

        if (shouldSpawnColumns)
        {
            // Refill destroys the previous members first, including columns still parented to a
            // ground, so references to them must not be kept across a call.
            obstacles = SpawnPool.Refill(Scene, obstacles, columnPoolSize, columnTemplate!, objectPoolPosition);

            // Columns ride on the ground they are sent in from: room for the whole pool on either.
            var game = Game;
            game.highGround.Transform.EnsureChildCapacity(game.highGround.Transform.ChildCount + columnPoolSize);
            game.lowGround.Transform.EnsureChildCapacity(game.lowGround.Transform.ChildCount + columnPoolSize);
        }

        if (shouldSpawnEnemies)
        {
            enemies = SpawnPool.Refill(Scene, enemies, enemyPoolSize, enemyTemplate!, objectPoolPosition);
        }

        Toggle(true);
    }

    public bool CanSpawn()
    {
        var game = Game;
        return !game.gameOver && game.scoreController.score > initialScoreTarget
            && game.distanceBetweenGround >= minDistanceToSpawn - 1;
    }

    public void SpawnColumnFromPool()
    {
        // A pool of size 0 has no member to hand out.
        if (!shouldSpawnColumns || obstacles.Length == 0)
        {
            return;
        }

        var game = Game;
        var high = (RunDraws.Of(Scene)?.Columns ?? Scene.Random).Range(1, 100) >= 50;
        var ground = high ? game.highGround : game.lowGround;
        // Leaving before the timer is reset keeps the column due, so a later step can try again
        // with a new draw of the side.
        if (ground.isMoving)
        {
            return;
        }

        timeSinceLastObstacleSpawned = 0;
        if (game.scoreController.score >= scoreTarget)
        {
            scoreTarget *= 2;
            // The limit is tested before subtracting, so the rate can end below it: 3 may become
            // 2.5, after which it stays put.
            if (columnSpawnRate >= 3)
            {
                columnSpawnRate -= Scene.Random.Range(0.25f, 0.5f);
            }
        }

        PlaceColumn(high);
    }

    /// <summary>Sends the next column of the pool in, hanging from the ceiling or standing on the floor, riding on that ground.</summary>
    public void PlaceColumn(bool high)
    {
        if (!shouldSpawnColumns || obstacles.Length == 0)
        {
            return;
        }

        var game = Game;
        var ground = high ? game.highGround : game.lowGround;
        var column = obstacles[currentObstacle];
        // The offset points into the gap: down from the high ground, up from the low one.
        var y = ground.Transform.Position.Y + (high ? -0.7f : 0.7f);
        column.Transform.Position = new Vector3(-2, y, 0);
        column.Mount(high);
        // Parenting comes after the world position is set and keeps it, so the column starts at
        // that spot and then follows the ground's movement.
        column.SceneObject.SetParent(ground.SceneObject, keepWorldPosition: true);
        // The turn wraps by the configured size, not the array's length, so columnPoolSize must
        // match the size the pool was last filled with.
        currentObstacle = (currentObstacle + 1) % columnPoolSize;
        game.runClock.Report(WorldEventKind.Column, high);
    }

    public void SpawnEnemyFromPool()
    {
        if (!shouldSpawnEnemies || enemies.Length == 0)
        {
            return;
        }

        var game = Game;
        // A drone waits for both grounds to be still, whereas a column only needs its own ground
        // still.
        if (game.highGround.isMoving || game.lowGround.isMoving)
        {
            return;
        }

        var draws = RunDraws.Of(Scene)?.Drones ?? Scene.Random;
        // Only even draws send a drone. An odd one leaves the timer running, so the next due step
        // draws again instead of waiting a whole interval.
        if (draws.Range(1, 10) % 2 != 0)
        {
            return;
        }

        timeSinceLastEnemySpawned = 0;
        PlaceDrone(draws.Range(0f, 1f));

        if (game.scoreController.score >= scoreTarget)
        {
            scoreTarget *= 2;
            if (enemySpawnRate >= 4)
            {
                enemySpawnRate -= Scene.Random.Range(0.2f, 0.4f);
            }
        }
    }

    /// <summary>
    /// Sends the next drone of the pool in at <paramref name="share"/> of the way from just above the floor to
    /// just below the ceiling, at the game's difficulty level.
    /// </summary>
    public void PlaceDrone(float share)
    {
        if (!shouldSpawnEnemies || enemies.Length == 0)
        {
            return;
        }

        var game = Game;
        var low = game.lowGround.Transform.Position.Y + 0.75f;
        var high = game.highGround.Transform.Position.Y - 0.75f;
        // Grounds at -4 and 4 give bounds of -3.25 and 3.25, so a share of 0.5 lands at 0. With a
        // gap under 1.5 the bounds cross, and Math.Clamp throws if its minimum exceeds its
        // maximum, hence the Min and Max.
        var y = Math.Clamp(low + ((high - low) * share), Math.Min(low, high), Math.Max(low, high));
        var enemy = enemies[currentEnemy];
        enemy.Transform.Position = new Vector3(-2, y, 0);
        enemy.Initialize(game.difficultyLevel);
        currentEnemy = (currentEnemy + 1) % enemyPoolSize;
        game.runClock.Report(WorldEventKind.Drone, false, share);
    }

    public void Toggle(bool enabled)
    {
        if (shouldSpawnColumns)
        {
            SpawnPool.SetActive(obstacles, obstacles.Length, enabled);
        }

        if (shouldSpawnEnemies)
        {
            SpawnPool.SetActive(enemies, enemies.Length, enabled);
        }
    }

    public void UpdateSpeed()
    {
        if (shouldSpawnColumns)
        {
            SpawnPool.UpdateSpeed(obstacles, obstacles.Length);
        }

        if (shouldSpawnEnemies)
        {
            SpawnPool.UpdateSpeed(enemies, enemies.Length);
        }
    }

    protected override void OnCreate()
    {
        Singleton.Claim(ref instance, this);
    }

    protected override void OnStart() => Initialize();

    protected override void OnPhysicsStep()
    {
        // Count comes first so that the timers gather time even while CanSpawn refuses; with the
        // order reversed they would stand still until the score and gap allowed spawning.
        if (!SpawnStep.Count(Game, Scene, ref timeSinceLastObstacleSpawned, ref timeSinceLastEnemySpawned) || !CanSpawn())
        {
            return;
        }

        // The threshold is redrawn each step. At a rate of 5 it lies between 5 and 8, so after 6
        // seconds a column is due only if the draw is 6 or less.
        if (shouldSpawnColumns && Scene.Random.Range(columnSpawnRate, columnSpawnRate + 3) <= timeSinceLastObstacleSpawned)
        {
            SpawnColumnFromPool();
        }

        if (shouldSpawnEnemies && Scene.Random.Range(enemySpawnRate, enemySpawnRate + 3) <= timeSinceLastEnemySpawned)
        {
            SpawnEnemyFromPool();
        }
    }
}
