using Brumvale.Engine.Scenes;
using Brumvale.Game.Hazards;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage;

/// <summary>
/// The ceiling and the floor. Each ground's pivot is on its inner surface; its solid slab reaches
/// outwards, and a row of buildings rides on it so its pieces stay on the surface as it creeps.
/// </summary>
public static class GroundsBuilder
{
    private const float SlabWidth = 60f;
    private const float SlabDepth = 4f;

    public static (GroundController High, GroundController Low) Build(EngineScene scene, GameAssets assets, CameraShaker camera)
    {
        var high = BuildGround(scene, assets, camera, "HighGround", Framing.CeilingY, isLow: false);
        var low = BuildGround(scene, assets, camera, "LowGround", Framing.FloorY, isLow: true);
        return (high, low);
    }

    private static GroundController BuildGround(EngineScene scene, GameAssets assets, CameraShaker camera, string name, float y, bool isLow)
    {
        var ground = WorldParts.Object(scene, name, null, Framing.CameraCentre.X, y);
        var sign = isLow ? -1 : 1;
        WorldParts.Box(ground, SlabWidth, SlabDepth, PhysicsLayers.Solid, offsetY: sign * SlabDepth / 2);

        // One slab is wider than the view, with room to spare for the camera's shake.
        WorldParts.Picture(ground, isLow ? assets.Floor : assets.Ceiling, SortingOrder.Grounds, 0);

        var controller = ground.AddComponent<GroundController>();
        controller.isLowGround = isLow;
        controller.camera = camera;
        controller.moveSfx = WorldParts.Sound(ground, assets.Sounds.GroundRumble, 0.7f);
        BuildingRowBuilder.Build(scene, assets, ground, isLow);
        return controller;
    }
}
