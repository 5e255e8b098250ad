using System.Globalization;

namespace Brumvale.UI.Highscores;

/// <summary>Where a finished run stands: the player's own best, and the place a new highscore takes in the top ten.</summary>
public readonly record struct RunStanding(int Best, int Place)
{
    /// <summary>
    /// A new highscore goes in after every stored score at least as high (the table keeps the older of two
    /// equal scores first); a run that is not one takes no place.
    /// </summary>
    public static RunStanding Of(IReadOnlyList<Highscore> table, int score, bool isNew, int ownBest)
        => new(ownBest, PlaceOf(table, score, isNew));

    /// <summary>The place a new highscore takes in the table, or 0 for a run that is not one.</summary>
    public static int PlaceOf(IReadOnlyList<Highscore> table, int score, bool isNew)
    {
        var above = 0;
        foreach (var entry in table)
        {
            if ((int)entry.score >= score)
            {
                above++;
            }
        }

        return isNew ? above + 1 : 0;
    }

    public string BestText => "BEST " + Best.ToString(CultureInfo.InvariantCulture);

    /// <summary>"NEW HIGHSCORE: 3RD PLACE", or nothing for a run outside the top ten.</summary>
    public string PlaceText => Place == 0 ? string.Empty : "NEW HIGHSCORE: " + Ordinal(Place) + " PLACE";

    private static string Ordinal(int place)
    {
        var suffix = (place % 100) is 11 or 12 or 13 ? "TH" : (place % 10) switch
        {
            1 => "ST",
            2 => "ND",
            3 => "RD",
            _ => "TH",
        };
        return place.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
