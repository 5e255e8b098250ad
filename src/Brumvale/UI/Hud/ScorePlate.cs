using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.UI.Hud;

/// <summary>
/// The dark plate behind the score and the multiplier: as wide as the wider of the two plus a margin, so the
/// digits never meet the ceiling's lights, and gone while neither shows.
/// </summary>
public sealed class ScorePlate : Component
{
    public const float Margin = 6;

    public Image plate = null!;
    public Label score = null!;
    public Label multiplier = null!;

    protected override void OnFrame()
    {
        var width = MathF.Max(Shown(score), Shown(multiplier));
        plate.Enabled = width > 0;
        plate.Size = plate.Size with { X = width + 2 * Margin };
    }

    private static float Shown(Label label)
        => label.SceneObject.ActiveInHierarchy ? label.Layout.Size.X : 0;
}
