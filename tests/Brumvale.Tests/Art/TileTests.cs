/*
 * Checks pictures that cover the backdrop: layer tiles must meet themselves at the seam, city
 * frames must share a silhouette, and the sky must be opaque and lighten downwards. Each test
 * draws its set through Pictures and compares pixels directly.
 */
using Brumvale.Engine.Rendering;

namespace Brumvale.Tests.Art;

public class TileTests
{
    [Theory]
    [InlineData("far skyline")]
    [InlineData("mid city")]
    [InlineData("near city")]
    public void A_layer_tile_joins_itself_with_its_silhouette_unbroken(string name)
    {
        foreach (var tile in Pictures.All[name]())
        {
            var right = tile.Width - 1;
            var rows = 0;
            for (var y = 0; y < tile.Height; y++)
            {
                // Only alpha is compared, since the outline against the sky must match where the
                // right edge meets the left; colours may differ.
                Assert.True(tile[0, y].A == tile[right, y].A, $"{name}: row {y} is {tile[right, y].A} at the right edge and {tile[0, y].A} at the left");
                rows += tile[0, y].A > 0 ? 1 : 0;
            }

            // The seam runs through a building, not through open sky.
            Assert.True(rows > 0);
        }
    }

    [Fact]
    public void Mid_city_frames_differ_only_in_a_few_windows()
    {
        var frames = Pictures.All["mid city"]();

        for (var f = 1; f < frames.Length; f++)
        {
            var changed = 0;
            for (var i = 0; i < frames[0].Pixels.Length; i++)
            {
                // Equal alpha at every pixel keeps the skyline still while the frames change.
                Assert.Equal(frames[0].Pixels[i].A, frames[f].Pixels[i].A);
                changed += frames[0].Pixels[i] != frames[f].Pixels[i] ? 1 : 0;
            }

            // At least one pixel must change, and at most a fiftieth: 200 in a picture of 10,000.
            Assert.InRange(changed, 1, frames[0].Pixels.Length / 50);
        }
    }

    [Fact]
    public void The_sky_fills_the_whole_view_dark_at_the_top_and_lighter_at_the_horizon()
    {
        var sky = Pictures.All["sky"]()[0];

        Assert.All(sky.Pixels, c => Assert.Equal(255, c.A));
        Assert.True(RowBrightness(sky, 0) < RowBrightness(sky, sky.Height - 1));
    }

    /// <summary>
    /// Averages R + G + B over the row, so a wider picture does not score higher.
    /// </summary>
    private static float RowBrightness(PixelImage image, int y)
    {
        var sum = 0f;
        for (var x = 0; x < image.Width; x++)
        {
            sum += image[x, y].R + image[x, y].G + image[x, y].B;
        }

        return sum / image.Width;
    }
}
