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

    private static readonly string[] DefaultNames =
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

    public List<Highscore> GetHighScores()
    {
        var list = new List<Highscore>();
        for (var i = 0; i < LeaderboardLength; i++)
        {
            if (!StoredSettings.HighscoreScores[i].IsStored)
            {
                break;
            }

            list.Add(new Highscore(StoredSettings.HighscoreScores[i].Get(), StoredSettings.HighscoreNames[i].Get()));
        }

        return list;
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

        for (var j = 0; j < list.Count && j < LeaderboardLength; j++)
        {
            StoredSettings.HighscoreNames[j].Set(list[j].name);
            StoredSettings.HighscoreScores[j].Set(list[j].score);
        }
    }

    public void ClearLeaderboard()
    {
        var list = GetHighScores();
        for (var i = 0; i < list.Count; i++)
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
