/*
 * Checks the generated pictures by rules about their pixels, not against stored copies. Most tests
 * look a picture up by name in Pictures.All and call the function found there, which yields an
 * array of frames even for a still picture. Tests that need two related sets, or the spotlight's
 * tip, call HazardArt directly. The checks cover size and frame count, animation, repeatable
 * output, and the shapes of particular hazards.
 */
using Brumvale.Art;

namespace Brumvale.Tests.Art;

public class PictureTests
{
    /// <summary>
    /// After the name come the frame count and the inclusive bounds of width and height. Equal
    /// bounds fix a size exactly, while the roof blocks may be 20 to 40 pixels wide and 10 to 20
    /// high.
    /// </summary>
    [Theory]
    [InlineData("craft body", 4, 26, 26, 14, 14)]
    [InlineData("craft ghost", 1, 26, 26, 14, 14)]
    [InlineData("craft thrust", 4, 8, 8, 6, 6)]
    [InlineData("craft explosion", 8, 40, 40, 40, 40)]
    [InlineData("shield", 4, 34, 34, 34, 34)]
    [InlineData("ceiling", 1, 380, 380, 64, 64)]
    [InlineData("floor", 1, 380, 380, 64, 64)]
    [InlineData("column hanging", 1, 17, 17, 45, 45)]
    [InlineData("column standing", 1, 17, 17, 45, 45)]
    [InlineData("closing grounds", 1, 24, 24, 24, 24)]
    [InlineData("drone", 4, 19, 19, 11, 11)]
    [InlineData("drone alert", 4, 19, 19, 11, 11)]
    [InlineData("drone thrust", 3, 6, 6, 4, 4)]
    [InlineData("spotlight", 1, 48, 48, 36, 36)]
    [InlineData("drone explosion", 6, 24, 24, 24, 24)]
    [InlineData("roof blocks", 5, 20, 40, 10, 20)]
    [InlineData("hanging blocks", 5, 20, 40, 10, 20)]
    [InlineData("roof pieces", 7, 5, 24, 6, 14)]
    [InlineData("hanging pieces", 6, 5, 24, 6, 14)]
    [InlineData("shield pickup", 4, 15, 15, 15, 15)]
    [InlineData("mover pickup", 4, 15, 15, 15, 15)]
    [InlineData("sparkle", 6, 24, 24, 24, 24)]
    [InlineData("sky", 1, 320, 320, 180, 180)]
    [InlineData("far skyline", 1, 342, 342, 70, 70)]
    [InlineData("mid city", 4, 342, 342, 90, 90)]
    [InlineData("near city", 1, 342, 342, 60, 60)]
    [InlineData("midground", 1, 200, 200, 100, 100)]
    [InlineData("midground variation", 1, 200, 200, 100, 100)]
    [InlineData("hover cars", 6, 12, 12, 5, 5)]
    [InlineData("blimp", 2, 32, 32, 12, 12)]
    [InlineData("aircraft", 2, 14, 14, 6, 6)]
    [InlineData("logo", 1, 220, 220, 44, 44)]
    [InlineData("icon", 1, 64, 64, 64, 64)]
    [InlineData("pause icon", 1, 12, 12, 12, 12)]
    [InlineData("portrait", 1, 24, 24, 24, 24)]
    [InlineData("next marker", 1, 7, 7, 5, 5)]
    [InlineData("ad card", 5, 200, 200, 112, 112)]
    [InlineData("medal", 1, 19, 19, 19, 19)]
    public void Each_picture_has_its_announced_size_and_something_on_it(string name, int frames, int minWidth, int maxWidth, int minHeight, int maxHeight)
    {
        var images = Pictures.All[name]();

        Assert.Equal(frames, images.Length);
        foreach (var image in images)
        {
            Assert.InRange(image.Width, minWidth, maxWidth);
            Assert.InRange(image.Height, minHeight, maxHeight);
            // One pixel with any alpha above zero is enough; this only rules out a blank frame.
            Assert.Contains(image.Pixels, c => c.A > 0);
        }
    }

