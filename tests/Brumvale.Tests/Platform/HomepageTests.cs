using System.Reflection;
using Brumvale.Platform;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.Platform;

public sealed class HomepageTests
{
    private static readonly Uri Homepage = new("https://brumvale.example/play");

    /// <summary>The value the build was given for its homepage, and the link the game then shares.</summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("https://brumvale.example/", "https://brumvale.example/")]
    [InlineData(" https://brumvale.example/play ", "https://brumvale.example/play")]
    [InlineData("http://brumvale.example/", "http://brumvale.example/")]
    [InlineData("ftp://brumvale.example/", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("brumvale.example", null)]
    public void The_homepage_is_the_builds_own_web_address_or_none(string given, string? link)
    {
        Assert.Equal(link, BuildSettings.HomepageFrom([new AssemblyMetadataAttribute("Other", "https://x.example/"), new AssemblyMetadataAttribute(BuildSettings.HomepageKey, given)])?.AbsoluteUri);
        Assert.Null(BuildSettings.HomepageFrom([]));
    }

    [Fact]
    public void The_game_carries_the_homepage_its_build_was_given_and_invents_none()
    {
        var baked = Assert.Single(typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>(), a => a.Key == BuildSettings.HomepageKey).Value;

        Assert.Equal(string.IsNullOrWhiteSpace(baked) ? null : new Uri(baked.Trim()), BuildSettings.Homepage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_credits_show_the_homepage_only_when_the_build_has_one(bool hasHomepage)
    {
        var share = new ShareFixture(hasHomepage ? Homepage : null);
        Settle(share.F);
        Click(share.F, "CREDITS");

        var shown = share.F.Host.Scene.Objects.Any(o => o.ActiveInHierarchy && o.GetComponent<Engine.UI.Label>()?.Text == Homepage.AbsoluteUri);
        Assert.Equal(hasHomepage, shown);
    }
}
