using System.Globalization;
using Brumvale.Engine.Scenes;
using Brumvale.Platform;

namespace Brumvale.UI.Highscores;

/// <summary>
/// The local top ten, kept in the preference store best first. It holds nothing in memory:
/// every operation reads the store again.
/// </summary>
public sealed class HighscoreSystem : Component
{
    public static readonly string HIGHSCORES_INIT = "HighscoresInitialized";
    public static readonly string HIGHSCORE_SCORE = "HighscoreScore";
    public static readonly string HIGHSCORE_NAME = "HighscoreName";
    public const int LeaderboardLength = 10;

    public static HighscoreSystem? instance;

    private static readonly string[] DefaultNames =
        ["ZOBRIK", "VELMOX", "TARPU", "QUINZA", "MIRBO", "KALDE", "FURNOX", "YOTTIL", "BRESKA", "PLONDU"];

    public static string ScoreKey(int index) => HIGHSCORE_SCORE + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    public static string NameKey(int index) => HIGHSCORE_NAME + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    public void InitializeHighscore()
    {
        if (PlayerPrefs.GetInt(HIGHSCORES_INIT, 0) != 0)
        {
            return;
        }

        for (var i = 0; i < LeaderboardLength; i++)
        {
            PlayerPrefs.SetFloat(ScoreKey(i), 10000 - (1000 * i));
            PlayerPrefs.SetString(NameKey(i), GetDefaultHighscoreName(i));
        }

        PlayerPrefs.SetInt(HIGHSCORES_INIT, 1);
    }

    public List<Highscore> GetHighScores()
    {
        var list = new List<Highscore>();
        for (var i = 0; i < LeaderboardLength; i++)
        {
            if (!PlayerPrefs.HasKey(ScoreKey(i)))
            {
                break;
            }

            list.Add(new Highscore(PlayerPrefs.GetFloat(ScoreKey(i), 0), PlayerPrefs.GetString(NameKey(i), string.Empty)));
        }

        return list;
    }

    public bool IsNewHighscore(float newScore)
    {
        foreach (var entry in GetHighScores())
        {
            if (entry.score <= newScore)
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
            PlayerPrefs.SetString(NameKey(j), list[j].name);
            PlayerPrefs.SetFloat(ScoreKey(j), list[j].score);
        }
    }

    public void ClearLeaderboard()
    {
        var list = GetHighScores();
        for (var i = 0; i < list.Count; i++)
        {
            PlayerPrefs.DeleteKey(NameKey(i));
            PlayerPrefs.DeleteKey(ScoreKey(i));
        }
    }

    public string GetDefaultHighscoreName(int index)
        => index is >= 0 and < LeaderboardLength ? DefaultNames[index] : "WUMBLIX";

    protected override void OnCreate()
    {
        Singleton.Claim(ref instance, this);
    }
}