    [Theory]
    [InlineData("craft body")]
    [InlineData("craft thrust")]
    [InlineData("craft explosion")]
    [InlineData("shield")]
    [InlineData("drone")]
    [InlineData("shield pickup")]
    [InlineData("mover pickup")]
    [InlineData("sparkle")]
    [InlineData("mid city")]
    [InlineData("ad card")]
    [InlineData("blimp")]
    [InlineData("aircraft")]
    public void Frames_of_one_animation_share_a_size_and_differ_from_each_other(string name)
    {
        var frames = Pictures.All[name]();

        // Sizes are held against frame 0, but pixels only against the frame just before, so an
        // animation may return to an earlier picture, as long as no two neighbours are equal.
        for (var i = 1; i < frames.Length; i++)
        {
            Assert.Equal((frames[0].Width, frames[0].Height), (frames[i].Width, frames[i].Height));
            Assert.NotEqual(frames[i - 1].Pixels, frames[i].Pixels);
        }
    }

    [Fact]
    public void The_art_comes_out_the_same_at_every_start()
    {
        // Walks the whole table, so a picture added there is covered without a new test case.
        foreach (var (name, make) in Pictures.All)
        {
            var first = make();
            // The second call runs the generator again within the same process; a generator
            // drawing on unseeded random numbers would be caught here.
            var second = make();
            for (var i = 0; i < first.Length; i++)
            {
                // Compares the pixels as one span and reports just the picture's name and frame,
                // not a long dump of colours.
                Assert.True(first[i].Pixels.AsSpan().SequenceEqual(second[i].Pixels), $"{name} frame {i} changed between two runs");
            }
        }
    }

    [Fact]
    public void The_alerted_drone_keeps_its_shape_and_changes_only_colour()
    {
        var calm = HazardArt.DroneFrames();
        var alert = HazardArt.DroneAlertFrames();

        // Frames are paired by index, and so are pixels below, which relies on both sets having
        // the same layout.
        for (var f = 0; f < calm.Length; f++)
        {
            var changed = 0;
            for (var i = 0; i < calm[f].Pixels.Length; i++)
            {
                // Equal alpha at each position is what keeps the silhouette the same; the colour
                // may differ only where the next check allows it.
                Assert.Equal(calm[f].Pixels[i].A, alert[f].Pixels[i].A);
                if (calm[f].Pixels[i] != alert[f].Pixels[i])
                {
                    // A pixel that differs must be exactly the alert colour, so no other shade may
                    // shift between the two sets.
                    Assert.Equal(Palette.DroneAlert, alert[f].Pixels[i]);
                    changed++;
                }
            }

            // Without this count, an alert frame identical to the calm one would pass the checks
            // above.
            Assert.True(changed > 0);
        }
    }

    [Theory]
    [InlineData("ceiling", false)]
    [InlineData("floor", true)]
    public void A_ground_is_solid_and_outlined_along_the_surface_that_faces_the_gap(string name, bool surfaceOnTop)
    {
        var ground = Pictures.All[name]()[0];
        // Row 0 is the top of an image. The floor faces the gap with that row, the ceiling with
        // its last one, Height - 1.
        var surface = surfaceOnTop ? 0 : ground.Height - 1;

        for (var x = 0; x < ground.Width; x++)
        {
            Assert.Equal(Palette.Outline, ground[x, surface]);
            for (var y = 0; y < ground.Height; y++)
            {
                // Full opacity is required through the whole depth, not only on the surface row,
                // so nothing behind a ground shows through.
                Assert.Equal(255, ground[x, y].A);
            }
        }
    }

    [Fact]
    public void The_spotlight_is_a_faint_cone_from_its_top_right_tip()
    {
        var light = HazardArt.Spotlight();

        // The tip is read from the constants HazardArt publishes, so moving it in the art means
        // moving them along with it.
        Assert.True(light[HazardArt.SpotlightTipX, HazardArt.SpotlightTipY].A > 0);
        Assert.Equal(0, light[0, 0].A);
        Assert.Equal(0, light[light.Width - 1, light.Height - 1].A);
        // No pixel may exceed alpha 96 of 255, roughly 38 percent, which keeps the beam
        // see-through.
        Assert.All(light.Pixels, c => Assert.InRange(c.A, 0, 96));
    }
}
