/*
 * Walks over each pixel of the named pictures and fails on the first edge pixel in another colour
 * than the outline. The message gives picture, frame, position and colour.
 */
using Brumvale.Art;

namespace Brumvale.Tests.Art;

/// <summary>Everything the player must read carries the one dark outline all round its shape.</summary>
public class OutlineTests
{
    [Theory]
    [InlineData("craft body")]
    [InlineData("column hanging")]
    [InlineData("column standing")]
    [InlineData("drone")]
    [InlineData("drone alert")]
    [InlineData("roof blocks")]
    [InlineData("hanging blocks")]
    [InlineData("roof pieces")]
    [InlineData("hanging pieces")]
    [InlineData("shield pickup")]
    [InlineData("mover pickup")]
    public void Every_edge_pixel_of_the_shape_is_outline(string name)
    {
        var images = Pictures.All[name]();

        for (var i = 0; i < images.Length; i++)
        {
            var image = images[i];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    // A visible pixel is on the edge when at least one of its four direct
                    // neighbours is not visible; diagonal ones do not count. Holes inside a shape
                    // therefore need an outline too. At the border the neighbours lie outside the
                    // image, so Visible is also asked about −1, Width and Height.
                    var onEdge = Pictures.Visible(image, x, y)
                        && (!Pictures.Visible(image, x - 1, y) || !Pictures.Visible(image, x + 1, y)
                            || !Pictures.Visible(image, x, y - 1) || !Pictures.Visible(image, x, y + 1));
                    Assert.False(onEdge && image[x, y] != Palette.Outline, $"{name} #{i}: ({x}, {y}) is {image[x, y]} on the edge");
                }
            }
        }
    }
}
