namespace Brumvale.Platform;

/// <summary>
/// Decides whether this run may start a web browser at all: never under CI, autoplay, --offline or
/// --no-browser, since those machines have no internet and a page opened there would try to reach it.
/// </summary>
public static class BrowserPolicy
{
    public const string CiVariable = "CI";

    public static bool MayOpenBrowser(bool autoplay, bool offline, bool noBrowser, string? ciVariable)
        => !autoplay && !offline && !noBrowser && string.IsNullOrEmpty(ciVariable);

    /// <summary>The browser for this run: the system's when allowed, else one that starts nothing.</summary>
    public static IBrowser For(bool autoplay, bool offline, bool noBrowser)
        => MayOpenBrowser(autoplay, offline, noBrowser, Environment.GetEnvironmentVariable(CiVariable))
            ? new SystemBrowser()
            : new DisabledBrowser();
}
