using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Hazards;
using Brumvale.UI.Screens;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The how-to-play page: the guide to the control, the pickups and the hazards at the left, and at the right a
/// window with no panel behind it, through which the player tries the control on a demonstration craft next
/// to a harmless patrol drone before a run.
/// </summary>
internal static class HowToPlayBuilder
{
    private const float Border = 2;

    public static SceneObject Build(SceneObject canvas, GameAssets assets, ScreenController screens)
    {
        var screen = Widgets.Screen(canvas, "HowToPlay", ScreenLayers.ScreenFocus);
        GuideBuilder.Build(screen, assets, screens);
        BuildWindowFrame(screen);

        var demo = screen.AddComponent<HowToPlayDemo>();
        BuildDemo(canvas.Scene, assets, demo);
        return screen;
    }

    /// <summary>Only a thin neon frame: the window itself is left empty, so the world shows and the pointer reaches the craft.</summary>
    private static void BuildWindowFrame(SceneObject screen)
    {
        var r = DemoWindow.Rect;
        var frame = Widgets.Group(screen, "Window", Widgets.TopLeft, new Vector2(r.Z, r.W), new Vector2(r.X, r.Y));
        var color = GameLook.Theme.Border;
        Widgets.Fill(frame, "Top", color, Widgets.TopLeft, new Vector2(r.Z, Border), Vector2.Zero, blocksPointer: false);
        Widgets.Fill(frame, "Bottom", color, Widgets.BottomLeft, new Vector2(r.Z, Border), Vector2.Zero, blocksPointer: false);
        Widgets.Fill(frame, "Left", color, Widgets.TopLeft, new Vector2(Border, r.W), Vector2.Zero, blocksPointer: false);
        Widgets.Fill(frame, "Right", color, Widgets.TopRight, new Vector2(Border, r.W), Vector2.Zero, blocksPointer: false);
        Widgets.OnWorld(Widgets.Text(frame, "Caption", "TRY IT: HOLD HERE TO CLIMB", Widgets.Top, new Vector2(r.Z - 8, 11), new Vector2(0, 26), color: GameLook.Theme.Accent));
    }

    private static void BuildDemo(EngineScene scene, GameAssets assets, HowToPlayDemo demo)
    {
        var root = scene.CreateObject("HowToPlayDemo");
        root.SetActive(false);

        var craft = CraftBuilder.BuildDemo(scene, assets, root, DemoWindow.CraftHome);

        // Tagged as the craft, so the drone's light notices it and the page shows what a drone does.
        craft.SceneObject.Tag = "Player";

        var home = new Vector3(DemoWindow.DroneHome, 0);
        var drone = scene.Instantiate(HazardTemplates.Drone(assets), home, root).GetComponent<EnemyScript>()!;
        drone.isForDemo = true;

        demo.demoRoot = root;
        demo.craft = craft;
        demo.craftHome = new Vector3(DemoWindow.CraftHome, 0);
        demo.drone = drone;
        demo.droneHome = home;
    }
}
