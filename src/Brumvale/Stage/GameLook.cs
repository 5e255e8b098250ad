using Brumvale.Art;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI;

namespace Brumvale.Stage;

/// <summary>
/// How Brumvale asks to be drawn: a 320 × 180 world target (9.6 units of height at 18.75 pixels a unit),
/// a 640 × 360 interface canvas over it, bars in the darkest colour, and the interface in the game's palette.
/// </summary>
public static class GameLook
{
    public const string AppName = "Brumvale";

    public const int WorldWidth = 320;
    public const int WorldHeight = 180;
    public const int CanvasWidth = 640;
    public const int CanvasHeight = 360;
    public const float WorldPixelsPerUnit = 18.75f;

    /// <summary>The window's size at a first start: the world target at four times.</summary>
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;

    /// <summary>Canvas units per world target pixel.</summary>
    public const float CanvasPerTarget = (float)CanvasWidth / WorldWidth;

    public static readonly SurfaceLayout Surfaces = new(WorldWidth, WorldHeight, CanvasWidth, CanvasHeight, WorldPixelsPerUnit, Palette.Outline);

    public static readonly UiTheme Theme = new(
        Color32.Hex("#10142BE6"),
        Palette.PanelBorder,
        Palette.Button,
        Palette.ButtonHover,
        Palette.ButtonPressed,
        Palette.Text,
        Palette.Accent,
        Palette.Error)
    {
        FieldFill = Color32.Hex("#05060FE6"),
    };

    public static readonly Presentation Presentation = new(Surfaces, Theme);
}
