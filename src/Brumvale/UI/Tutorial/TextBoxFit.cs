using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;

namespace Brumvale.UI.Tutorial;

/// <summary>
/// Sizes the speech box to the lines it is about to type: as wide as its widest line needs (wrapped at the
/// widest a line may be) and as tall as its tallest line or the portrait, its frame and its text placed to
/// match. So the box is never a large panel round a little text, and it keeps one size through a step.
/// </summary>
public sealed class TextBoxFit : Component
{
    public UiElement box = null!;
    public UiElement frame = null!;
    public Label text = null!;

    /// <summary>The widest a line may be before it wraps, in canvas units.</summary>
    public float maxTextWidth = 456;

    /// <summary>Room round the content, and what stands left (the portrait) and right (the next button) of the text.</summary>
    public float padding = 10;
    public float leftColumn = 66;
    public float rightColumn = 52;
    public float minTextHeight = 56;

    private readonly TextLayout _measure = new();

    public void Fit(string[] lines)
    {
        var style = new TextStyle(text.Scale, TextAlign.Left, VerticalAlign.Top, Wrap: true);
        var needed = Vector2.Zero;
        foreach (var line in lines)
        {
            _measure.Update(Scene.UI.Font, line, style, new Vector2(maxTextWidth, 0));
            needed = Vector2.Max(needed, _measure.Size);
        }

        var inner = MathF.Max(minTextHeight, needed.Y);
        var size = new Vector2(padding + leftColumn + needed.X + rightColumn + padding, inner + (2 * padding));
        box.Size = size;
        frame.Size = size;
        text.Size = needed;
        text.Transform.LocalPosition = new Vector3(padding + leftColumn, padding + MathF.Floor((inner - needed.Y) / 2), 0);
    }
}
