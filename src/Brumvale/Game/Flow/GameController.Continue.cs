/*
 * Carries a run from the crash to its end or its resumption. GameOver starts
 * DisplayContinueOrGameOver, which offers a continue or shows the final screen. Accepting goes
 * through AdsController, whose finished video starts RewindRoutine; refusing ends the run at once.
 * The rewind holds the shared isContinue, isPaused and gameOver flags while grounds and player are
 * put back, then clears them around StartGame.
 */
using System.Numerics;
using Brumvale.Audio;
using Brumvale.Engine.Services;
using Brumvale.Engine.Timing;
using Brumvale.UI.Screens;

namespace Brumvale.Game.Flow;

/// <summary>What follows a crash: the continue offer, the game-over screen, and the rewind of a continue.</summary>
public sealed partial class GameController
{
    public float lowDistance;
    public float highDistance;

    public IEnumerator<Wait> DisplayContinueOrGameOver()
    {
        yield return Wait.Seconds(1);

        // A quit or a restart during that second has already left the run: nothing to show over the menu.
        if (!gameOver)
        {
            yield break;
        }

        scoreController.Hide();
        ScreenController.instance?.pauseScreen?.Hide();
        if (CanContinue())
        {
            ScreenController.instance?.ShowContinue();
        }
        else
        {
            DisplayGameOver();
        }
    }

    /// <summary>
    /// A continue is paid for with a video, hence the network check. Only RewindRoutine raises
    /// continueCount, so a refused or failed offer uses none up: with a limit of 2, counts 0 and 1
    /// pass and 2 does not.
    /// </summary>
    public bool CanContinue()
        => Scene.Services.Reachability.Current != NetworkReachability.NotReachable && continueCount < continueLimit;

    public void DisplayGameOver() => ScreenController.instance?.gameOverScreen?.DisplayGameOver(scoreController.score);

    public void ContinueYesButtonClicked()
    {
        SoundManager.instance?.ButtonClick(false);
        // Only the dialog is hidden, because RewindRoutine uses the same screen for its countdown.
        ScreenController.instance?.continueScreen?.dialog?.SetActive(false);
        if (AdsController.instance is { } ads)
        {
            ads.ShowAd();
        }
        else
        {
            // Without an ad gate nothing would ever leave the continue screen: treat it as a failed video.
            DisplayGameOver();
        }
    }

    public void ContinueNoButtonClicked()
    {
        SoundManager.instance?.ButtonClick(false);
        ScreenController.instance?.continueScreen?.SceneObject.SetActive(false);
        DisplayGameOver();
    }

    public void RewindAndContinue() => StartRoutine(RewindRoutine());

    public IEnumerator<Wait> RewindRoutine()
    {
        // Together with isPaused this keeps IsPausedByPlayer false: score and drones stand still,
        // yet columns go on scrolling.
        isContinue = true;
        isPaused = true;
        gameOver = true;
        continueCount++;
        Scene.Log.Info("RewindRoutine - Paused");

        lowDistance = Scene.Random.Range(0.35f, 1.25f);
        highDistance = Scene.Random.Range(0.35f, 1.25f);

        // The gap was last measured before the crash, since measuring stops while the player is
        // dead.
        if (distanceBetweenGround < 5)
        {
            lowGround.StartRoutine(lowGround.MoveBackRoutine(lowDistance));
            highGround.StartRoutine(highGround.MoveBackRoutine(highDistance));
            yield return Wait.Realtime(lowGround.animationDuration + 1);
        }

        ScreenController.instance?.continueScreen?.DisplayAndStartCountdown(3);

        if (player is not null)
        {
            // Halfway between the high ground's height plus its distance and the low ground's
            // height minus its own: heights 3 and -1 with distances 1 and 0.5 give (4 - 1.5) * 0.5
            // = 1.25.
            var y = (highGround.Transform.Position.Y + highDistance + (lowGround.Transform.Position.Y - lowDistance)) * 0.5f;
            player.RespawnForContinue(new Vector3(player.endPosition.X, y, 0));
            Scene.Log.Info("RewindRoutine - Respawning Player");
            yield return Wait.Realtime(player.respawnDuration);
        }

        gameOver = false;
        isPaused = false;
        // False keeps the speed and difficulty level reached before the crash.
        StartGame(false);
        Scene.Log.Info("RewindRoutine - Resumed");
        isContinue = false;
    }
}
