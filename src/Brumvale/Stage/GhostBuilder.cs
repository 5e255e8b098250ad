using System.Numerics;
using Brumvale.Art;
using Brumvale.Engine.Rendering;
using Brumvale.Game.Daily;
using Brumvale.Game.Ghost;
using Brumvale.Recording;
using Brumvale.Stage.Screens;
using Brumvale.UI.Screens;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage;

/// <summary>
/// What follows runs without touching them: the run tracker, and the ghost of the best run (the craft's own
/// picture lit in the shield's cyan, see-through, and its score on a canvas under the in-run display).
/// </summary>
public static class GhostBuilder
{
    public const int GhostCanvasOrder = ScreenLayers.HudCanvas - 1;

    /// <summary>Under the craft's picture and its thrust flame in the craft's layer.</summary>
    private const int GhostOrder = -1;

    public static GhostCraft Build(EngineScene scene, GameAssets assets, IGhostSource? source, DayClock? days)
    {
        var tracker = scene.CreateObject("RunTracker").AddComponent<RunTracker>();
        if (ScreenController.instance?.mainMenuScreen?.SceneObject.GetComponent<DailyRun>() is { } daily)
        {
            daily.clock = days;
            tracker.daily = daily;
            tracker.watchers.Add(daily);
        }

        var ghost = WorldParts.Object(scene, "Ghost", null, Framing.CraftStart.X, Framing.CraftStart.Y);
        // Behind the craft and its flame: where the two paths meet, the player's own craft stays in front.
        var body = WorldParts.Picture(ghost, assets.CraftGhost, SortingOrder.Player, GhostOrder);
        body.Color = Color32.White.WithAlpha(GhostCraft.Alpha);
        body.Enabled = false;

        var canvas = Widgets.Canvas(scene, "GhostCanvas", GhostCanvasOrder);
        var label = Widgets.OnWorld(Widgets.Text(canvas, "GhostScore", "0", Widgets.TopLeft, new Vector2(60, 12), Vector2.Zero, align: Engine.UI.Text.TextAlign.Left, color: Palette.Shield.WithAlpha(1)));
        label.Pivot = Widgets.Left;
        label.SceneObject.SetActive(false);

        var craft = ghost.AddComponent<GhostCraft>();
        craft.tracker = tracker;
        craft.body = body;
        craft.scoreLabel = label;
        craft.source = source;
        tracker.watchers.Add(craft);
        return craft;
    }
}
