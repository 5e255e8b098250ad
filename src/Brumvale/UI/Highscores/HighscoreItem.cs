using System.Globalization;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;

namespace Brumvale.UI.Highscores;

/// <summary>One row of the top ten: place, name and score.</summary>
public sealed class HighscoreItem : Component
{
    public Label? nameText;
    public Label? scoreText;

    /// <summary>The place in a column of its own, so "10." does not push its name out of line; optional.</summary>
    public Label? rankText;

    public void SetHighscoreItemDetails(int rank, string name, string score)
    {
        var place = rank.ToString(CultureInfo.InvariantCulture) + ".";
        name = ShownName.Fit(name, Columns(rankText is null ? place.Length + 1 : 0));
        if (rankText is not null)
        {
            rankText.Text = place;
            if (nameText is not null)
            {
                nameText.Text = name;
            }
        }
        else if (nameText is not null)
        {
            nameText.Text = place + " " + name;
        }

        if (scoreText is not null)
        {
            scoreText.Text = score;
        }
    }

    // Letters the name column holds (the font's letters are all one width), less what stands before the name.
    private int Columns(int taken)
        => nameText is null ? int.MaxValue : Math.Max(1, ((int)(nameText.Size.X / (PixelFont.Advance * nameText.Scale))) - taken);
}
