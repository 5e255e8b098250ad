using System.Globalization;
using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Engine.UI;

namespace Brumvale.Game.Flow;

/// <summary>Counts a run's score in real-time ticks, shows it with the multiplier, and raises the speed by brackets.</summary>
public sealed class ScoreController : Component
{
    /// <summary>
    /// Ordered from the highest threshold down, because the first match wins. A level of 0 means
    /// the difficulty level stays as it is. A score of 12000 passes over 200000 to 20000 and stops
    /// at 10000: speed 1.5, level 3. Below 5000 the speed is 1.
    /// </summary>
    private static readonly (float Score, float Speed, int Level)[] Brackets =
    [
        (200000, 3.5f, 0),
        (150000, 3f, 0),
        (100000, 2.75f, 0),
        (75000, 2.5f, 0),
        (50000, 2.25f, 0),
        (35000, 2f, 5),
        (20000, 1.75f, 4),
        (10000, 1.5f, 3),
        (5000, 1.25f, 2),
    ];

    public float score;
    public float multiplier = 1;
    /// <summary>
    /// Points per tick, not per rendered frame: with a tick of 0.1 seconds and multiplier 1 that is
    /// about 50 a second.
    /// </summary>
    public float baseScorePerFrame = 5;
    public float updateScoreTime = 0.1f;
    public Label scoreText = null!;
    public Label scoreMultiplierText = null!;

    private RoutineHandle _counting;

    /// <summary>Starts counting; a count already running ends first, so a continue's two starts never count twice.</summary>
    public void StartUpdatingScore()
    {
        scoreText.SceneObject.SetActive(true);
        scoreMultiplierText.SceneObject.SetActive(true);
        SceneObject.SetActive(true);
        StopRoutine(_counting);
        _counting = StartRoutine(UpdateScoreRoutine());
    }

    public IEnumerator<Wait> UpdateScoreRoutine()
    {
        var game = GameController.instance!;
        if (!game.isStarted)
        {
            yield break;
        }

        // A pause keeps the loop alive without scoring, but death ends it, so a continue has to
        // call StartUpdatingScore again.
        while (game.isStarted && !game.player.isDead)
        {
            if (!game.isPaused)
            {
                score += baseScorePerFrame * multiplier;
                ShowScore();
                UpdateSpeed();
            }

            yield return Wait.Realtime(updateScoreTime);
        }
    }

    /// <summary>The score's bracket sets the speed and the level; a daily run's course sets them by the day's pace instead.</summary>
    public void UpdateSpeed()
    {
        var game = GameController.instance!;
        if (!game.runClock.IsDaily)
        {
            ApplyBracket(game, score);
        }
    }

    /// <summary>
    /// Raises (or lowers) the game speed and the drones' level to the bracket of <paramref name="bracketScore"/>,
    /// passing a new speed on to the spawners.
    /// </summary>
    public static void ApplyBracket(GameController game, float bracketScore)
    {
        var speed = 1f;
        foreach (var (threshold, bracketSpeed, level) in Brackets)
        {
            if (bracketScore >= threshold)
            {
                speed = bracketSpeed;
                if (level != 0)
                {
                    game.difficultyLevel = level;
                }

                break;
            }
        }

        if (speed != game.baseGameSpeed)
        {
            if (speed > game.baseGameSpeed)
            {
                SoundManager.instance?.SpeedUp();
            }

            game.baseGameSpeed = speed;
            game.UpdateControllersSpeed();
            game.runClock.Report(WorldEventKind.Speed, false, speed);
        }
    }

    /// <summary>Writes both labels from stack buffers: the score ticks ten times a second and must not allocate.</summary>
    private void ShowScore()
    {
        Span<char> buffer = stackalloc char[24];
        if (ShownScore.Of(score).TryFormat(buffer, out var written, default, CultureInfo.InvariantCulture))
        {
            scoreText.SetText(buffer[..written]);
        }

        // The buffer is reused with the sign in front of the number: for 2.5, three characters are
        // written from index 1, so four are shown.
        buffer[0] = 'x';
        if (multiplier.TryFormat(buffer[1..], out written, "0.0", CultureInfo.InvariantCulture))
        {
            scoreMultiplierText.SetText(buffer[..(written + 1)]);
        }
    }

    /// <summary>
    /// The score label is emptied but stays active, while the multiplier's object is switched off;
    /// StartUpdatingScore brings both back.
    /// </summary>
    public void Hide()
    {
        scoreText.Text = string.Empty;
        scoreMultiplierText.SceneObject.SetActive(false);
    }

    public void Restart()
    {
        score = 0;
        multiplier = 1;
        scoreText.SceneObject.SetActive(false);
        scoreMultiplierText.SceneObject.SetActive(false);
        scoreText.Text = 0.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        scoreText.SceneObject.SetActive(false);
        scoreMultiplierText.SceneObject.SetActive(false);
    }
}
