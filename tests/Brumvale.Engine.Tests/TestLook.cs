/*
 * Supplies the fixed sizes and colours that tests pass to HeadlessHost as one Presentation.
 */
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI;

namespace Brumvale.Engine.Tests;

/// <summary>The surfaces and theme the engine's tests draw with: a small 16:9 target and plain colours.</summary>
public static class TestLook
{
    public const int WorldWidth = 320;
    public const int WorldHeight = 180;
    public const int CanvasWidth = 640;
    public const int CanvasHeight = 360;
    /// <summary>
    /// At this scale the world surface spans 180 / 18.75 = 9.6 units in height and about 17.07 in
    /// width.
    /// </summary>
    public const float WorldPixelsPerUnit = 18.75f;

    public static readonly SurfaceLayout Surfaces = new(WorldWidth, WorldHeight, CanvasWidth, CanvasHeight, WorldPixelsPerUnit, Color32.Black);

    public static readonly UiTheme Theme = new(
        Color32.Hex("#101010E6"),
        Color32.Hex("#00FFFF"),
        Color32.Hex("#202040"),
        Color32.Hex("#303060"),
        Color32.Hex("#FF00FF"),
        Color32.Hex("#F0F0F0"),
        Color32.Hex("#FFFF00"),
        Color32.Hex("#FF0000"));

    /// <summary>
    /// Static fields are set in the order they are written, so Surfaces and Theme must stay above
    /// this one.
    /// </summary>
    public static readonly Presentation Presentation = new(Surfaces, Theme);
}
