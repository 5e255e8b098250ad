/*
 * Assembles the scenery as plain scene objects and hands the moving parts to controller
 * components. Build adds the sky, three scrolling layers, the backdrop and the traffic, and each
 * helper creates its objects first and then assigns them to the controller that uses them. A layer
 * is two copies of one picture laid end to end with marker objects for their edges, while traffic
 * is a set of vehicle templates plus markers for where each direction starts and ends.
 */
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Scenery;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage;

/// <summary>
/// The city behind the play field: the sky, three parallax layers at their own speeds, the backdrop that
/// re-enters at changing heights, and the traffic crossing in both directions.
/// </summary>
public static class SceneryBuilder
{
    /// <summary>Traffic sprites are drawn for the vehicles' small scales (0.2 to 0.4), so about one art pixel shows per screen pixel.</summary>
    public const float VehiclePixelsPerUnit = GameLook.WorldPixelsPerUnit * 0.3f;

    public static void Build(EngineScene scene, GameAssets assets)
    {
        var sky = Kit.Object(scene, "Sky", null, Framing.CameraCentre.X, Framing.CameraCentre.Y);
        Kit.Picture(sky, assets.Sky, SortingOrder.Sky);

        // Speeds rise from the far layer to the near one, 0.004 to 0.016, so the nearest city
        // moves four times as fast as the farthest and the view gains depth. Keep that order when
        // tuning. A flicker rate of 0 goes with a single-frame layer, which gets no animation.
        Layer(scene, "FarSkyline", [assets.FarSkyline], 0.004f, -1.2f, SortingOrder.Skyline, flickerFps: 0);
        Layer(scene, "MidCity", assets.MidCity, 0.009f, -2.4f, SortingOrder.MidCity, flickerFps: 0.7f);
        Layer(scene, "NearCity", [assets.NearCity], 0.016f, -3.1f, SortingOrder.NearCity, flickerFps: 0);
        Backdrop(scene, assets);
        Traffic(scene, assets.Vehicles);
    }

    private static void Layer(EngineScene scene, string name, Sprite[] frames, float speed, float bottomY, string layer, float flickerFps)
    {
        var root = Kit.Object(scene, name, null);
        var width = frames[0].WorldSize.X;
        // Tiles are placed by their centre, so half a width in from the left edge makes the first
        // one begin exactly at the edge. With a width of 20 the centres are at LeftEdge + 10 and
        // LeftEdge + 30, and the two meet at LeftEdge + 20 without a gap. The width comes from the
        // first frame, so the other frames need the same one.
        var start = Framing.LeftEdge + (width / 2);
        var first = Tile(scene, root, frames, start, bottomY, layer, flickerFps);
        var second = Tile(scene, root, frames, start + width, bottomY, layer, flickerFps);
        var edge = Kit.Object(scene, "MapEdge", root, Framing.LeftEdge - 0.5f, 0);
        var parallax = root.AddComponent<ParallaxBackground>();
        parallax.background1 = first;
        parallax.background2 = second;
        parallax.mapEdge = edge;
        parallax.baseScrollSpeed = speed;
    }

    private static Background Tile(EngineScene scene, SceneObject root, Sprite[] frames, float x, float y, string layer, float flickerFps)
    {
        var tile = Kit.Object(scene, "Tile", root, x, y);
        var renderer = Kit.Picture(tile, frames[0], layer);
        // A single frame has nothing to flicker between, so the rate is used only when there are
        // at least two.
        if (frames.Length > 1)
        {
            Kit.Animation(tile, "Windows", frames, flickerFps);
        }

        var background = tile.AddComponent<Background>();
        background.sprite = renderer;
        // Half a width from the tile's centre is its right-hand end. As a child of the tile, the
        // marker moves along with it.
        background.backgroundEdge = Kit.Object(scene, "Edge", tile, frames[0].WorldSize.X / 2, 0);
        return background;
    }

    private static void Backdrop(EngineScene scene, GameAssets assets)
    {
        var parent = Kit.Object(scene, "BackdropParent", null, Framing.CameraCentre.X, 0);
        // The three pictures hang on this one object, so moving it carries them together. Their
        // orders 0, 1 and 2 within the same sorting layer stack the background, the midground and
        // the variation from back to front.
        var backdrop = Kit.Object(scene, "Backdrop", parent, 4, 0);
        var background = Kit.Picture(backdrop, assets.Blank, SortingOrder.Backdrop, 0);
        var mid = Kit.Object(scene, "Midground", backdrop, 0, 0.6f);
        var midRenderer = Kit.Picture(mid, assets.Midground, SortingOrder.Backdrop, 1);
        var variation = Kit.Object(scene, "MidgroundVariation", backdrop, 6.5f, 0.2f);
        var variationRenderer = Kit.Picture(variation, assets.MidgroundVariation, SortingOrder.Backdrop, 2);
        var controller = backdrop.AddComponent<BackgroundController>();
        controller.background = background;
        controller.midground = midRenderer;
        controller.midgroundVariation = variationRenderer;

        // Drawn between the far skyline and the mid city, the backdrop scrolls between their speeds:
        // anything faster would slide past the nearer city and break the depth.
        controller.scrollSpeed = -0.0065f;
    }

    private static void Traffic(EngineScene scene, Sprite[][] vehicleSprites)
    {
        var root = Kit.Object(scene, "Traffic", null);
        var templates = new Template[vehicleSprites.Length];
        for (var i = 0; i < vehicleSprites.Length; i++)
        {
            // Declared inside the loop so that each template's factory captures its own vehicle's
            // frames. A variable shared by the whole loop would leave every template drawing the
            // last vehicle.
            var frames = vehicleSprites[i];
            templates[i] = new Template("Vehicle" + i, s =>
            {
                var vehicle = s.CreateObject("Vehicle");
                var body = Kit.Picture(vehicle, frames[0], BackgroundVehicle.BackgroundLayer, 2);
                Kit.Animation(vehicle, "Blink", frames, 3);
                vehicle.AddComponent<BackgroundVehicle>().vehicleBody = body;
                return vehicle;
            });
        }

        var controller = root.AddComponent<BackgroundVehicleController>();
        controller.vehicleTemplates = templates;
        // Left and right name the side a vehicle starts from, so the left target lies past the
        // right edge and the right target past the left. The 2 units beyond each edge keep the
        // starts and ends out of view.
        controller.leftPoolPosition = Marker(scene, root, "LeftPool", Framing.LeftEdge - 2);
        controller.leftTarget = Marker(scene, root, "LeftTarget", Framing.RightEdge + 2);
        controller.rightPoolPosition = Marker(scene, root, "RightPool", Framing.RightEdge + 2);
        controller.rightTarget = Marker(scene, root, "RightTarget", Framing.LeftEdge - 2);
        controller.parent = root;
    }

    private static Transform Marker(EngineScene scene, SceneObject root, string name, float x)
        => Kit.Object(scene, name, root, x, 0).Transform;
}
