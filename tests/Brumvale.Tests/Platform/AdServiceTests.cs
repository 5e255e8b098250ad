using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Services;
using Brumvale.Platform;

namespace Brumvale.Tests.Platform;

public sealed class AdServiceTests
{
    private const string Placement = BuildSettings.RewardedPlacement;

    /// <summary>A service of its own on the real scene's card, so the game's gate does not react to the showings.</summary>
    private static (GameFixture F, LocalAdService Ads, AdReports Reports, AdVideoCard Card) Setup(bool initialise = true)
    {
        var f = new GameFixture();
        var card = f.Host.Scene.FindComponent<AdVideoCard>(includeInactive: true)!;
        var ads = new LocalAdService();
        ads.Attach(card);
        var reports = new AdReports();
        ads.AddListener(reports);
        if (initialise)
        {
            ads.Initialize(BuildSettings.AdGameId, testMode: true);
        }

        return (f, ads, reports, card);
    }

    [Fact]
    public void Initialising_reports_the_rewarded_placement_ready()
    {
        var (_, ads, reports, _) = Setup();

        Assert.Equal(["ready " + Placement], reports.Lines);
        Assert.True(ads.IsInitialized);
        Assert.True(ads.TestMode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_card_wears_the_test_badge_only_in_test_mode(bool testMode)
    {
        var (_, ads, _, card) = Setup(initialise: false);
        ads.Initialize(BuildSettings.AdGameId, testMode);

        ads.Show(Placement);

        Assert.True(card.IsShowing);
        Assert.Equal(testMode, card.testBadge!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_its_first_frame_the_gate_starts_the_ad_service_in_the_test_mode_it_is_set_to(bool testMode)
    {
        var f = new GameFixture(beforeFirstFrame: scene => scene.FindComponent<Brumvale.Game.Flow.AdsController>()!.testMode = testMode);

        Assert.Equal(testMode, ((LocalAdService)f.Services.Ads).TestMode);
        Assert.Contains((LogLevel.Info, "Ads controller initialize"), f.Host.LogLines.Lines);
        Assert.Contains((LogLevel.Info, "OnAdsReady " + Placement), f.Host.LogLines.Lines);
    }

    [Fact]
    public void The_game_starts_its_ad_service_in_test_mode_in_a_debug_build_and_never_in_a_release_build()
    {
        var f = new GameFixture();

#if DEBUG
        Assert.True(((LocalAdService)f.Services.Ads).TestMode);
#else
        Assert.False(((LocalAdService)f.Services.Ads).TestMode);
#endif
    }

    [Theory]
    [InlineData(false, true, Placement)]
    [InlineData(true, false, Placement)]
    [InlineData(true, true, "interstitial")]
    public void A_showing_that_cannot_play_fails_at_once_with_one_finish_and_no_card(bool initialise, bool online, string placement)
    {
        var (f, ads, reports, card) = Setup(initialise);
        f.Reachability.Current = online ? NetworkReachability.ReachableViaLocalArea : NetworkReachability.NotReachable;
        reports.Lines.Clear();

        ads.Show(placement);
        f.Host.RunSeconds(40);

        Assert.Equal(1, reports.Count("error"));
        Assert.Equal(["finish " + placement + " Failed"], reports.Finishes);
        Assert.DoesNotContain(reports.Lines, l => l.StartsWith("start", StringComparison.Ordinal));
        Assert.False(card.IsShowing);
    }

    [Fact]
    public void Watched_to_the_end_the_card_finishes_once_after_five_seconds()
    {
        var (f, ads, reports, card) = Setup();

        ads.Show(Placement);
        Assert.Contains("start " + Placement, reports.Lines);
        Assert.True(card.card!.ActiveInHierarchy);
        Assert.True(card.testBadge!.ActiveInHierarchy);
        f.Host.RunSeconds(4.9);
        Assert.Empty(reports.Finishes);
        Assert.True(card.progressFill!.Size.X > card.progressWidth * 0.9f);

        f.Host.RunSeconds(0.2);
        f.Host.RunSeconds(40);

        Assert.Equal(["finish " + Placement + " Finished"], reports.Finishes);
        Assert.False(card.card.ActiveInHierarchy);
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void Skip_is_offered_from_the_second_second_and_pressing_it_reports_skipped_once()
    {
        var (f, ads, reports, card) = Setup();

        ads.Show(Placement);
        f.Host.RunSeconds(0.9);
        Assert.False(card.IsSkipOffered);
        card.Skip();
        Assert.Empty(reports.Finishes);

        f.Host.RunSeconds(0.6);
        Assert.True(card.IsSkipOffered);
        Tests.UI.Screens.ScreenDriver.Click(f, Tests.UI.Screens.ScreenDriver.Button(f, "SKIP"));
        f.Host.RunSeconds(40);

        Assert.Equal(["finish " + Placement + " Skipped"], reports.Finishes);
        Assert.False(card.card!.ActiveInHierarchy);
    }

    [Fact]
    public void A_video_that_never_ends_fails_once_after_thirty_seconds()
    {
        var (f, ads, reports, card) = Setup();
        card.videoSeconds = 1000;

        ads.Show(Placement);
        f.Host.RunSeconds(29.9);
        Assert.Empty(reports.Finishes);

        f.Host.RunSeconds(0.2);
        Assert.Equal(["finish " + Placement + " Failed"], reports.Finishes);
        Assert.Equal(1, reports.Count("error"));

        f.Host.RunSeconds(60);
        Assert.Single(reports.Finishes);
        Assert.False(card.IsShowing);
    }

    [Fact]
    public void Every_showing_gets_exactly_one_finish_also_one_asked_for_while_another_plays()
    {
        var (f, ads, reports, card) = Setup();

        ads.Show(Placement);
        f.Host.RunSeconds(1);
        ads.Show(Placement);
        Assert.Equal(["finish " + Placement + " Failed"], reports.Finishes);
        Assert.True(card.IsShowing);

        f.Host.RunSeconds(4.5);
        ads.Show(Placement);
        f.Host.RunSeconds(6);
        f.Host.Scene.FindComponent<AdVideoCard>()!.SceneObject.SetActive(false);
        ads.Show(Placement);
        f.Host.RunSeconds(40);

        Assert.Equal(
            ["finish " + Placement + " Failed", "finish " + Placement + " Finished", "finish " + Placement + " Finished", "finish " + Placement + " Failed"],
            reports.Finishes);
    }

    [Fact]
    public void A_card_switched_off_in_the_middle_of_a_showing_ends_it_as_failed()
    {
        var (f, ads, reports, card) = Setup();

        ads.Show(Placement);
        f.Host.RunSeconds(2);
        card.SceneObject.SetActive(false);
        f.Host.RunSeconds(40);

        Assert.Equal(["finish " + Placement + " Failed"], reports.Finishes);
    }

    private sealed class AdReports : IAdListener
    {
        public List<string> Lines { get; } = [];

        public List<string> Finishes => Lines.FindAll(l => l.StartsWith("finish", StringComparison.Ordinal));

        public int Count(string kind) => Lines.FindAll(l => l.StartsWith(kind, StringComparison.Ordinal)).Count;

        public void OnAdsReady(string placementId) => Lines.Add("ready " + placementId);

        public void OnAdsDidError(string message) => Lines.Add("error " + message);

        public void OnAdsDidStart(string placementId) => Lines.Add("start " + placementId);

        public void OnAdsDidFinish(string placementId, ShowResult showResult) => Lines.Add("finish " + placementId + " " + showResult);
    }
}
