/*
 * Checks how Letterbox.Fit places a 320×180 view inside a window, and how points map between that
 * window and the 640×360 canvas. A test fits a box for one window size and reads its scale,
 * offsets and mappings. The cases cover windows with bars at the sides, above and below, or none,
 * and windows with no area.
 */
using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Tests.Rendering;

public sealed class LetterboxTests
{
    /// <summary>
    /// For 1366×768 the exact fit is about 4.27, cut to 4: the view is 1280×720 and the bars are 86
    /// / 2 = 43 and 48 / 2 = 24. For 600×400 the fit of 1.875 is kept, since dropping to 1 would
    /// waste much of the window; the offset is still a whole pixel, 31.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 4f, 0f, 0f)]
    [InlineData(1920, 1080, 6f, 0f, 0f)]
    [InlineData(1366, 768, 4f, 43f, 24f)]
    [InlineData(1000, 1000, 3f, 20f, 230f)]
    [InlineData(2560, 1080, 6f, 320f, 0f)]
    [InlineData(800, 450, 2f, 80f, 45f)]
    [InlineData(640, 360, 2f, 0f, 0f)]
    [InlineData(600, 400, 1.875f, 0f, 31f)]
    [InlineData(320, 180, 1f, 0f, 0f)]
    public void The_view_is_the_largest_whole_scale_that_fits_else_the_exact_fit_centred(int w, int h, float scale, float x, float y)
    {
        var box = Letterbox.Fit(TestLook.Surfaces, w, h);

        Assert.Equal(scale, box.WorldScale, 4);
        Assert.Equal(x, box.ViewX);
        Assert.Equal(y, box.ViewY);
        // The canvas has twice the target's pixels each way, so its scale is half the world's.
        Assert.Equal(scale / 2, box.CanvasScale, 4);
        Assert.True(box.ViewX + box.ViewWidth <= w && box.ViewY + box.ViewHeight <= h);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    [InlineData(800, 450)]
    [InlineData(600, 400)]
    public void Pointer_positions_map_through_the_bars_to_the_canvas(int w, int h)
    {
        var box = Letterbox.Fit(TestLook.Surfaces, w, h);
        var topLeft = new Vector2(box.ViewX, box.ViewY);
        var centre = topLeft + new Vector2(box.ViewWidth, box.ViewHeight) / 2;

        Assert.Equal(Vector2.Zero, box.WindowToCanvas(topLeft));
        AssertNear(new Vector2(320, 180), box.WindowToCanvas(centre));
        AssertNear(centre, box.CanvasToWindow(new Vector2(320, 180)));
        Assert.True(box.Contains(centre));
        Assert.True(box.Contains(topLeft));
        // The left and top edges belong to the view, but the right edge is already outside.
        Assert.False(box.Contains(topLeft + new Vector2(box.ViewWidth, 0)));
        Assert.False(box.Contains(new Vector2(-1, centre.Y)));
        Assert.False(box.Contains(new Vector2(centre.X, h + 1)));
    }

    [Fact]
    public void A_point_on_a_side_bar_lies_outside_the_view_and_maps_beyond_the_canvas()
    {
        var box = Letterbox.Fit(TestLook.Surfaces, 2560, 1080);
        // The view starts at x = 320 with a canvas scale of 3, so x = 100 maps to about -73:
        // points are not clamped to the canvas.
        var onBar = new Vector2(100, 540);

        Assert.False(box.Contains(onBar));
        Assert.True(box.WindowToCanvas(onBar).X < 0);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    public void A_collapsed_window_has_no_view(int w, int h)
    {
        var box = Letterbox.Fit(TestLook.Surfaces, w, h);

        Assert.Equal(0, box.WorldScale);
        Assert.False(box.Contains(Vector2.Zero));
        // With a scale of 0 there is nothing to divide by, so the mapping has to give zero, not
        // infinity or NaN.
        Assert.Equal(Vector2.Zero, box.WindowToCanvas(new Vector2(10, 10)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
