using System.Security.Cryptography;

namespace Brumvale.Platform;

/// <summary>
/// The social layer of the desktop behind the SDK's interface. A desktop has no network account to sign in
/// to: the player at the machine is the user, so a log-in asks nothing and is answered on the next frame, as
/// an SDK answers later on the main loop. A share opens the share panel, the desktop's form of the native
/// dialog, with the share's title, description and link (none when the build has no homepage).
/// </summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    /// <summary>The user of this desktop, as the log names it.</summary>
    public const string PlayerId = "desktop-player";

    private readonly IBrowser _browser;
    private readonly IClipboard _clipboard;
    private SharePanel? _panel;

    /// <summary>A layer that never starts a browser: what tests and machines without internet get.</summary>
    public LocalSocialSdk()
        : this(new DisabledBrowser(), new MemoryClipboard())
    {
    }

    public LocalSocialSdk(IBrowser browser, IClipboard clipboard)
    {
        _browser = browser;
        _clipboard = clipboard;
    }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken is not null;

    public AccessToken? CurrentAccessToken { get; private set; }

    public ShareDialogMode ShareDialogMode { get; set; }

    public int Activations { get; private set; }

    /// <summary>The scene's share panel, which gets this desktop's browser and clipboard; without it a share shows nothing.</summary>
    public void Attach(SharePanel panel)
    {
        _panel = panel;
        panel.browser = _browser;
        panel.clipboard = _clipboard;
    }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        _ = onHideUnity;
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => Activations++;

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<LoginResult> callback)
    {
        // The token holds a secret of its own, never shown, like any SDK's.
        CurrentAccessToken = new AccessToken(PlayerId, [.. permissions], Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));
        var result = new LoginResult(false, null, CurrentAccessToken);
        if (_panel is null)
        {
            callback(result);
            return;
        }

        _panel.Later(() => callback(result));
    }

    public void ShareLink(Uri? contentUrl, string contentTitle, string contentDescription)
        => _panel?.Show(contentUrl, contentTitle, contentDescription);
}
