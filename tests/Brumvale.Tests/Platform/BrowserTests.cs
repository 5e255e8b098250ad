using System.Diagnostics;
using System.Runtime.InteropServices;
using Brumvale.Platform;

namespace Brumvale.Tests.Platform;

public sealed class BrowserTests
{
    [Theory]
    [InlineData("exit 0", BrowserOutcome.Opened)]
    [InlineData("exit 3", BrowserOutcome.Failed)]
    public void A_launch_reads_the_openers_end_from_its_exit_code(string script, BrowserOutcome outcome)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var process = Process.Start("sh", ["-c", script]);
        var launch = BrowserLaunch.Of(process);

        process.WaitForExit();

        Assert.Equal(outcome, launch.Outcome);
    }

    [Theory]
    [InlineData(false, false, false, null, true)]
    [InlineData(false, false, false, "", true)]
    [InlineData(false, false, false, "true", false)]
    [InlineData(true, false, false, null, false)]
    [InlineData(false, true, false, null, false)]
    [InlineData(false, false, true, null, false)]
    public void A_browser_may_start_only_outside_CI_autoplay_offline_and_no_browser(bool autoplay, bool offline, bool noBrowser, string? ci, bool allowed)
        => Assert.Equal(allowed, BrowserPolicy.MayOpenBrowser(autoplay, offline, noBrowser, ci));

    [Fact]
    public void The_system_browser_hands_the_address_over_as_one_argument_never_as_a_command_line()
    {
        var address = new Uri("https://www.facebook.com/sharer/sharer.php?u=a%3B%20rm%20-rf%20~&quote=%22%24(x)%22");

        var start = SystemBrowser.StartInfo(address);

        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            Assert.True(start.UseShellExecute);
            Assert.Equal(address.AbsoluteUri, start.FileName);
        }
        else
        {
            Assert.False(start.UseShellExecute);
            Assert.Contains(start.FileName, new[] { "xdg-open", "open" });
            Assert.Equal([address.AbsoluteUri], start.ArgumentList);
            Assert.Empty(start.Arguments);
        }
    }

    [Fact]
    public void The_system_browser_opens_nothing_but_secure_web_addresses()
        => Assert.Equal(BrowserOutcome.Failed, new SystemBrowser().Open(new Uri("file:///etc/passwd")).Outcome);
}
