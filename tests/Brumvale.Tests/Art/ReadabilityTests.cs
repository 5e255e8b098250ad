/*
 * Measures whether dangerous things can be told from harmless ones by comparing the light and
 * colour of their pixels. Frames fetches the named pictures from Pictures.All, Opaque drops the
 * empty pixels, and SceneryTone turns what is left into numbers. The limits are mostly relative:
 * the scenery or traffic is measured in the same run and the hazard or ghost is held against its
 * peak, so changing the art on either side can make a test fail.
 */
using Brumvale.Art;
using Brumvale.Engine.Rendering;
using Brumvale.Game.Ghost;

namespace Brumvale.Tests.Art;

/// <summary>What can kill the craft stands out from what cannot: hazards bright and colourful, scenery dark and blue.</summary>
public sealed class ReadabilityTests
{
    /// <summary>
    /// Keys of Pictures.All. The sky and the far skyline are not listed, so they do not raise the
    /// peak that hazards have to beat.
    /// </summary>
    private static readonly string[] Scenery = ["mid city", "near city", "midground", "midground variation", "hover cars", "blimp", "aircraft"];

    /// <summary>
    /// Also part of Scenery, but measured apart for the ghost and for the comparison with the far
    /// skyline.
    /// </summary>
    private static readonly string[] Traffic = ["hover cars", "blimp", "aircraft"];

    /// <summary>
    /// Runs lazily, so each enumeration calls the generators again; the index is carried along to
    /// name the failing frame.
    /// </summary>
    private static IEnumerable<(string Name, int Index, PixelImage Image)> Frames(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            var frames = Pictures.All[name]();
            for (var i = 0; i < frames.Length; i++)
            {
                yield return (name, i, frames[i]);
            }
        }
    }

    /// <summary>
    /// Keeps any pixel whose alpha is not zero, so faint, half-transparent ones count as well.
    /// </summary>
    private static IEnumerable<Color32> Opaque(PixelImage image) => image.Pixels.Where(p => p.A != 0);

    [Theory]
    [InlineData("column standing")]
    [InlineData("drone")]
    [InlineData("roof pieces")]
    [InlineData("hanging pieces")]
    public void Every_hazard_is_brighter_and_more_colourful_than_anything_in_the_scenery(string hazard)
    {
        var sceneryLight = Frames(Scenery).Max(f => SceneryTone.Brightest(f.Image));
        var sceneryColour = Frames(Scenery).Max(f => Opaque(f.Image).Max(SceneryTone.Chroma));

        foreach (var (_, i, image) in Frames([hazard]))
        {
            // Each frame must pass by itself, so one bright frame cannot carry a dim one. With a
            // scenery peak of 0.2, a frame has to exceed 0.3.
            Assert.True(SceneryTone.Brightest(image) > sceneryLight * 1.5, $"{hazard} #{i} is not brighter than the scenery");
            Assert.True(Opaque(image).Max(SceneryTone.Chroma) > sceneryColour, $"{hazard} #{i} is not more colourful than the scenery");
        }
    }

    [Theory]
    [InlineData("roof pieces")]
    [InlineData("hanging pieces")]
    public void Every_obstacle_piece_wears_the_columns_warning_red(string name)
    {
        Color32[] warning = [Palette.ColumnBody, Palette.ColumnStripe, Palette.ColumnLight, Palette.ColumnShade];

        foreach (var (_, i, image) in Frames([name]))
        {
            // The outline is left out of the total, so its thickness does not affect the share: of
            // 200 visible pixels with 50 in outline, 30 of the other 150 must be red.
            var opaque = Opaque(image).Where(p => p != Palette.Outline).ToArray();
            var red = opaque.Count(p => warning.Contains(p));
            Assert.True(red >= opaque.Length * 0.2, $"{name} #{i}: only {red} of {opaque.Length} pixels in warning red");
        }
    }

    [Theory]
    [InlineData("column standing")]
    [InlineData("column hanging")]
    [InlineData("drone")]
    [InlineData("roof pieces")]
    [InlineData("hanging pieces")]
    public void No_hazard_wears_the_neon_pink_or_cyan_of_the_harmless_billboards(string hazard)
    {
        Color32[] neon = [Palette.EdgePink, Palette.EdgeCyan];

        foreach (var (_, _, image) in Frames([hazard]))
        {
            // Near is used instead of equality, so a slightly shifted pink or cyan is refused too.
            Assert.DoesNotContain(Opaque(image), p => neon.Any(n => Near(p, n)));
        }
    }

    [Fact]
    public void The_ghost_is_the_craft_s_own_shape_lit_well_above_the_traffic_it_could_be_taken_for()
    {
        var ghost = CraftArt.Ghost();
        var craft = CraftArt.Body();
        var trafficLight = Frames(Traffic).Max(f => SceneryTone.Brightest(f.Image));
        var trafficColour = Frames(Traffic).Max(f => Opaque(f.Image).Max(SceneryTone.Chroma));

        // Seen as it flies: see-through at the ghost's alpha.
        var seen = ghost.Pixels.Where(p => p.A != 0).Select(p => p.WithAlpha(p.A / 255f * GhostCraft.Alpha)).ToArray();
        // Compares which positions are empty and which are filled, pixel by pixel; the colours are
        // free to differ.
        Assert.Equal(craft.Pixels.Select(p => p.A != 0), ghost.Pixels.Select(p => p.A != 0));
        // Measured on the ghost's pixels after their alpha is scaled by GhostCraft.Alpha, so
        // lowering that constant can affect this check without any change to the drawing.
        Assert.True(seen.Max(SceneryTone.Luminance) > trafficLight * 3, "the ghost is as dim as the traffic");
        Assert.True(seen.Max(SceneryTone.Chroma) > trafficColour, "the ghost is no more colourful than the traffic");
        Assert.DoesNotContain(Palette.Outline, ghost.Pixels);
    }

    /// <summary>
    /// Adds up the channel differences and ignores alpha. A colour 15 off in each of the three
    /// channels sums to 45 and is near; 16 off in each gives 48 and is not.
    /// </summary>
    private static bool Near(Color32 a, Color32 b)
        => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 48;

    [Fact]
    public void Traffic_is_no_brighter_than_the_far_skyline_and_has_no_outline()
    {
        var farCity = SceneryTone.Brightest(SceneryArt.FarSkyline());

        foreach (var (name, i, image) in Frames(Traffic))
        {
            // A tie with the skyline's brightest value passes.
            Assert.True(SceneryTone.Brightest(image) <= farCity, $"{name} #{i} outshines the far skyline");
            Assert.DoesNotContain(Palette.Outline, Opaque(image));
        }
    }

    [Theory]
    [InlineData("#2A2F55")]
    [InlineData("#353C6B")]
    [InlineData("#232A52")]
    public void A_column_body_stands_well_off_the_mid_buildings(string building)
    {
        var body = SceneryTone.Luminance(Palette.ColumnBody);
        var behind = SceneryTone.Luminance(Color32.Hex(building));

        // A contrast ratio: the 0.05 added to both sides keeps a near-black building from making
        // the ratio huge. A building at 0.05 needs a body of at least 0.20, since 0.25 / 0.10 is
        // 2.5.
        Assert.True((body + 0.05) / (behind + 0.05) >= 2.5);
    }
}
