namespace Brumvale.Platform;

/// <summary>Settings of the build, kept together: the ad service's game id and test mode, and the store link.</summary>
public static class BuildSettings
{
    public const string AdGameId = "3417265";
    /// <summary>The video card wears its test badge in Debug builds (and so under tests), never in a Release build.</summary>
#if DEBUG
    public const bool AdTestMode = true;
#else
    public const bool AdTestMode = false;
#endif
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>The game's page in the app store, of the store's app-details form.</summary>
    public static readonly Uri StoreLink = new("https://play.google.com/store/apps/details?id=com.brumvale.game");
}
