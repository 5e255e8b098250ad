/*
 * Switches one screen between the continue offer, worded by how many continues the run has used,
 * and a countdown that replaces it. The component's start shows the offer; starting the countdown
 * hides the dialog and runs a routine beside it. That routine drives only the label and the tick
 * sound, and signals nothing when it ends.
 */
using System.Globalization;
using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;

namespace Brumvale.UI.Screens;

/// <summary>The continue offer with its yes and no buttons, and the 3, 2, 1 countdown of the rewind.</summary>
public sealed class ContinueScreen : Component
{
    public const string FirstQuestion = "CONTINUE?";
    public const string FirstOffer = "WATCH A SHORT VIDEO TO FLY ON AND KEEP YOUR SCORE.";
    public const string LastQuestion = "LAST CONTINUE!";
    public const string LastOffer = "THIS IS THE LAST CONTINUE OF THE RUN: WATCH A SHORT VIDEO TO FLY ON.";

    public SceneObject? dialog;
    public Label? questionText;
    public Label? offerText;
    public Label? countdownText;

    public void DisplayDialog()
    {
        // With a limit of 3, a count of 2 gives 2 >= 2, the last offer; without a game controller
        // the first wording is used.
        var last = GameController.instance is { } game && game.continueCount >= game.continueLimit - 1;
        questionText?.Text = last ? LastQuestion : FirstQuestion;
        offerText?.Text = last ? LastOffer : FirstOffer;
        dialog?.SetActive(true);
        countdownText?.SceneObject.SetActive(false);
    }

    public void DisplayAndStartCountdown(int duration)
    {
        dialog?.SetActive(false);
        StartRoutine(CountdownRoutine(duration));
    }

    /// <summary>
    /// Given 3, it shows and ticks 3, 2 and 1, a second each, then fades the label; zero or less
    /// goes straight to the fade.
    /// </summary>
    public IEnumerator<Wait> CountdownRoutine(int secondsLeft)
    {
        while (true)
        {
            if (secondsLeft <= 0)
            {
                if (countdownText is not null)
                {
                    Scene.Tweens.FadeTo(countdownText, 0, 0.2f);
                }

                yield break;
            }

            if (countdownText is not null)
            {
                countdownText.SceneObject.SetActive(true);
                // A fade still running would go on changing the alpha reset below.
                Scene.Tweens.Kill(countdownText);
                countdownText.Alpha = 0;
                countdownText.Text = secondsLeft.ToString(CultureInfo.InvariantCulture);
                Scene.Tweens.FadeTo(countdownText, 1, 0.2f);
            }

            SoundManager.instance?.Tick();

            yield return Wait.Realtime(1);
            secondsLeft--;
        }
    }

    protected override void OnStart()
    {
        countdownText ??= SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        DisplayDialog();
    }
}
