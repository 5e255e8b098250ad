using Brumvale.Engine.Services;

namespace Brumvale.Platform;

/// <summary>
/// The rewarded-video service of this machine: no ad network can be reached from here, so it plays its own
/// card of a few seconds in the window, behind the same calls a network's adapter would answer. Every showing
/// ends with exactly one finish report: Finished when watched to the end, Skipped when skipped, Failed when
/// offline, not initialised, on an error, or when no finish came in time. Reports arrive on the game's thread.
/// </summary>
public sealed class LocalAdService : IAdService
{
    private readonly List<IAdListener> _listeners = [];
    private AdVideoCard? _card;
    private int _lastShowing;
    private int _showing;
    private string _placement = string.Empty;

    public bool IsInitialized { get; private set; }

    public string GameId { get; private set; } = string.Empty;

    public bool TestMode { get; private set; }

    /// <summary>A showing is waiting for its finish.</summary>
    public bool IsShowing => _showing != 0;

    /// <summary>The card the service shows its videos on; without one every showing fails.</summary>
    public void Attach(AdVideoCard card)
    {
        _card = card;
        card.Service = this;
    }

    public void AddListener(IAdListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = !string.IsNullOrWhiteSpace(gameId);
        if (!IsInitialized)
        {
            ReportError("No game id to initialise with");
            return;
        }

        _card?.Scene.Log.Info("Local ad service initialised" + (testMode ? " in test mode" : string.Empty));
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].OnAdsReady(BuildSettings.RewardedPlacement);
        }
    }

    public void Show(string placementId)
    {
        var showing = ++_lastShowing;
        var refusal = WhyNot(placementId);
        if (refusal is not null)
        {
            ReportError(refusal);
            ReportFinish(placementId, ShowResult.Failed);
            return;
        }

        _showing = showing;
        _placement = placementId;
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].OnAdsDidStart(placementId);
        }

        _card!.Play(showing, TestMode);
    }

    /// <summary>The card's word on a showing; only the first word on each showing is passed on.</summary>
    internal void End(int showing, ShowResult result, string? error = null)
    {
        if (showing != _showing || showing == 0)
        {
            return;
        }

        _showing = 0;
        _card?.Close();
        if (error is not null)
        {
            ReportError(error);
        }

        ReportFinish(_placement, result);
    }

    private string? WhyNot(string placementId)
    {
        if (!IsInitialized)
        {
            return "The ad service is not initialised";
        }

        if (_card is null || !_card.SceneObject.ActiveInHierarchy)
        {
            return "The ad service has nowhere to show a video";
        }

        if (_card.Scene.Services.Reachability.Current == NetworkReachability.NotReachable)
        {
            return "The ad service cannot be reached offline";
        }

        if (!string.Equals(placementId, BuildSettings.RewardedPlacement, StringComparison.Ordinal))
        {
            return "Unknown placement " + placementId;
        }

        return IsShowing ? "A video is already showing" : null;
    }

    private void ReportError(string message)
    {
        _card?.Scene.Log.Info("Local ad service: " + message);
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].OnAdsDidError(message);
        }
    }

    private void ReportFinish(string placementId, ShowResult result)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].OnAdsDidFinish(placementId, result);
        }
    }
}
