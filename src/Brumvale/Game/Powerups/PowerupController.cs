using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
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

    private static GameController Game => GameController.instance!;

    public void Initialize()
    {
        timeSinceLastMoverSpawned = 0;
        foreach (var mover in groundMovers)
        {
            Destroy(mover.SceneObject);
        }

        foreach (var shield in shieldPowerups)
        {
            Destroy(shield.SceneObject);
        }

        var game = Game;
        groundMovers = new GroundMoverController[moverPoolSize];
        for (var i = 0; i < moverPoolSize; i++)
        {
            var mover = Clone(moverTemplate!).GetComponent<GroundMoverController>()!;
            mover.highGround = game.highGround;
            mover.lowGround = game.lowGround;
            groundMovers[i] = mover;
        }

        shieldPowerups = new ShieldPowerup[shieldPoolSize];
        for (var i = 0; i < shieldPoolSize; i++)
        {
            shieldPowerups[i] = Clone(shieldTemplate!).GetComponent<ShieldPowerup>()!;
        }

        Toggle(true);
    }

    public void Toggle(bool enabled)
    {
        for (var i = 0; i < moverPoolSize && i < groundMovers.Length; i++)
        {
            groundMovers[i].SceneObject.SetActive(enabled);
        }

        for (var i = 0; i < shieldPoolSize && i < shieldPowerups.Length; i++)
        {
            shieldPowerups[i].SceneObject.SetActive(enabled);
        }
    }

    public bool IsDistanceClose() => Game.distanceBetweenGround <= 5;

    public void SpawnGroundMover()
    {
        timeSinceLastMoverSpawned = 0;

        // A pool of size 0 has no member to send.
        if (groundMovers.Length == 0)
        {
            return;
        }

        var mover = groundMovers[currentMover];
        mover.Transform.Position = new Vector3(spawnXPosition, SpawnY(), 0);
        mover.Reappear();
        currentMover = (currentMover + 1) % moverPoolSize;
    }

    public void SpawnShield()
    {
        timeSinceLastShieldSpawned = 0;
        if (shieldPowerups.Length == 0)
        {
            return;
        }

        var shield = shieldPowerups[currentShield];
        shield.Transform.Position = new Vector3(spawnXPosition, SpawnY(), 0);
        shield.Reappear();
        shield.DrawDuration();
        currentShield = (currentShield + 1) % shieldPoolSize;
    }

    public void UpdateSpeed()
    {
        for (var i = 0; i < moverPoolSize && i < groundMovers.Length; i++)
        {
            groundMovers[i].UpdateSpeed();
        }

        for (var i = 0; i < shieldPoolSize && i < shieldPowerups.Length; i++)
        {
            shieldPowerups[i].UpdateSpeed();
        }
    }

    protected override void OnCreate()
    {
        Singleton.Claim(ref instance, this);
    }

    protected override void OnStart() => Initialize();

    protected override void OnPhysicsStep()
    {
        var game = Game;
        if (!game.isStarted || game.isPaused)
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

    /// <summary>Just below the ceiling or just above the floor, by a half chance.</summary>
    private float SpawnY()
    {
        var game = Game;
        return game.GetHalfChance()
            ? game.highGround.Transform.Position.Y - SpawnOffset
            : game.lowGround.Transform.Position.Y + SpawnOffset;
    }

    private SceneObject Clone(Template template)
        => Scene.Instantiate(template, new Vector3(objectPoolPosition.X, objectPoolPosition.Y, 0));
}
