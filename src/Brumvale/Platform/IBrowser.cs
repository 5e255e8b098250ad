namespace Brumvale.Platform;

/// <summary>Opens a web page outside the game; false when no browser could be started.</summary>
public interface IBrowser
{
    bool Open(Uri address);
}

/// <summary>
/// The browser of runs that must stay on this machine (tests, CI, autoplay, offline, --no-browser):
/// it starts nothing, so the share falls back to the clipboard and the address goes to the log.
/// </summary>
public sealed class DisabledBrowser : IBrowser
{
    public bool Open(Uri address) => false;
}
