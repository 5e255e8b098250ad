namespace Brumvale.Platform;

/// <summary>How a showing of a rewarded video ended.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}

/// <summary>What a rewarded-video service reports back, on the game's thread.</summary>
public interface IAdListener
{
    void OnAdsReady(string placementId);

    void OnAdsDidError(string message);

    void OnAdsDidStart(string placementId);

    void OnAdsDidFinish(string placementId, ShowResult showResult);
}

/// <summary>A rewarded-video advertising service: add a listener, initialise, show a placement.</summary>
public interface IAdService
{
    void AddListener(IAdListener listener);

    void Initialize(string gameId, bool testMode);

    void Show(string placementId);
}
