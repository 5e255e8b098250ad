/*
 * Checks which sprites a scene draws and in what order. Each test fills its own RenderFixture with
 * renderers whose texture handles serve as names, then reads those handles back from the draw list
 * through DrawnHandles. The order is decided by sorting layer first, then order in layer, then
 * creation. DrawnHandles clears and redraws the list on each call, so a test can change the scene
 * between calls and compare.
 */
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Tests.Rendering;

public sealed class DrawOrderTests
{
    [Fact]
    public void Layers_draw_in_the_scene_order_then_by_order_in_layer_then_by_creation()
    {
        var f = new RenderFixture();
        f.Scene.Rendering.SortingLayers.Define("Background", SortingLayers.Default, "Foreground");
        f.AddRenderer(1, layer: "Foreground", order: -5);
        f.AddRenderer(2, layer: "Background", order: 3);
        f.AddRenderer(3, order: 0);
        f.AddRenderer(4, layer: "Background", order: -1);
        f.AddRenderer(5, order: 0);
        f.AddRenderer(6, layer: "Foreground", order: -5);
        // An order below the 16-bit range must still sort first within its own layer, yet stay
        // behind the whole Background layer.
        f.AddRenderer(7, order: -40000);

        Assert.Equal([4, 2, 7, 3, 5, 1, 6], f.DrawnHandles());
    }

    [Fact]
    public void Redefining_the_layers_reorders_renderers_already_placed_and_an_unknown_layer_draws_as_default()
    {
        var f = new RenderFixture();
        // Front and Back are not defined yet when the renderers take them, so the later Define has
        // to reach renderers already placed.
        f.AddRenderer(1, layer: "Front");
        f.AddRenderer(2, layer: "Back");
        f.AddRenderer(3, layer: "Nowhere", order: 1);
        f.AddRenderer(4);

        f.Scene.Rendering.SortingLayers.Define("Back", "Front");
        // Default was not listed, yet it draws first. Handle 3 names an unknown layer, so it joins
        // handle 4 there and follows it by its order of 1.
        Assert.Equal([4, 3, 2, 1], f.DrawnHandles());

        f.Scene.Rendering.SortingLayers.Define("Front", SortingLayers.Default, "Back");
        Assert.Equal([1, 4, 3, 2], f.DrawnHandles());
        Assert.Throws<ArgumentException>(() => f.Scene.Rendering.SortingLayers.Define("Back", "Back"));
    }

    [Fact]
    public void Only_active_enabled_renderers_with_a_visible_sprite_draw()
    {
        var f = new RenderFixture();
        var parent = f.AddRenderer(1);
        var child = f.AddRenderer(2);
        child.SceneObject.SetParent(parent.SceneObject);
        f.AddRenderer(3).Enabled = false;
        f.AddRenderer(4).Alpha = 0;
        f.AddRenderer(5).Sprite = null;
        // The default view reaches about 8.53 units to each side, so x = 30 is far out of sight.
        f.AddRenderer(6, x: 30);

        Assert.Equal([1, 2], f.DrawnHandles());
        parent.SceneObject.SetActive(false);
        Assert.Empty(f.DrawnHandles());
    }

    [Fact]
    public void A_destroyed_renderer_leaves_the_others_in_creation_order()
    {
        var f = new RenderFixture();
        for (var i = 1; i <= 5; i++)
        {
            f.AddRenderer(i);
        }

        // The fixture names each object "r" plus its handle, and the step lets the destroy finish
        // before the next renderer is added.
        f.Scene.Destroy(f.Scene.Find("r2")!);
        f.Host.Step();
        f.AddRenderer(6);

        Assert.Equal([1, 3, 4, 5, 6], f.DrawnHandles());
        Assert.Equal(5, f.Scene.Rendering.RendererCount);
    }

    [Fact]
    public void The_world_starts_with_the_camera_background_and_without_a_camera_draws_nothing()
    {
        var f = new RenderFixture();
        f.Camera.Background = new Color32(1, 2, 3);
        f.AddRenderer(1);

        // Called to fill the list; the background is its first command and is left out of the
        // returned handles.
        f.DrawnHandles();
        var clear = f.List.Commands[0];
        Assert.Equal(DrawKind.Rect, clear.Kind);
        Assert.Equal(new Color32(1, 2, 3), clear.Tint);
        Assert.Equal((320f, 180f), (clear.DstW, clear.DstH));

        f.Camera.Enabled = false;
        Assert.Empty(f.DrawnHandles());
        Assert.Equal(0, f.List.Count);
    }
}
