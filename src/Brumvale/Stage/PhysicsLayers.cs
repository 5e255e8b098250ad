using Brumvale.Engine.Physics;

namespace Brumvale.Stage;

/// <summary>Collision layers: drones, pickups and spotlights meet only the craft; the craft meets everything.</summary>
public static class PhysicsLayers
{
    public const int Solid = 0;
    public const int Craft = 1;
    public const int Drone = 2;
    public const int Pickup = 3;
    public const int Spotlight = 4;

    public static void Apply(PhysicsWorld world)
    {
        int[] onlyWithCraft = [Drone, Pickup, Spotlight];
        foreach (var layer in onlyWithCraft)
        {
            for (var other = 0; other < 32; other++)
            {
                world.SetLayerCollision(layer, other, other == Craft);
            }
        }
    }
}
