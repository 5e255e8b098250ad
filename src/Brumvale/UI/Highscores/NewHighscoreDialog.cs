using System.Globalization;
using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Tweens;
using Brumvale.Engine.UI;
using Brumvale.Platform.Stored;
using Brumvale.UI.Screens;

namespace Brumvale.UI.Highscores;

/// <summary>
/// The name entry after a new highscore: shows the score, checks the name, saves it, goes on. Esc leaves it
/// without saving; a score that would take the first place asks "SKIP?" first.
/// </summary>
public sealed class NewHighscoreDialog : Component
{
    public const int MaxNameLength = 8;

    public const string EmptyNameRefusal = "TYPE A NAME TO SAVE IT";
    public const string LongNameRefusal = "NO MORE THAN 8 CHARACTERS";
    public const string LongCapitalsRefusal = "IN CAPITALS ß IS SS: NO MORE THAN 8";
    public const string NotSavedText = "NOT SAVED IN THE TOP TEN";

    public Label? newHighscoreText;
    public InputField? nameInputField;
    public int currentScore;

    /// <summary>One line beside the field that says why a name was refused; optional.</summary>
    public Label? refusalText;

    /// <summary>The "SKIP?" question asked before a first place is left unsaved; optional.</summary>
    public SceneObject? skipQuestion;

    private TweenHandle _shake;
    private System.Numerics.Vector3 _fieldRest;
    private bool _restKnown;

    /// <summary>Trimmed and in upper case, or null when the name typed is empty or, in capitals, too long.</summary>
    public static string? AcceptName(string typed)
        => RefusalOf(typed) is null ? Capitals(typed.Trim()) : null;

    // The font has no capital sharp s, so it is written as German does in capitals: SS.
    private static string Capitals(string name) => name.ToUpperInvariant().Replace("ß", "SS", StringComparison.Ordinal);

    /// <summary>Why a typed name is refused, or null when it is accepted. The length that counts is the saved one, in capitals.</summary>
    public static string? RefusalOf(string typed)
    {
        var name = typed.Trim();
        if (name.Length == 0)
        {
            return EmptyNameRefusal;
        }

        return Capitals(name).Length <= MaxNameLength ? null : name.Length > MaxNameLength ? LongNameRefusal : LongCapitalsRefusal;
    }

    /// <summary>The reason goes away as soon as the name is changed.</summary>
    public void ClearRefusal()
    {
        if (refusalText is not null)
        {
            refusalText.Text = string.Empty;
        }
    }

    public void SetScore(int currentScore)
    {
        ClearRefusal();
        this.currentScore = currentScore;
        if (newHighscoreText is not null)
        {
            newHighscoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnSaveNameButtonClicked()
    {
        var typed = nameInputField?.Text ?? string.Empty;
        var name = AcceptName(typed);
        if (name is null)
        {
            if (refusalText is not null)
            {
                refusalText.Text = RefusalOf(typed) ?? string.Empty;
            }

            SoundManager.instance?.Error();
            ShakeField();
            return;
        }

        SoundManager.instance?.ButtonClick(false);
        HighscoreSystem.instance?.SaveHighScore(name, currentScore);

        // The daily run asks for no name: the world board shows the one the player last saved here.
        StoredSettings.BoardName.Set(name);
        ScreenController.instance?.ShowGameOver();
    }

    public bool IsSkipAsked => skipQuestion is { ActiveInHierarchy: true };

    /// <summary>Whether the score would stand above every stored one: leaving it unsaved is asked first.</summary>
    public bool WouldBeFirst
        => RunStanding.PlaceOf(HighscoreSystem.instance?.GetHighScores() ?? [], currentScore, isNew: true) == 1;

    public void AskSkip()
    {
        SoundManager.instance?.ButtonClick(false);
        skipQuestion?.SetActive(true);
    }

    public void CancelSkip()
    {
        SoundManager.instance?.BackClick(false);
        skipQuestion?.SetActive(false);
    }

    /// <summary>Leaves the entry without saving: the game-over screen follows, saying that nothing was kept.</summary>
    public void Skip()
    {
        SoundManager.instance?.BackClick(false);
        skipQuestion?.SetActive(false);
        Scene.Log.Info("# NEW HIGHSCORE NOT SAVED: " + currentScore.ToString(CultureInfo.InvariantCulture));
        var screens = ScreenController.instance;
        screens?.gameOverScreen?.NameSkipped();
        screens?.ShowGameOver();
    }

    /// <summary>Leaving the entry leaves the question unanswered: it is not there the next time.</summary>
    protected override void OnDisable() => skipQuestion?.SetActive(false);

    private void ShakeField()
    {
        if (nameInputField is null)
        {
            return;
        }

        var field = nameInputField.Transform;
        if (!_restKnown)
        {
            _fieldRest = field.LocalPosition;
            _restKnown = true;
        }

        // Shaken again mid-shake, the field would be left where the first shake had taken it.
        _shake.Kill();
        field.LocalPosition = _fieldRest;
        _shake = Scene.Tweens.ShakePosition(field, 0.25f, 5, 10, 90, true);
    }
}
