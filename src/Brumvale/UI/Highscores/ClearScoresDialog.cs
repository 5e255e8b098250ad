using Brumvale.Audio;
using Brumvale.Engine.Scenes;

namespace Brumvale.UI.Highscores;

/// <summary>
/// The top-ten screen's "clear scores" control: asks first, then empties the table and the list, and forgets
/// the player's best with its run, so the ghost is always the best run since the last clear.
/// </summary>
public sealed class ClearScoresDialog : Component
{
    /// <summary>What goes with a clear, said before it is confirmed.</summary>
    public const string Warning = "EVERY NAME AND SCORE GOES FOR GOOD,\nAND YOUR BEST RUN WITH ITS GHOST.";

    public SceneObject? dialog;
    public HighscoreScreen? highscoreScreen;

    /// <summary>Keeps the best run for the ghost; none in a replay or a test without recordings.</summary>
    public IBestRunEraser? bestRun;

    public bool IsOpen => dialog is { ActiveInHierarchy: true };

    public void Ask()
    {
        SoundManager.instance?.ButtonClick(false);
        dialog?.SetActive(true);
    }

    public void Confirm()
    {
        SoundManager.instance?.ButtonClick(false);
        HighscoreSystem.instance?.ClearLeaderboard();
        PlayerBest.Clear();
        bestRun?.EraseBestRun();
        highscoreScreen?.DisplayScores();
        dialog?.SetActive(false);
    }

    public void Cancel()
    {
        SoundManager.instance?.BackClick(false);
        dialog?.SetActive(false);
    }

    /// <summary>Leaving the screen leaves the question unanswered: it is not there on the next visit.</summary>
    protected override void OnDisable() => dialog?.SetActive(false);
}
