using System.Diagnostics;
using System.Runtime.InteropServices;
using Brumvale.Platform;
using Brumvale.Stage;
using Brumvale.Tests.UI.Screens;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Platform;

public sealed class SocialTests
{
    private static readonly Uri Store = BuildSettings.StoreLink;

    [Theory]
    [InlineData("I just scored 12.9 points in Brumvale!", "Beat my Highscore! Click on the link to download app")]
    [InlineData("Fish & chips #1", "50% off, a=b&c=d")]
    [InlineData("Zoë über Brumvale", "Ünïcödé ☃ and 漢字")]
    public void The_share_address_carries_link_title_and_description_each_escaped_on_its_own(string title, string description)
    {
        var address = ShareAddress.For(Store, title, description);

        Assert.Equal("https", address.Scheme);
        Assert.Equal("www.facebook.com", address.Host);
        Assert.Equal("/sharer/sharer.php", address.AbsolutePath);
        Assert.Empty(address.Fragment);
        var query = address.Query.TrimStart('?').Split('&');
        Assert.Equal(2, query.Length);
        Assert.Equal("u=" + Uri.EscapeDataString(Store.AbsoluteUri), query[0]);
        Assert.Equal("quote=" + Uri.EscapeDataString(title + " — " + description), query[1]);
        Assert.Equal(Store.AbsoluteUri, Uri.UnescapeDataString(query[0][2..]));
        Assert.Equal(title + " — " + description, Uri.UnescapeDataString(query[1][6..]));
        Assert.DoesNotContain(' ', address.AbsoluteUri);
        Assert.All(address.AbsoluteUri, c => Assert.True(c < 128));
    }

