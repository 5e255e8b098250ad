/*
 * Turns the outcome of a rewarded video into the next step of a crashed run. At start the
 * component registers as listener and initializes the service; ShowAd, called when the player
 * accepts a continue, requests the video, and its result comes back through OnAdsDidFinish. That
 * callback reaches the run through GameController.instance, while the other callbacks only log.
 */
using Brumvale.Engine.Scenes;
using Brumvale.Platform;

namespace Brumvale.Game.Flow;

/// <summary>
/// Connects the game to the rewarded-video service: a video watched to the end starts the rewind,
/// a failed or skipped one ends the run.
/// </summary>
public sealed class AdsController : Component, IAdListener
{
    public static AdsController? instance;

    public string gameId = BuildSettings.AdGameId;
    public string myPlacementId = BuildSettings.RewardedPlacement;
    public bool testMode = BuildSettings.AdTestMode;

    /// <summary>The advertising service, set by the scene.</summary>
    public IAdService? service;

    public void ShowAd() => service?.Show(myPlacementId);

    public void OnAdsReady(string placementId) => Scene.Log.Info("OnAdsReady " + placementId);

    public void OnAdsDidError(string message)
    {
        _ = message;
        Scene.Log.Error("OnAdsDidError: the ad service reported an error");
    }

    public void OnAdsDidStart(string placementId)
    {
        _ = placementId;
        Scene.Log.Info("OnAdsDidStart");
    }

    public void OnAdsDidFinish(string placementId, ShowResult showResult)
    {
        Scene.Log.Info("OnAdsDidFinish " + placementId + " " + showResult);
        var game = GameController.instance;
        switch (showResult)
        {
            case ShowResult.Failed:
            case ShowResult.Skipped:
                game?.DisplayGameOver();
                break;
            case ShowResult.Finished:
                // The routine is started on the game controller, which owns the flags and grounds
                // it works on. With no controller the result is only logged.
                game?.StartRoutine(game.RewindRoutine());
                break;
        }
    }

    protected override void OnCreate()
    {
        Singleton.Claim(ref instance, this);
    }

    protected override void OnStart()
    {
        // Listening comes before initialization, so callbacks raised while the service initializes
        // can already reach this component.
        service?.AddListener(this);
        service?.Initialize(gameId, testMode);
        Scene.Log.Info("Ads controller initialize");
    }
}
