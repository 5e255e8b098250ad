/*
 * Fills the backdrop with vehicles through one routine started in OnStart. For each slot it clones
 * a random template, hands the clone its markers and waits before the next. A placed vehicle
 * recycles itself, so the routine ends after vehiclePoolSize clones.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;

namespace Brumvale.Game.Scenery;

/// <summary>Brings a fixed number of vehicles in, one by one at random intervals, from random templates.</summary>
public sealed class BackgroundVehicleController : Component
{
    public Template[] vehicleTemplates = [];
    public int vehiclePoolSize = 15;
    public Transform leftTarget = null!;
    public Transform leftPoolPosition = null!;
    public Transform rightTarget = null!;
    public Transform rightPoolPosition = null!;
    public SceneObject parent = null!;
    public BackgroundVehicle?[] vehicles = [];

    public IEnumerator<Wait> SpawnVehicleRoutine()
    {
        for (var i = 0; i < vehiclePoolSize; i++)
        {
            // Needs at least one template whenever the pool size is above 0.
            var template = vehicleTemplates[Scene.SceneryRandom.Range(0, vehicleTemplates.Length)];
            var clone = Scene.Instantiate(template, Vector3.Zero);
            var vehicle = clone.GetComponent<BackgroundVehicle>()!;
            vehicles[i] = vehicle;
            vehicle.Initialize(leftPoolPosition, leftTarget, rightPoolPosition, rightTarget);
            // Initialize has already placed the vehicle in the world, so that position is kept.
            clone.SetParent(parent, keepWorldPosition: true);
            yield return Wait.Seconds(Scene.SceneryRandom.Range(2, 5));
        }
    }

    protected override void OnStart()
    {
        // Must exist before the routine writes into it by index.
        vehicles = new BackgroundVehicle?[vehiclePoolSize];
        StartRoutine(SpawnVehicleRoutine());
    }
}
