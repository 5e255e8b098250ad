/*
 * Places the world camera at the fixed framing and returns its shaker instead of the camera
 * itself, since GameScene.Build passes that shaker on to the grounds, which must be built after
 * it.
 */
using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Game.Hazards;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage;

/// <summary>The world camera, with the shaker the grounds use at every step.</summary>
public static class CameraBuilder
{
    public static CameraShaker Build(EngineScene scene)
    {
        var obj = scene.CreateObject("Camera");
        obj.Transform.Position = new Vector3(Framing.CameraCentre, 0);
        var camera = obj.AddComponent<Camera2D>();
        camera.ViewHeight = Framing.ViewHeight;
        camera.Background = Art.Palette.SkyTop;
        return obj.AddComponent<CameraShaker>();
    }
}
