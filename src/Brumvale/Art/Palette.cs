using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// Every colour of the night city, named by what it paints. Pictures take their colours from here only,
/// so the whole game stays one family; the few shades beyond the art direction's table are marked.
/// </summary>
public static class Palette
{
    // Sky, top to horizon, and what shines in it.
    public static readonly Color32 SkyTop = Color32.Hex("#0B0E1F");
    public static readonly Color32 SkyHigh = Color32.Hex("#141A3A");
    public static readonly Color32 SkyLow = Color32.Hex("#1F2A5A");
    public static readonly Color32 SkyHorizon = Color32.Hex("#2E3F7F");
    public static readonly Color32 Star = Color32.Hex("#E8F0FF");
    public static readonly Color32 StarDim = Color32.Hex("#B8C4FF");

    // Scenery buildings, far to near.
    public static readonly Color32 FarSkyline = Color32.Hex("#1A1F3D");
    public static readonly Color32 FarSkylineLit = Color32.Hex("#232A52");
    public static readonly Color32 NearCity = Color32.Hex("#2A2F55");
    public static readonly Color32 NearCityLit = Color32.Hex("#353C6B");

    // Lit windows.
    public static readonly Color32 WindowWarm = Color32.Hex("#FFD27A");
    public static readonly Color32 WindowAmber = Color32.Hex("#FFB347");
    public static readonly Color32 WindowCool = Color32.Hex("#7AE0FF");

    // Ceiling and floor structures.
    public static readonly Color32 Ground = Color32.Hex("#3B3358");
    public static readonly Color32 GroundLit = Color32.Hex("#4D4470");
    public static readonly Color32 EdgePink = Color32.Hex("#FF4FA3");
    public static readonly Color32 EdgeCyan = Color32.Hex("#3EF0FF");

    // Columns.
    public static readonly Color32 ColumnBody = Color32.Hex("#E04A55");
    public static readonly Color32 ColumnStripe = Color32.Hex("#FF5A5A");

    // Drones.
    public static readonly Color32 DroneMetal = Color32.Hex("#C0C8D8");
    public static readonly Color32 DroneEye = Color32.Hex("#FF3B3B");
    public static readonly Color32 DroneAlert = Color32.Hex("#FFEA00");
    public static readonly Color32 Spotlight = Color32.Hex("#FFF6A8").WithAlpha(0.25f);

    // The craft and its flame.
    public static readonly Color32 CraftBody = Color32.Hex("#F2F2F2");
    public static readonly Color32 CraftCanopy = Color32.Hex("#3EF0FF");
    public static readonly Color32 ThrustOuter = Color32.Hex("#FF9F1C");
    public static readonly Color32 ThrustMiddle = Color32.Hex("#FFD166");
    public static readonly Color32 ThrustCore = Color32.Hex("#FFFFFF");

    // Shield and pickups.
    public static readonly Color32 Shield = Color32.Hex("#6CF2FF").WithAlpha(0.5f);
    public static readonly Color32 ShieldRim = Color32.Hex("#FFFFFF");
    public static readonly Color32 Mover = Color32.Hex("#9DFF5C");

    // Interface.
    public static readonly Color32 Panel = Color32.Hex("#10142B").WithAlpha(0.9f);
    public static readonly Color32 PanelBorder = Color32.Hex("#3EF0FF");
    public static readonly Color32 Button = Color32.Hex("#2A2F55");
    public static readonly Color32 ButtonHover = Color32.Hex("#3B4280");
    public static readonly Color32 ButtonPressed = Color32.Hex("#FF4FA3");
    public static readonly Color32 Text = Color32.Hex("#F4F4FF");
    public static readonly Color32 Accent = Color32.Hex("#FFD166");
    public static readonly Color32 Error = Color32.Hex("#FF4D4D");

    /// <summary>The one outline around everything the player must read.</summary>
    public static readonly Color32 Outline = Color32.Hex("#05060F");

    // Shades beyond the table: darker and lighter steps of the colours above, for volume.
    public static readonly Color32 CraftShade = Color32.Hex("#A7B1CC");
    public static readonly Color32 CanopyShade = Color32.Hex("#1C8FB8");
    public static readonly Color32 MetalShade = Color32.Hex("#7C869E");
    public static readonly Color32 MetalDark = Color32.Hex("#474F66");
    public static readonly Color32 ColumnShade = Color32.Hex("#9E2F3C");
    public static readonly Color32 ColumnLight = Color32.Hex("#FF7A82");
    public static readonly Color32 GroundShadow = Color32.Hex("#27213D");
    public static readonly Color32 GroundDeep = Color32.Hex("#1D1830");
    public static readonly Color32 GroundHighlight = Color32.Hex("#6A5E94");
    public static readonly Color32 MoverShade = Color32.Hex("#4FB82E");
    public static readonly Color32 MoverLight = Color32.Hex("#D2FFB0");
    public static readonly Color32 ShieldLight = Color32.Hex("#C4FBFF");
    public static readonly Color32 ShieldDeep = Color32.Hex("#2AB8D6");
    public static readonly Color32 Skin = Color32.Hex("#F2B896");
    public static readonly Color32 SkinShade = Color32.Hex("#C7846E");
    public static readonly Color32 Smoke = Color32.Hex("#3A3552");
    public static readonly Color32 Ember = Color32.Hex("#D8402E");
}
