using System.Security.Cryptography;
using Brumvale.Engine.Diagnostics;

namespace Brumvale.Platform;

/// <summary>
/// The social layer that runs on this machine behind the SDK's interface. It initialises at once; a log-in
/// asks the player in the window (a cancel is a cancelled log-in) and yields a user whose token is never
/// shown; a share opens the network's web share page in the browser, or, when no browser starts, copies
/// that address to the clipboard. Either way the player is told on screen.
/// </summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public const string PlayerId = "brumvale-player";
    public const string LoginQuestion = "LOG IN TO FACEBOOK AS BRUMVALE PLAYER?";
    public const string OpenedMessage = "LINK OPENED IN YOUR BROWSER";
    public const string CopiedMessage = "LINK COPIED TO THE CLIPBOARD";

    private readonly IBrowser _browser;
    private readonly IClipboard _clipboard;
    private readonly List<(string[] Permissions, Action<LoginResult> Callback)> _waiting = [];
    private LoginPrompt? _prompt;
    private Toast? _toast;
    private Log? _log;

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

    /// <summary>The scene's question, toast and log; without them a log-in is cancelled and a share only copied.</summary>
    public void Attach(LoginPrompt prompt, Toast toast, Log log)
    {
        _prompt = prompt;
        _toast = toast;
        _log = log;
    }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        _ = onHideUnity;
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => Activations++;

    /// <summary>
    /// Asks the player; requests that arrive while the question is up wait for the same answer, so each
    /// of them is answered once.
    /// </summary>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<LoginResult> callback)
    {
        if (_prompt is null)
        {
            callback(new LoginResult(true, null, null));
            return;
        }

        _waiting.Add(([.. permissions], callback));
        if (!_prompt.IsOpen)
        {
            _prompt.Ask(Answer);
        }
    }

    /// <summary>
    /// Opens the share page; the player is told it opened only once the opener has started without error,
    /// else the address is copied. Without a toast to wait on, an opener still busy counts as opened.
    /// </summary>
    public void ShareLink(Uri contentUrl, string contentTitle, string contentDescription)
    {
        var address = ShareAddress.For(contentUrl, contentTitle, contentDescription);
        var launch = _browser.Open(address);
        if (launch.Outcome == BrowserOutcome.Pending && _toast is not null)
        {
            _toast.ShowWhenSettled(launch, opened => Settle(opened, address));
            return;
        }

        Settle(launch.Outcome != BrowserOutcome.Failed, address);
    }

    private void Settle(bool opened, Uri address)
    {
        if (opened)
        {
            _log?.Info("Share page opened in the browser");
            _toast?.Show(OpenedMessage);
            return;
        }

        _log?.Info("No browser started; share address: " + address.AbsoluteUri);
        _clipboard.SetText(address.AbsoluteUri);
        _log?.Info("Share address copied to the clipboard");
        _toast?.Show(CopiedMessage);
    }

    private void Answer(bool loggedIn)
    {
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var (permissions, callback) in waiting)
        {
            if (loggedIn)
            {
                // A player who cancels stays logged in as before: only a confirmed log-in changes the user.
                CurrentAccessToken = new AccessToken(PlayerId, permissions, NewSecret());
                callback(new LoginResult(false, null, CurrentAccessToken));
            }
            else
            {
                callback(new LoginResult(true, null, null));
            }
        }
    }

    private static string NewSecret() => Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
}
