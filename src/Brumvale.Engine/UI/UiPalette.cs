using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>The interface's colours: dark panels with a neon border, light text, one warm accent.</summary>
public static class UiPalette
{
    public static readonly Color32 Panel = Color32.Hex("#10142BE6");
    public static readonly Color32 Border = Color32.Hex("#3EF0FF");
    public static readonly Color32 Button = Color32.Hex("#2A2F55");
    public static readonly Color32 ButtonHover = Color32.Hex("#3B4280");
    public static readonly Color32 ButtonPressed = Color32.Hex("#FF4FA3");
    public static readonly Color32 Text = Color32.Hex("#F4F4FF");
    public static readonly Color32 Accent = Color32.Hex("#FFD166");
    public static readonly Color32 Error = Color32.Hex("#FF4D4D");

    /// <summary>Placeholder text and other things that wait for the player.</summary>
    public static readonly Color32 TextDim = Text.WithAlpha(0.45f);
}
