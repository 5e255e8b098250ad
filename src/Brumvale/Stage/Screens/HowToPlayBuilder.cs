using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.Game.Hazards;
using Brumvale.UI.Screens;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The how-to-play page: the control, the pickups and the hazards on a panel at the left, and at the right a
/// window with no panel behind it, through which the player tries the control on a demonstration craft next
/// to a harmless patrol drone before a run.
/// </summary>
internal static class HowToPlayBuilder
{
    private const float PanelWidth = 300;
    private const float TextWidth = 276;
    private const float Border = 2;
    private const float PieceScale = 2;
    private const float TitleHeight = 22;
    private const float HeadingHeight = 11;
    private const float ParagraphHeight = 56;
    private const float IconRowHeight = 24;

    /// <summary>The tallest piece at its scale stands in this much height.</summary>
    private const float PiecesHeight = 33;
    private static readonly Vector2 IconBox = new(24, 24);

    public static SceneObject Build(SceneObject canvas, GameAssets assets, ScreenController screens)
    {
        var screen = UiKit.Screen(canvas, "HowToPlay", ScreenLayers.ScreenFocus);
        BuildGuide(screen, assets, screens);
        BuildWindowFrame(screen);

        var demo = screen.AddComponent<HowToPlayDemo>();
        BuildDemo(canvas.Scene, assets, demo);
        return screen;
    }

    private static void BuildGuide(SceneObject screen, GameAssets assets, ScreenController screens)
    {
        var panel = UiKit.Panel(screen, "Guide", UiKit.Left, new Vector2(PanelWidth, 336), new Vector2(12, 0)).SceneObject;
        var rows = new TopDown(10);
        UiKit.Text(panel, "Title", "HOW TO PLAY", UiKit.Top, new Vector2(TextWidth, TitleHeight), rows.Next(TitleHeight, 8), scale: 2);

        Heading(panel, GuideText.ControlsTitle, rows.Next(HeadingHeight, 3).Y);
        PadWording.On(Body(panel, GuideText.Controls, rows.Next(ParagraphHeight, 8).Y, 0, TextWidth, ParagraphHeight), GuideText.Controls, GuideText.PadControls);

        Heading(panel, GuideText.PickupsTitle, rows.Next(HeadingHeight, 5).Y);
        var shieldRow = rows.Next(IconRowHeight, 6).Y;
        Icon(panel, "ShieldIcon", assets.ShieldPickup[0], shieldRow);
        Body(panel, GuideText.Shield, shieldRow, 30, TextWidth - 30, IconRowHeight);
        var moverRow = rows.Next(IconRowHeight, 8).Y;
        Icon(panel, "MoverIcon", assets.MoverPickup[0], moverRow);
        Body(panel, GuideText.Mover, moverRow, 30, TextWidth - 30, IconRowHeight);

        Heading(panel, GuideText.HazardsTitle, rows.Next(HeadingHeight).Y);
        var piecesTop = rows.Next(PiecesHeight, 4).Y;
        Pieces(panel, piecesTop + PiecesHeight, [assets.Drone[0], assets.RoofPieces[0], assets.RoofPieces[1], assets.RoofPieces[2], assets.HangingPieces[1], assets.HangingPieces[4], assets.HangingPieces[0]]);
        Body(panel, GuideText.Hazards, rows.Next(ParagraphHeight).Y, 0, TextWidth, ParagraphHeight);

        UiKit.Button(panel, "Back", "BACK", UiKit.Bottom, new Vector2(120, UiKit.ButtonHeight), new Vector2(0, -12), screens.Back);
    }

    private static void Heading(SceneObject panel, string text, float top)
        => UiKit.Text(panel, text, text, UiKit.TopLeft, new Vector2(TextWidth, HeadingHeight), new Vector2(12, top), align: TextAlign.Left, color: GameLook.Theme.Accent);

    private static Label Body(SceneObject panel, string text, float top, float indent, float width, float height)
        => UiKit.Text(panel, "Text", text, UiKit.TopLeft, new Vector2(width, height), new Vector2(12 + indent, top), align: TextAlign.Left, wrap: true);

    private static void Icon(SceneObject panel, string name, Sprite sprite, float top)
        => UiKit.Picture(panel, name, sprite, UiKit.FitScale(sprite, IconBox), UiKit.TopLeft, new Vector2(12, top));

    /// <summary>A drone and the solid pieces of the building rows at the world's own pixel size, standing on one line.</summary>
    private static void Pieces(SceneObject panel, float baseline, Sprite[] pieces)
    {
        float x = 12;
        foreach (var piece in pieces)
        {
            var size = new Vector2(piece.Width, piece.Height) * PieceScale;
            UiKit.Picture(panel, "PieceIcon", piece, PieceScale, UiKit.TopLeft, new Vector2(x, baseline - size.Y));
            x += size.X + 6;
        }
    }

    /// <summary>Only a thin neon frame: the window itself is left empty, so the world shows and the pointer reaches the craft.</summary>
    private static void BuildWindowFrame(SceneObject screen)
    {
        var r = DemoWindow.Rect;
        var frame = UiKit.Group(screen, "Window", UiKit.TopLeft, new Vector2(r.Z, r.W), new Vector2(r.X, r.Y));
        var color = GameLook.Theme.Border;
        UiKit.Fill(frame, "Top", color, UiKit.TopLeft, new Vector2(r.Z, Border), Vector2.Zero, blocksPointer: false);
        UiKit.Fill(frame, "Bottom", color, UiKit.BottomLeft, new Vector2(r.Z, Border), Vector2.Zero, blocksPointer: false);
        UiKit.Fill(frame, "Left", color, UiKit.TopLeft, new Vector2(Border, r.W), Vector2.Zero, blocksPointer: false);
        UiKit.Fill(frame, "Right", color, UiKit.TopRight, new Vector2(Border, r.W), Vector2.Zero, blocksPointer: false);
        UiKit.OnWorld(UiKit.Text(frame, "Caption", "TRY IT: HOLD HERE TO CLIMB", UiKit.Top, new Vector2(r.Z - 8, 11), new Vector2(0, 26), color: GameLook.Theme.Accent));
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
