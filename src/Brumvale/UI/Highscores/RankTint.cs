using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.UI.Highscores;

/// <summary>Lights a top-ten row in the accent colour when it is one of the best three.</summary>
public sealed class RankTint : Component
{
    public const int LitRows = 3;

    public Label? rankText;
    public Label? nameText;
    public Label? scoreText;
    public Color32 litColor = Art.Palette.Accent;

    /// <summary>Its place among the rows that stay (rows of the last showing are being destroyed beside it).</summary>
    public int Place()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            return 0;
        }

        var place = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i).SceneObject;
            if (ReferenceEquals(sibling, SceneObject))
            {
                return place;
            }

            if (!sibling.IsDestroyed)
            {
                place++;
            }
        }

        return place;
    }

    protected override void OnStart()
    {
        if (Place() >= LitRows)
        {
            return;
        }

        if (rankText is not null)
        {
            rankText.Color = litColor;
        }

        if (nameText is not null)
        {
            nameText.Color = litColor;
        }

        if (scoreText is not null)
        {
            scoreText.Color = litColor;
        }
    }
}
