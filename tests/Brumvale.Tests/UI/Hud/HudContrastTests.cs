/*
 * Measures how readable the score and multiplier are by drawing the interface into a DrawList,
 * painting that list with CanvasRaster over one flat backdrop colour, and taking the lowest
 * contrast around each label. The first test sweeps every colour of the Palette through a run
 * whose gap narrows. The second switches the outline and the plate separately to show that either
 * one is enough.
 */
using System.Reflection;
using Brumvale.Art;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Xunit.Abstractions;

namespace Brumvale.Tests.UI.Hud;

public sealed class HudContrastTests(ITestOutputHelper output)
{
    /// <summary>Every colour the world's pictures are painted in: whatever passes behind the score is one of these.</summary>
    private static readonly Color32[] WorldColours = typeof(Palette)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(Color32))
        .Select(f => ((Color32)f.GetValue(null)!) with { A = 255 })
        .Distinct()
        .ToArray();

    [Fact]
    public void The_score_and_multiplier_keep_at_least_4_5_to_1_against_the_pixels_around_them_over_any_world_colour_all_run_long()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var hud = f.Game.scoreController;
        var ui = f.Host.Scene.UI;
        // Starts above any real ratio; if it is still there at the end, nothing was measured, and
        // the check after the loop fails.
        var lowest = double.MaxValue;
        var worst = "";

        // Twelve stretches of 2.5 s make a 30 s run, while the gap shrinks from 9 to 9 - 11 * 0.4
        // = 4.6.
        for (var moment = 0; moment < 12; moment++)
        {
            // The ceiling comes down and the multiplier climbs, as in a long run.
            f.SetGap(9 - moment * 0.4f);
            f.Host.RunSeconds(2.5);
            var list = new DrawList();
            ui.Draw(list);
            // Read anew at each moment, so a label that changes colour during the run is still
            // measured by its current one.
            var colours = new HashSet<Color32> { hud.scoreText.Color, hud.scoreMultiplierText.Color };
            foreach (var backdrop in WorldColours)
            {
                // The interface is drawn once per moment and the same list is painted over each
                // backdrop, so only the backdrop differs between ratios.
                var raster = new CanvasRaster(backdrop);
                raster.Paint(list, ui.Font, colours);
                foreach (var label in new[] { hud.scoreText, hud.scoreMultiplierText })
                {
                    // Four pixels more on each side bring in the surroundings that the text is
                    // read against.
                    var r = label.ScreenRect.Inflate(4, 4);
                    var ratio = raster.LowestContrastAroundText((int)r.X, (int)r.Y, (int)r.Right, (int)r.Bottom);
                    if (ratio < lowest)
                    {
                        lowest = ratio;
                        worst = $"{label.Text} over {backdrop}";
                    }
                }
            }
        }

        output.WriteLine($"lowest contrast around the HUD text: {lowest:0.00}:1 ({worst})");
        Assert.NotEqual(double.MaxValue, lowest);
        Assert.True(lowest >= 4.5, $"lowest contrast {lowest:0.00}:1 ({worst})");
        // Guards the sweep itself: with the multiplier still at x1.0, the later moments would not
        // have tested a climbing one.
        Assert.True(hud.scoreMultiplierText.Text != "x1.0", "the run should have raised the multiplier");
    }

    /// <summary>
    /// The last case, with neither aid, has to fall below 4.5. It proves that the backdrop is a
    /// hard one and that the measurement can fail.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Either_the_outline_or_the_plate_alone_keeps_the_yellow_multiplier_readable_on_lit_windows(bool outline, bool plate, bool readable)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var label = f.Game.scoreController.scoreMultiplierText;
        // No frame runs between these changes and the draw, so the list shows exactly this pairing
        // of outline and plate.
        label.Backing = outline ? TextBacking.Outline : TextBacking.None;
        label.SceneObject.Parent!.FindChild("Plate")!.GetComponent<Image>()!.Enabled = plate;
        var list = new DrawList();
        f.Host.Scene.UI.Draw(list);
        var raster = new CanvasRaster(Palette.WindowWarm);
        raster.Paint(list, f.Host.Scene.UI.Font, new HashSet<Color32> { label.Color });
        var r = label.ScreenRect.Inflate(4, 4);

        Assert.Equal(readable, raster.LowestContrastAroundText((int)r.X, (int)r.Y, (int)r.Right, (int)r.Bottom) >= 4.5);
    }
}
