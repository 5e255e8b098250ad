using System.Globalization;
using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Tweens;
using Brumvale.Engine.UI;
using Brumvale.UI.Screens;

namespace Brumvale.UI.Highscores;

/// <summary>The name entry after a new highscore: shows the score, checks the name, saves it, goes on.</summary>
public sealed class NewHighscoreDialog : Component
{
    public const int MaxNameLength = 8;

    public Label? newHighscoreText;
    public InputField? nameInputField;
    public int currentScore;

    private TweenHandle _shake;
    private System.Numerics.Vector3 _fieldRest;
    private bool _restKnown;

    /// <summary>Trimmed and in upper case, or null when the name is empty or too long.</summary>
    public static string? AcceptName(string typed)
    {
        var name = typed.Trim().ToUpperInvariant();
        return name.Length is 0 or > MaxNameLength ? null : name;
    }

    public void SetScore(int currentScore)
    {
        this.currentScore = currentScore;
        if (newHighscoreText is not null)
        {
            newHighscoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnSaveNameButtonClicked()
    {
        var name = AcceptName(nameInputField?.Text ?? string.Empty);
        if (name is null)
        {
            SoundManager.instance?.Error();
            ShakeField();
            return;
        }

        SoundManager.instance?.ButtonClick(false);
        HighscoreSystem.instance?.SaveHighScore(name, currentScore);
        ScreenController.instance?.ShowGameOver();
    }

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
