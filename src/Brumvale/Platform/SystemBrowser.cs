using System.ComponentModel;
using System.Diagnostics;

namespace Brumvale.Platform;

/// <summary>
/// The machine's own web browser, reached through the desktop's URL handler (xdg-open, open, or the
/// Windows shell). The address is handed over as one argument, never inside a command line, and only
/// secure web addresses are opened.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    public BrowserLaunch Open(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttps)
        {
            return BrowserLaunch.Failed;
        }

        try
        {
            // Windows' shell may hand the page to a browser already running and give no process back.
            return Process.Start(StartInfo(address)) is { } opener ? BrowserLaunch.Of(opener)
                : OperatingSystem.IsWindows() ? BrowserLaunch.Opened
                : BrowserLaunch.Failed;
        }
        catch (Win32Exception)
        {
            return BrowserLaunch.Failed;
        }
        catch (InvalidOperationException)
        {
            return BrowserLaunch.Failed;
        }
    }

    /// <summary>How the handler is started on this operating system.</summary>
    internal static ProcessStartInfo StartInfo(Uri address)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}