    [Theory]
    [InlineData(true, LocalSocialSdk.OpenedMessage)]
    [InlineData(false, LocalSocialSdk.CopiedMessage)]
    public void A_share_opens_the_browser_or_else_copies_the_address_and_says_so_on_screen(bool browserStarts, string message)
    {
        var browser = new RecordingBrowser(browserStarts);
        var clipboard = new MemoryClipboard();
        var f = new GameFixture(services: new GameServices { Social = new LocalSocialSdk(browser, clipboard), Ads = new LocalAdService() });
        var toast = f.Host.Scene.FindComponent<Toast>()!;

        f.Services.Social.ShareLink(Store, "Fish & chips", "Beat it");

        var address = ShareAddress.For(Store, "Fish & chips", "Beat it");
        Assert.Equal([address], browser.Opened);
        Assert.Equal(browserStarts ? null : address.AbsoluteUri, clipboard.Text);
        Assert.True(toast.IsShowing);
        Assert.Equal(message, toast.text!.Text);
        f.Host.RunSeconds(3);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void The_default_layer_never_starts_a_browser_and_logs_the_address_instead()
    {
        var f = new GameFixture();

        f.Services.Social.ShareLink(Store, "Title", "Text");

        var address = ShareAddress.For(Store, "Title", "Text").AbsoluteUri;
        Assert.True(f.Host.LogLines.Contains("No browser started; share address: " + address));
        Assert.Equal(LocalSocialSdk.CopiedMessage, f.Host.Scene.FindComponent<Toast>()!.text!.Text);
    }

    [Theory]
    [InlineData("LOG IN", true)]
    [InlineData("CANCEL", false)]
    public void Sharing_from_game_over_asks_to_log_in_and_only_a_confirmed_log_in_shares(string answer, bool shares)
    {
        var clipboard = new MemoryClipboard();
        var social = new LocalSocialSdk(new DisabledBrowser(), clipboard);
        var f = new GameFixture(online: false, services: new GameServices { Social = social, Ads = new LocalAdService() });
        ScreenDriver.Crash(f);
        Assert.Equal(ScreenState.GameOver, ScreenDriver.Controller.currentState);

        ScreenDriver.Click(f, "SHARE SCORE");
        Assert.True(f.Host.Scene.FindComponent<LoginPrompt>()!.IsOpen);
        Assert.True(f.Host.LogLines.Contains("Share facebook"));
        ScreenDriver.Click(f, answer);

        Assert.False(f.Host.Scene.FindComponent<LoginPrompt>()!.IsOpen);
        Assert.Equal(shares, social.IsLoggedIn);
        Assert.True(f.Host.LogLines.Contains("AuthCallback"));
        Assert.Equal(!shares, f.Host.LogLines.Contains("User cancelled login"));
        Assert.Equal(shares, clipboard.Text is not null);
        if (shares)
        {
            var note = f.Host.Scene.FindComponent<Toast>()!.panel!.GetComponent<Engine.UI.Image>()!.ScreenRect;
            var panel = ScreenDriver.Controller.gameOverScreen!.SceneObject.FindChild("Panel")!.GetComponent<Engine.UI.Image>()!.ScreenRect;
            Assert.True(note.Y > panel.Bottom || note.Bottom < panel.Y, $"the note at {note} lies on the game-over panel at {panel}");
            Assert.Contains(Uri.EscapeDataString(GameOverScreen.ShareTitle(f.Game.scoreController.score)), clipboard.Text, StringComparison.Ordinal);
            Assert.True(f.Host.LogLines.Contains(LocalSocialSdk.PlayerId));
            Assert.True(f.Host.LogLines.Contains("public_profile") && f.Host.LogLines.Contains("email"), "each permission the token holds, a line each");
            Assert.DoesNotContain(f.Host.LogLines.Lines, line => line.Message.Contains(social.CurrentAccessToken!.Secret, StringComparison.Ordinal));
            Assert.DoesNotContain(social.CurrentAccessToken!.Secret, social.CurrentAccessToken.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Two_log_ins_asked_for_at_once_share_twice_on_one_confirmation()
    {
        var clipboard = new MemoryClipboard();
        var social = new LocalSocialSdk(new DisabledBrowser(), clipboard);
        var f = new GameFixture(services: new GameServices { Social = social, Ads = new LocalAdService() });
        var answers = new List<LoginResult>();

        social.LogInWithReadPermissions(["public_profile"], answers.Add);
        social.LogInWithReadPermissions(["public_profile", "email"], answers.Add);
        f.Host.Step();
        ScreenDriver.Click(f, "LOG IN");

        Assert.Equal(2, answers.Count);
        Assert.All(answers, a => Assert.False(a.Cancelled));
        Assert.Equal(["public_profile", "email"], social.CurrentAccessToken!.Permissions);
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

    [Theory]
    [InlineData("exit 3", LocalSocialSdk.CopiedMessage)] // the opener found no browser
    [InlineData("exit 0", LocalSocialSdk.OpenedMessage)]
    [InlineData("sleep 30", LocalSocialSdk.OpenedMessage)] // an opener waiting on the browser it started
    public void The_page_is_said_to_be_open_only_once_the_opener_started_without_error(string opener, string message)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var browser = new ShellBrowser(opener);
        var clipboard = new MemoryClipboard();
        var f = new GameFixture(services: new GameServices { Social = new LocalSocialSdk(browser, clipboard), Ads = new LocalAdService() });
        var toast = f.Host.Scene.FindComponent<Toast>()!;

        f.Services.Social.ShareLink(Store, "Title", "Text");
        for (var frames = 0; !toast.IsShowing && frames < 60 * 5; frames++)
        {
            f.Host.Step();
            Thread.Sleep(opener == "sleep 30" ? 0 : 5);
        }

        Assert.Equal(message, toast.text!.Text);
        Assert.Equal(message == LocalSocialSdk.CopiedMessage, clipboard.Text is not null);
        browser.Dispose();
    }

    private sealed class ShellBrowser(string script) : IBrowser, IDisposable
    {
        private Process? _opener;

        public BrowserLaunch Open(Uri address)
        {
            _opener = Process.Start("sh", ["-c", script]);
            return BrowserLaunch.Of(_opener);
        }

        // The launch lets go of an opener that ended; one still running is ended here.
        public void Dispose()
        {
            try
            {
                _opener?.Kill();
            }
            catch (InvalidOperationException)
            {
            }
        }
    }

    private sealed class RecordingBrowser(bool starts) : IBrowser
    {
        public List<Uri> Opened { get; } = [];

        public BrowserLaunch Open(Uri address)
        {
            Opened.Add(address);
            return starts ? BrowserLaunch.Opened : BrowserLaunch.Failed;
        }
    }
}
