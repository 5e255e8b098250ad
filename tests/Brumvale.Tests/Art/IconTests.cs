/*
 * Draws the icon at several sizes and probes chosen pixels instead of comparing with stored
 * pictures. One test looks for the disc, ring and craft at a given size, another ties the
 * 256-pixel icon and the default icon to the 64-pixel one, and the last expects an exception for
 * other sizes.
 */
using Brumvale.Art;
using Brumvale.Engine.Rendering;

namespace Brumvale.Tests.Art;

/// <summary>The desktops' icon sizes: each one a whole ringed disc with the craft on it, none a shrunk copy.</summary>
public sealed class IconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(1024)]
    public void Each_size_is_a_ringed_disc_with_the_white_craft_on_it(int size)
    {
        var icon = InterfaceArt.Icon(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
        {
            Assert.Equal(0, icon[x, y].A);
        }

        // The cyan ring meets the disc's edge on all four sides, a pixel or two in.
        var inset = Math.Max(1, size / 32);
        // Integer division gives an inset of 1 at sizes 16, 32 and 48, 2 at 64 and 32 at 1024.
        foreach (var (x, y) in new[] { (size / 2, inset), (size / 2, size - 1 - inset), (inset, size / 2), (size - 1 - inset, size / 2) })
        {
            // Alpha is set to 255 before comparing, so a partly transparent ring pixel still
            // passes if its colour is right.
            Assert.Equal(Palette.PanelBorder, icon[x, y] with { A = 255 });
        }

        // The floor is one fortieth of the area, rounded down: 6 pixels at size 16, 102 at 64.
        var body = icon.Pixels.Count(c => c == Palette.CraftBody);
        Assert.True(body >= size * size / 40, $"the {size}-pixel icon shows {body} pixels of the craft's body");
    }

    [Fact]
    public void The_larger_sizes_repeat_the_64_pixel_icons_pixels_and_the_window_icon_is_the_64()
    {
        var icon = InterfaceArt.Icon(64);
        var large = InterfaceArt.Icon(256);
        Assert.Equal(icon.Pixels, InterfaceArt.Icon().Pixels);
        for (var y = 0; y < 256; y++)
        {
            for (var x = 0; x < 256; x++)
            {
                // Each small pixel must fill a 4 by 4 block: x from 0 to 3 reads column 0, and 252
                // to 255 reads column 63.
                Assert.Equal(icon[x / 4, y / 4], large[x, y]);
            }
        }
    }

    [Theory]
    [InlineData(20)]
    [InlineData(96)]
    [InlineData(2048)]
    public void A_size_it_is_not_drawn_at_is_refused(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => InterfaceArt.Icon(size));
}
