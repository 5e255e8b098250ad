using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
using Brumvale.Game.Spawning;
using Brumvale.Platform;

namespace Brumvale.Game.Powerups;

/// <summary>
/// Sends shields and ground movers in from small pools, each kind on its own timer; ground movers only
/// while the grounds are close together.
/// </summary>
public sealed class PowerupController : Component
{
    public static PowerupController? instance;

    public Template? moverTemplate;
    public GroundMoverController[] groundMovers = [];
    public int moverPoolSize = 2;
    public int currentMover;
    public float moverSpawnRate = 15;
    public float timeSinceLastMoverSpawned;
    public Template? shieldTemplate;
    public ShieldPowerup[] shieldPowerups = [];
    public int shieldPoolSize = 2;
    public int currentShield;
    public float shieldSpawnRate = 15;
    public float timeSinceLastShieldSpawned;
    public Vector2 objectPoolPosition = new(-15, -25);
    public float spawnXPosition = 10;

    private const float SpawnOffset = 2;

    private static GameController? Game => GameController.instance;

    public void Initialize()
    {
        timeSinceLastMoverSpawned = 0;
        var game = Game;
        groundMovers = SpawnPool.Refill(Scene, groundMovers, moverPoolSize, moverTemplate!, objectPoolPosition);
        foreach (var mover in groundMovers)
        {
            mover.highGround = game?.highGround;
            mover.lowGround = game?.lowGround;
        }

        shieldPowerups = SpawnPool.Refill(Scene, shieldPowerups, shieldPoolSize, shieldTemplate!, objectPoolPosition);
        Toggle(true);
    }

    public void Toggle(bool enabled)
    {
        SpawnPool.SetActive(groundMovers, moverPoolSize, enabled);
        SpawnPool.SetActive(shieldPowerups, shieldPoolSize, enabled);
    }

    public bool IsDistanceClose() => Game is { } game && game.distanceBetweenGround <= 5;

    public void SpawnGroundMover()
    {
        timeSinceLastMoverSpawned = 0;

        // A pool of size 0 has no member to send, and without a game there are no grounds to send it by.
        if (groundMovers.Length == 0 || Game is not { } game)
        {
            return;
        }

        SendMover(game.GetHalfChance(), out _);
    }

    /// <summary>The next ground mover to the spawn line, just below the ceiling or just above the floor (none from an empty pool).</summary>
    public void SendMover(bool high, out GroundMoverController? sent)
    {
        sent = null;
        if (groundMovers.Length == 0 || Game is not { } game)
        {
            return;
        }

        sent = groundMovers[currentMover];
        Place(sent, high, game);
        currentMover = (currentMover + 1) % moverPoolSize;
        game.runClock.Report(WorldEventKind.Mover, high);
    }

    public void SpawnShield()
    {
        timeSinceLastShieldSpawned = 0;
        if (shieldPowerups.Length == 0 || Game is not { } game)
        {
            return;
        }

        SendShield(game.GetHalfChance(), Scene.Random);
    }

    /// <summary>The next shield to the spawn line, near the high or the low ground, its duration drawn from <paramref name="durations"/>.</summary>
    public void SendShield(bool high, Engine.Services.GameRandom durations)
    {
        if (shieldPowerups.Length == 0 || Game is not { } game)
        {
            return;
        }

        var shield = shieldPowerups[currentShield];
        Place(shield, high, game);
        shield.DrawDuration(durations);
        currentShield = (currentShield + 1) % shieldPoolSize;
        game.runClock.Report(WorldEventKind.Shield, high, shield.shieldDuration);
    }

    public void UpdateSpeed()
    {
        SpawnPool.UpdateSpeed(groundMovers, moverPoolSize);
        SpawnPool.UpdateSpeed(shieldPowerups, shieldPoolSize);
    }

    protected override void OnCreate()
    {
        Singleton.Claim(ref instance, this);
    }

    protected override void OnStart() => Initialize();

    protected override void OnPhysicsStep()
    {
        // A daily run's course sends the pickups in by the run's own clock.
        if (Game is not { isStarted: true, isPaused: false } game || game.runClock.IsDaily)
        {
            return;
        }

        var dt = Scene.Time.DeltaTime;
        timeSinceLastMoverSpawned += dt;
        timeSinceLastShieldSpawned += dt;
        var moverThreshold = Scene.Random.Range(moverSpawnRate, 1.5f * moverSpawnRate);
        if (!game.gameOver && timeSinceLastMoverSpawned >= moverThreshold && IsDistanceClose())
        {
            SpawnGroundMover();
        }

        var shieldThreshold = Scene.Random.Range(shieldSpawnRate, 1.5f * shieldSpawnRate);
        if (!game.gameOver && timeSinceLastShieldSpawned >= shieldThreshold)
        {
            SpawnShield();
        }
    }

    /// <summary>On the spawn line, just below the ceiling or just above the floor, visible again.</summary>
    private void Place(Pickup pickup, bool high, GameController game)
    {
        var y = high ? game.highGround.Transform.Position.Y - SpawnOffset : game.lowGround.Transform.Position.Y + SpawnOffset;
        pickup.Transform.Position = new Vector3(spawnXPosition, y, 0);
        pickup.Reappear();
    }
}
