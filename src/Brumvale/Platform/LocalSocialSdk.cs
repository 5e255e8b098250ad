namespace Brumvale.Platform;

/// <summary>
/// The social layer that runs on this machine: it initialises at once and reports itself ready.
/// Log-in and sharing come with the game-over screen.
/// </summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken is not null;

    public AccessToken? CurrentAccessToken { get; private set; }

    public ShareDialogMode ShareDialogMode { get; set; }

    public int Activations { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        _ = onHideUnity;
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => Activations++;

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<LoginResult> callback)
    {
        _ = permissions;
        callback(new LoginResult(true, null, null));
    }

    public void ShareLink(Uri contentUrl, string contentTitle, string contentDescription)
    {
        _ = contentUrl;
        _ = contentTitle;
        _ = contentDescription;
    }
}
