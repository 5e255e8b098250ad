using System.Globalization;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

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
}
