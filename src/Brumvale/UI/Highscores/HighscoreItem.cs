using System.Globalization;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.UI.Highscores;

/// <summary>One row of the top ten: place and name, and the score.</summary>
public sealed class HighscoreItem : Component
{
    public Label? nameText;
    public Label? scoreText;

    public void SetHighscoreItemDetails(int rank, string name, string score)
    {
        if (nameText is not null)
        {
            nameText.Text = rank.ToString(CultureInfo.InvariantCulture) + ". " + name;
        }

        if (scoreText is not null)
        {
            scoreText.Text = score;
        }
    }
}
