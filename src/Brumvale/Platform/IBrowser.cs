namespace Brumvale.Platform;

/// <summary>Opens a web page outside the game; what became of it is known only once the opener has had its say.</summary>
public interface IBrowser
{
    BrowserLaunch Open(Uri address);
}

/// <summary>
/// The browser of runs that must stay on this machine (tests, CI, autoplay, offline, --no-browser):
/// it starts nothing, so the share falls back to the clipboard and the address goes to the log.
/// </summary>
public sealed class DisabledBrowser : IBrowser
{
    public BrowserLaunch Open(Uri address) => BrowserLaunch.Failed;
}
