using System.Globalization;
using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using Brumvale.UI.Highscores;

namespace Brumvale.UI.Screens;

/// <summary>
/// Ends a run for good: shows the score, the player's own best and a new highscore's place, hands a new
/// highscore to the name entry, offers sharing, another run at once (the same kind, ordinary or daily), and the
/// way back to the main menu.
/// </summary>
public sealed class GameOverScreen : Component
{
    public const string ShareDescription = "Beat my Highscore! Click on the link to download app";

    private static readonly string[] ReadPermissions = ["public_profile", "email"];

    public SceneObject? replayButton;
    public SceneObject? scoreBoard;
    public Label? scoreText;
    public Label? bestText;
    public Label? placeText;
    public float currentScore;

    /// <summary>Whether the run that ended last was a daily run, so that playing again plays the day's run again.</summary>
    public bool wasDailyRun;

    /// <summary>The daily run of the main menu, whose runs end on their own table; optional.</summary>
    public Game.Daily.DailyRun? daily;

    /// <summary>The daily run's screen, offered beside sharing after a daily run; optional.</summary>
    public DailyScreen? dailyScreen;

    /// <summary>The sharing button alone (after an ordinary run), and sharing beside DAILY (after a daily run).</summary>
    public SceneObject? shareRow;
    public SceneObject? dailyRow;

    /// <summary>The social network's SDK, set by the scene.</summary>
    public ISocialSdk? social;

    /// <summary>The link a share carries: the game's homepage, or none when the build has none.</summary>
    public Uri? shareLink;

    public static string ShareTitle(float score)
        => "I just scored " + ShownScore.Of(score).ToString(CultureInfo.InvariantCulture) + " points in Brumvale!";

    /// <summary>The default text of a float: a whole number without a decimal point, any other with its fraction.</summary>
    public static string FloatText(float value) => value.ToString(CultureInfo.InvariantCulture);

    public void DisplayGameOver(float newScore)
    {
        currentScore = newScore;
        if (scoreText is not null)
        {
            scoreText.Text = ShownScore.Of(newScore).ToString(CultureInfo.InvariantCulture);
        }

        // A daily run has its own table for the day: the top ten of ordinary runs is not touched.
        wasDailyRun = daily is { IsInDailyRun: true };
        shareRow?.SetActive(!wasDailyRun || dailyRow is null);
        dailyRow?.SetActive(wasDailyRun);
        if (daily is { IsInDailyRun: true })
        {
            var (best, place) = daily.Finish(currentScore);
            if (bestText is not null)
            {
                bestText.Text = best;
            }

            if (placeText is not null)
            {
                placeText.Text = place;
            }

            SoundManager.instance?.GameOver();
            ScreenController.instance?.ShowGameOver();
            return;
        }

        var system = HighscoreSystem.instance;
        system?.InitializeHighscore();
        // Tested on the whole points the name entry saves, so a fraction cannot win a place the save then refuses.
        var isNew = system?.IsNewHighscore(ShownScore.Of(currentScore)) ?? false;
        ShowStanding(system, isNew);
        if (isNew)
        {
            Scene.Log.Info("# NEW HIGHSCORE: " + FloatText(currentScore));
            SoundManager.instance?.Fanfare();
            ScreenController.instance?.ShowNewHighscore(ShownScore.Of(currentScore));
        }
        else
        {
            Scene.Log.Info("# SCORE: " + FloatText(currentScore) + " NOT A NEW HIGHSCORE");
            SoundManager.instance?.GameOver();
            ScreenController.instance?.ShowGameOver();
        }
    }

    /// <summary>The name entry was left unsaved: the standing is that of a run outside the top ten, and it says so.</summary>
    public void NameSkipped()
    {
        ShowStanding(HighscoreSystem.instance, isNew: false);
        if (placeText is not null)
        {
            placeText.Text = NewHighscoreDialog.NotSavedText;
        }
    }

    private void ShowStanding(HighscoreSystem? system, bool isNew)
    {
        var score = ShownScore.Of(currentScore);
        var standing = RunStanding.Of(system?.GetHighScores() ?? [], score, isNew, PlayerBest.Record(score));
        if (bestText is not null)
        {
            bestText.Text = standing.BestText;
        }

        if (placeText is not null)
        {
            placeText.Text = standing.PlaceText;
        }
    }

    public void OpenDaily() => dailyScreen?.OpenAfterRun();

    /// <summary>The run is reset as for the menu, and the next one starts at once, as its button on the menu starts it.</summary>
    public void Replay()
    {
        SoundManager.instance?.ButtonClick(false);
        GameController.instance?.RestartGame();
        if (wasDailyRun && daily is not null)
        {
            daily.StartDailyRun();
        }
        else
        {
            ScreenController.instance?.mainMenuScreen?.StartGame();
        }
    }

    /// <summary>MENU, and Esc: the run is reset and the main menu comes back.</summary>
    public void BackToMenu()
    {
        SoundManager.instance?.BackClick(false);
        GameController.instance?.RestartGame();
    }

    public void ShareToFacebook()
    {
        if (social is null)
        {
            return;
        }

        social.ShareDialogMode = ShareDialogMode.Native;
        social.LogInWithReadPermissions(ReadPermissions, AuthCallback);
        Scene.Log.Info("Share facebook");
    }

    public void AuthCallback(LoginResult result)
    {
        _ = result;
        Scene.Log.Info("AuthCallback");
        if (social is not { IsLoggedIn: true, CurrentAccessToken: { } token })
        {
            Scene.Log.Info("User cancelled login");
            return;
        }

        Scene.Log.Info(token.UserId);
        foreach (var permission in token.Permissions)
        {
            Scene.Log.Info(permission);
        }

        social.ShareLink(shareLink, ShareTitle(currentScore), ShareDescription);
    }
}
