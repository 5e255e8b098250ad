using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>The interface's colours, chosen by the game: panels, their border, the button states, text and one accent.</summary>
public sealed record UiTheme(Color32 Panel, Color32 Border, Color32 Button, Color32 ButtonHover, Color32 ButtonPressed, Color32 Text, Color32 Accent, Color32 Error)
{
    /// <summary>Placeholder text and other things that wait for the player.</summary>
    public Color32 TextDim { get; init; } = Text.WithAlpha(0.45f);

    /// <summary>The input field's well.</summary>
    public Color32 FieldFill { get; init; } = Color32.Hex("#000000E6");
}
