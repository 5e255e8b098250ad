/*
 * Checks how a camera turns world points into pixels and back, and which camera a scene takes as
 * its main one. The numbers assume a 320×180 target and a 640×360 canvas, both with y down, while
 * world y runs up. The mapping tests take their camera from NewCamera, which builds a new headless
 * host per call, so they share no state.
 */
using System.Numerics;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Tests.Rendering;

public sealed class Camera2DTests
{
    /// <summary>
    /// One unit is 18.75 pixels, so for a camera at (2, 1) the point (3, 0) lies one unit right and
    /// one down: 160 + 18.75 = 178.75 and 90 + 18.75 = 108.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 160f, 90f)]
    [InlineData(0f, 0f, -8.533333f, 4.8f, 0f, 0f)]
    [InlineData(0f, 0f, 8.533333f, -4.8f, 320f, 180f)]
    [InlineData(2f, 1f, 2f, 1f, 160f, 90f)]
    [InlineData(2f, 1f, 3f, 0f, 178.75f, 108.75f)]
    public void World_maps_to_target_pixels_about_the_camera_centre_with_y_down(float camX, float camY, float wx, float wy, float tx, float ty)
    {
        var camera = NewCamera(camX, camY);

        var target = camera.WorldToTarget(new Vector2(wx, wy));
        var back = camera.TargetToWorld(target);

        Assert.Equal(tx, target.X, 3);
        Assert.Equal(ty, target.Y, 3);
        Assert.Equal(wx, back.X, 4);
        Assert.Equal(wy, back.Y, 4);
    }

    [Fact]
    public void The_default_view_is_9_6_units_high_at_18_75_pixels_a_unit_and_canvas_is_twice_the_target()
    {
        var camera = NewCamera(0, 0);

        Assert.Equal(18.75f, camera.PixelsPerUnit, 4);
        Assert.Equal(17.0667f, camera.ViewWidth, 3);
        Assert.Equal(new Vector2(640, 360), camera.WorldToCanvas(new Vector2(8.533333f, -4.8f)), new Vector2Comparer());
        Assert.Equal(new Vector2(0, 0), camera.CanvasToWorld(new Vector2(320, 180)), new Vector2Comparer());
    }

    [Fact]
    public void A_taller_view_shows_more_world_in_the_same_pixels()
    {
        var camera = NewCamera(0, 0);
        camera.ViewHeight = 18;

        // 180 pixels over 18 units gives 10 a unit, so the 320×180 target spans 32×18 units and
        // its lowest corner is (-16, -9).
        Assert.Equal(10f, camera.PixelsPerUnit, 4);
        Assert.Equal(new Vector2(-16, -9), camera.ViewBounds.Min, new Vector2Comparer());
        Assert.Equal(170f, camera.WorldToTarget(new Vector2(1, 0)).X, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.ViewHeight = 0);
    }

    [Fact]
    public void The_main_camera_is_the_first_active_one_unless_one_is_chosen()
    {
        var host = new HeadlessHost(TestLook.Presentation);
        var first = host.Scene.CreateObject("first").AddComponent<Camera2D>();
        var second = host.Scene.CreateObject("second").AddComponent<Camera2D>();

        Assert.Same(first, host.Scene.Rendering.MainCamera);
        first.SceneObject.SetActive(false);
        Assert.Same(second, host.Scene.Rendering.MainCamera);
        first.SceneObject.SetActive(true);
        host.Scene.Rendering.MainCamera = second;
        Assert.Same(second, host.Scene.Rendering.MainCamera);
        // A destroyed choice must not linger: after the step the scene falls back to its first
        // active camera.
        host.Scene.Destroy(second.SceneObject);
        host.Step();
        Assert.Same(first, host.Scene.Rendering.MainCamera);
    }

    private static Camera2D NewCamera(float x, float y)
    {
        var host = new HeadlessHost(TestLook.Presentation);
        return host.Scene.CreateObject("camera").At(x, y).AddComponent<Camera2D>();
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Closeness within a tolerance has no matching hash, so one constant keeps points that
        /// compare equal from hashing apart.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
