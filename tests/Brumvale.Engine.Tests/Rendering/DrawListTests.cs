/*
 * Pins down when a draw list reports that it ends by covering the whole surface, by adding
 * rectangles in order and asking EndsCovered for a 640 by 360 surface.
 */
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Tests.Rendering;

public sealed class DrawListTests
{
    private static readonly Color32 Dark = new(5, 6, 15, 255);

    /// <summary>
    /// Overshooting is fine: -10 + 700 reaches 690, past 640. One missing row, one missing column
    /// or an alpha of 254 is enough to fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 640, 360, 255, false, true)]
    [InlineData(-10, -10, 700, 400, 255, false, true)]
    [InlineData(0, 0, 640, 360, 254, false, false)]
    [InlineData(0, 0, 640, 359, 255, false, false)]
    [InlineData(1, 0, 640, 360, 255, false, false)]
    [InlineData(0, 0, 640, 360, 255, true, false)]
    public void Only_an_opaque_rectangle_over_the_whole_surface_drawn_last_hides_the_frame(float x, float y, float w, float h, byte alpha, bool drawnAfter, bool covered)
    {
        var list = new DrawList();
        list.AddRect(100, 100, 50, 20, Color32.White);
        list.AddRect(x, y, w, h, Dark with { A = alpha });
        if (drawnAfter)
        {
            list.AddRect(100, 100, 50, 20, Color32.White);
        }

        Assert.Equal(covered, list.EndsCovered(640, 360));
    }

    [Fact]
    public void An_empty_list_hides_nothing() => Assert.False(new DrawList().EndsCovered(640, 360));
}
