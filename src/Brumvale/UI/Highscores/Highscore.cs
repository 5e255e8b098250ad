/*
 * Pairs a score with a name; both fields stay writable.
 */
namespace Brumvale.UI.Highscores;

/// <summary>One leaderboard record.</summary>
public sealed class Highscore(float score, string name)
{
    public float score = score;
    public string name = name;
}
