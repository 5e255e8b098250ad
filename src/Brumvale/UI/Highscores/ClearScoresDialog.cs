using Brumvale.Audio;
using Brumvale.Engine.Scenes;

namespace Brumvale.UI.Highscores;

/// <summary>The top-ten screen's "clear scores" control: asks first, then empties the table and the list.</summary>
public sealed class ClearScoresDialog : Component
{
    public SceneObject? dialog;
    public HighscoreScreen? highscoreScreen;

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
