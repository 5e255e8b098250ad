using System.Globalization;
using Brumvale.Engine.Scenes;
using Brumvale.Platform;
using Brumvale.Platform.Stored;

namespace Brumvale.UI.Highscores;

/// <summary>
/// The local top ten, kept in the preference store best first. It holds nothing in memory:
/// every operation reads the store again.
/// </summary>
public sealed class HighscoreSystem : Component
{
    public static readonly string HIGHSCORES_INIT = StoredSettings.HighscoresInitialized.Name;
    public static readonly string HIGHSCORE_SCORE = StoredSettings.HighscoreScorePrefix;
    public static readonly string HIGHSCORE_NAME = StoredSettings.HighscoreNamePrefix;
    public const int LeaderboardLength = StoredSettings.TopTenLength;

    public static HighscoreSystem? instance;

    internal static readonly string[] DefaultNames =
        ["ZOBRIK", "VELMOX", "TARPU", "QUINZA", "MIRBO", "KALDE", "FURNOX", "YOTTIL", "BRESKA", "PLONDU"];

    public static string ScoreKey(int index) => KeyRow.NameAt(HIGHSCORE_SCORE, index);

    public static string NameKey(int index) => KeyRow.NameAt(HIGHSCORE_NAME, index);

    public void InitializeHighscore()
    {
        if (StoredSettings.HighscoresInitialized.Get() != 0)
        {
            return;
        }

        for (var i = 0; i < LeaderboardLength; i++)
        {
            StoredSettings.HighscoreScores[i].Set(10000 - (1000 * i));
            StoredSettings.HighscoreNames[i].Set(GetDefaultHighscoreName(i));
        }

        StoredSettings.HighscoresInitialized.Set(1);
    }

    /// <summary>
    /// The table best first. A gap in the places ends it; a place whose value is no score (not finite, or below 0: a hand-edited
    /// or damaged file) is left out with a log line, and the rest is shown sorted whatever order the file has.
    /// </summary>
    public List<Highscore> GetHighScores()
    {
        var list = new List<Highscore>();
        for (var i = 0; i < LeaderboardLength; i++)
        {
            if (!StoredSettings.HighscoreScores[i].IsStored)
            {
                break;
            }

            if (!StoredSettings.HighscoreScores[i].TryGet(out var score))
            {
                Scene.Log.Warning("The top ten's place " + (i + 1).ToString(CultureInfo.InvariantCulture) + " holds no score ("
                    + score.ToString(CultureInfo.InvariantCulture) + ") and is left out");
                continue;
            }

            Insert(list, new Highscore(score, StoredSettings.HighscoreNames[i].Get()));
        }

        return list;
    }

    // After every entry at least as high, so equal scores keep the order the file gives them.
    private static void Insert(List<Highscore> list, Highscore entry)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].score < entry.score)
        {
            at--;
        }

        list.Insert(at, entry);
    }

    /// <summary>
    /// Whether a score earns a place, exactly when <see cref="SaveHighScore"/> would keep it: any score above 0
    /// while the table has a free place (so a cleared table fills again), else one above a stored score
    /// (a tie with the tenth would be dropped by the save, after the player typed a name for it).
    /// </summary>
    public bool IsNewHighscore(float newScore)
    {
        var table = GetHighScores();
        if (table.Count < LeaderboardLength)
        {
            return newScore > 0;
        }

        foreach (var entry in table)
        {
            if (entry.score < newScore)
            {
                return true;
            }
        }

        return false;
    }

    public void SaveHighScore(string name, float score)
    {
        var list = GetHighScores();
        var entry = new Highscore(score, name);
        if (list.Count == 0)
        {
            list.Add(entry);
        }
        else
        {
            for (var i = 0; i < list.Count && i < LeaderboardLength; i++)
            {
                if (list[i].score < score)
                {
                    list.Insert(i, entry);
                    break;
                }

                if (i + 1 < LeaderboardLength && i + 1 == list.Count)
                {
                    list.Add(entry);
                    break;
                }
            }
        }

        var written = Math.Min(list.Count, LeaderboardLength);
        for (var j = 0; j < written; j++)
        {
            StoredSettings.HighscoreNames[j].Set(list[j].name);
            StoredSettings.HighscoreScores[j].Set(list[j].score);
        }

        // What stood behind a gap or a dropped place would join the table once the gap is filled, out of order.
        DeletePlaces(written);
    }

    /// <summary>Empties the table, places behind a gap and unreadable ones included.</summary>
    public void ClearLeaderboard() => DeletePlaces(0);

    private static void DeletePlaces(int from)
    {
        for (var i = from; i < LeaderboardLength; i++)
        {
            StoredSettings.HighscoreNames[i].Delete();
            StoredSettings.HighscoreScores[i].Delete();
        }
    }

    public string GetDefaultHighscoreName(int index)
        => index is >= 0 and < LeaderboardLength ? DefaultNames[index] : "WUMBLIX";

    protected override void OnCreate()
    {
        Singleton.Claim(ref instance, this);
    }
}
