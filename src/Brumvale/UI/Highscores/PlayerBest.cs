using Brumvale.Platform.Stored;

namespace Brumvale.UI.Highscores;

/// <summary>
/// The best of the player's own ordinary runs, in whole points, since the top ten was last cleared: what the
/// game-over screen calls the best (the seeded names of the table were never anybody's runs).
/// </summary>
public static class PlayerBest
{
    public static int Get() => StoredSettings.PlayerBest.Get();

    /// <summary>Counts a finished run; the best so far, this run included.</summary>
    public static int Record(int score)
    {
        var best = Get();
        if (score <= best)
        {
            return best;
        }

        StoredSettings.PlayerBest.Set(score);
        return score;
    }

    /// <summary>A store from before the best was kept takes the kept best run's score, once.</summary>
    public static void Adopt(int kept)
    {
        if (!StoredSettings.PlayerBest.IsStored)
        {
            StoredSettings.PlayerBest.Set(kept);
        }
    }

    public static void Clear() => StoredSettings.PlayerBest.Delete();
}
