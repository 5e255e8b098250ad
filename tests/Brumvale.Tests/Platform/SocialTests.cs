/*
 * Checks sharing a score, from the address sent to the browser up to the panel's COPY and OPEN
 * buttons. ShareAddress is tested alone; the other tests build a ShareFixture, act on it, and read
 * the panel, clipboard or log afterwards. Log-in answers and the opener's outcome arrive as frames
 * pass, so the host has to be stepped before they are checked. FakeBrowser and FakeOpener take the
 * desktop's place, which lets a test choose when the opener exits and with what code.
 */
using Brumvale.Platform;
using Brumvale.Stage;
using Brumvale.UI.Screens;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.Platform;

public sealed class SocialTests
{
    private static readonly Uri Homepage = new("https://brumvale.example/play");

    [Theory]
    [InlineData("I just scored 12 points in Brumvale!", "Beat my Highscore! Click on the link to download app")]
    [InlineData("Fish & chips #1", "50% off, a=b&c=d")]
    [InlineData("Zoë über Brumvale", "Ünïcödé ☃ and 漢字")]
    public void The_share_address_carries_link_title_and_description_each_escaped_on_its_own(string title, string description)
    {
        var address = ShareAddress.For(Homepage, title, description);

        Assert.Equal("https", address.Scheme);
        Assert.Equal("www.facebook.com", address.Host);
        Assert.Equal("/sharer/sharer.php", address.AbsolutePath);
        // An unescaped # in a title such as "Fish & chips #1" would cut the address short and turn
        // the rest into a fragment.
        Assert.Empty(address.Fragment);
        // The split comes before any unescaping, so an & left raw in "a=b&c=d" would give more
        // than two parts.
        var query = address.Query.TrimStart('?').Split('&');
        Assert.Equal(2, query.Length);
        Assert.Equal("u=" + Uri.EscapeDataString(Homepage.AbsoluteUri), query[0]);
        Assert.Equal("quote=" + Uri.EscapeDataString(title + " — " + description), query[1]);
        // Decoding must give back the exact input; the slices skip the 2 characters of "u=" and
        // the 6 of "quote=".
        Assert.Equal(Homepage.AbsoluteUri, Uri.UnescapeDataString(query[0][2..]));
        Assert.Equal(title + " — " + description, Uri.UnescapeDataString(query[1][6..]));
        Assert.DoesNotContain(' ', address.AbsoluteUri);
        // Accents, the snowman and the dash between title and description may appear only as
        // percent escapes.
        Assert.All(address.AbsoluteUri, c => Assert.True(c < 128));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Share_score_asks_no_log_in_and_opens_the_share_panel_with_the_title_description_and_homepage(bool hasHomepage)
    {
        var share = new ShareFixture(hasHomepage ? Homepage : null);

        share.FromGameOver();

        // Debug lines are dropped so that they cannot break up the run of six messages compared
        // below.
        var lines = share.F.Host.LogLines.Lines.Where(l => l.Level > Engine.Diagnostics.LogLevel.Debug).Select(l => l.Message).ToList();
        var from = lines.IndexOf("Share facebook");
        // IndexOf gives -1 when the line is missing, which would make the slice below throw
        // instead of failing as a plain assertion.
        Assert.True(from >= 0);
        Assert.Equal(["Share facebook", "AuthCallback", LocalSocialSdk.PlayerId, "public_profile", "email", "Share panel opened"], lines[from..(from + 6)]);
        Assert.DoesNotContain(lines, l => l.Contains("log in", StringComparison.OrdinalIgnoreCase) || l == "User cancelled login");
        Assert.DoesNotContain(share.F.Host.Scene.Objects, o => o.ActiveInHierarchy && o.GetComponent<Engine.UI.Label>()?.Text.Contains("LOG IN", StringComparison.OrdinalIgnoreCase) == true);
        Assert.True(share.Panel.IsOpen);
        Assert.Equal(GameOverScreen.ShareTitle(share.F.Game.scoreController.score), share.Panel.titleText!.Text);
        Assert.Equal(GameOverScreen.ShareDescription, share.Panel.descriptionText!.Text);
        Assert.Equal(hasHomepage ? Homepage.AbsoluteUri : string.Empty, share.Panel.linkText!.Text);
        // OPEN needs an address to go to, so it is hidden without a homepage, while COPY and SAVE
        // CARD work either way.
        Assert.Equal(hasHomepage, IsShown(share.F, "OPEN"));
        Assert.True(IsShown(share.F, "COPY") && IsShown(share.F, "SAVE CARD"));

        Click(share.F, "CLOSE");
        Assert.False(share.Panel.IsOpen);
        Assert.Equal(ScreenState.GameOver, Controller.currentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Copy_puts_the_title_the_description_and_the_homepage_if_any_on_the_clipboard(bool hasHomepage)
    {
        var share = new ShareFixture(hasHomepage ? Homepage : null);
        share.FromGameOver();

        Click(share.F, "COPY");

        var title = GameOverScreen.ShareTitle(share.F.Game.scoreController.score);
        Assert.Equal(title + " " + GameOverScreen.ShareDescription + (hasHomepage ? " " + Homepage.AbsoluteUri : string.Empty), share.Clipboard.Text);
        Assert.Equal(ShareWords.Copied, share.Panel.statusText!.Text);
    }

    [Fact]
    public void Two_shares_asked_for_at_once_each_open_the_panel_once()
    {
        var share = new ShareFixture(Homepage);
        var answers = new List<LoginResult>();

        // Both requests are made before a frame passes. The empty list shows that answers are not
        // given inside the call, and one step then has to deliver both, so neither request
        // displaces the other.
        share.F.Services.Social.LogInWithReadPermissions(["public_profile"], answers.Add);
        share.F.Services.Social.LogInWithReadPermissions(["public_profile", "email"], answers.Add);
        Assert.Empty(answers);
        share.F.Host.Step();

        Assert.Equal(2, answers.Count);
        Assert.All(answers, a => Assert.False(a.Cancelled));
        Assert.Equal(["public_profile", "email"], share.Social.CurrentAccessToken!.Permissions);
        // The token's text form must leave out its secret, so that printing or logging a token
        // does not reveal it.
        Assert.DoesNotContain(share.Social.CurrentAccessToken.Secret, share.Social.CurrentAccessToken.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// What the desktop's opener does after OPEN (exits at a frame with a code, or stays busy), and what the
    /// panel then says. Time runs on the headless host's clock, frame by frame.
    /// </summary>
    [Theory]
    [InlineData(0, 3, ShareWords.Opened)]
    [InlineData(3, 3, ShareWords.NotOpened)] // the opener found no browser
    [InlineData(null, null, ShareWords.Opened)] // an opener still waiting on the browser it started
    [InlineData(-1, 0, ShareWords.NotOpened)] // no opener could be started at all
    public void Open_says_the_page_is_open_only_once_the_opener_started_without_error(int? exitCode, int? exitFrame, string message)
    {
        var opener = new FakeOpener();
        // An exit code of -1 is this test's own sign for "nothing started": the browser then gets
        // no opener and reports a failed launch. The Exit call at frame 0 still happens but
        // reaches an opener that nobody watches.
        var browser = new FakeBrowser(exitCode == -1 ? null : opener);
        var share = new ShareFixture(Homepage, browser);
        share.FromGameOver();

        Click(share.F, "OPEN");
        var address = ShareAddress.For(Homepage, share.Panel.titleText!.Text, GameOverScreen.ShareDescription);
        Assert.Equal([address], browser.Opened);
        // An opener that stays busy must still read as opening after 61 steps and as opened after
        // 240, so the panel's patience has to run out somewhere between.
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            // The exit is set before the step so that this same frame can notice it. A null
            // exitFrame equals no frame, which leaves the opener running throughout.
            if (frame == exitFrame)
            {
                opener.Exit(exitCode!.Value);
            }

            share.F.Host.Step();
            if (frame == 60 && exitFrame is null)
            {
                Assert.Equal(ShareWords.Opening, share.Panel.statusText!.Text);
            }
        }

        Assert.Equal(message, share.Panel.statusText!.Text);
        // On failure the bare address goes to the clipboard, so the player can paste it into a
        // browser. On success the clipboard must stay untouched, hence null.
        Assert.Equal(message == ShareWords.NotOpened ? address.AbsoluteUri : null, share.Clipboard.Text);
        Assert.True(share.F.Host.LogLines.Contains(message == ShareWords.Opened ? "Share page opened in the browser" : "No browser started; share address: " + address.AbsoluteUri));
    }

    private sealed class FakeOpener : IOpener
    {
        public bool HasExited { get; private set; }

        public int ExitCode { get; private set; }

        public void Exit(int code) => (HasExited, ExitCode) = (true, code);

        public void Dispose()
        {
        }
    }

    private sealed class FakeBrowser(FakeOpener? opener) : IBrowser
    {
        public List<Uri> Opened { get; } = [];

        public BrowserLaunch Open(Uri address)
        {
            Opened.Add(address);
            return opener is null ? BrowserLaunch.Failed : BrowserLaunch.Of(opener);
        }
    }
}
