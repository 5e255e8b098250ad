/*
 * Checks how a remembered window placement is fitted to the monitors now present: it is kept if
 * enough of it shows, otherwise resized or centred. Cases run against a fixed pair of monitors,
 * and the whole placement is compared, monitor index included.
 */
using Brumvale.Engine.Hosting;

namespace Brumvale.Engine.Tests.Hosting;

public sealed class PlacementFitTests
{
    /// <summary>
    /// The second monitor stands to the right of the first, so its x positions start at 1920; it is
    /// also the smaller one.
    /// </summary>
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <summary>
    /// Centring halves the space left over: 1280 × 720 on the primary gives (1920 - 1280) / 2 = 320
    /// and (1080 - 720) / 2 = 180. The barely showing window has only a 20 × 10 corner on the
    /// primary.
    /// </summary>
    public static TheoryData<string, WindowPlacement, WindowPlacement> Cases => new()
    {
        { "kept where it was", new(false, 1280, 720, 0, 100, 80), new(false, 1280, 720, 0, 100, 80) },
        { "kept on the second monitor", new(true, 1000, 700, 1, 2000, 100), new(true, 1000, 700, 1, 2000, 100) },
        { "no position: centred on its monitor", new(false, 1280, 720, 1), new(false, 1280, 720, 1, 1920 + 0, 152) },
        { "off every monitor: centred on the primary", new(false, 1280, 720, 1, 5000, 3000), new(false, 1280, 720, 0, 320, 180) },
        { "barely showing: centred on the primary", new(false, 800, 600, 0, 1900, 1070), new(false, 800, 600, 0, 560, 240) },
        { "its monitor is gone: centred on the primary", new(false, 800, 600, 2, 3300, 100), new(false, 800, 600, 0, 560, 240) },
        { "larger than its monitor: clamped", new(false, 2560, 1440, 1, 1920, 0), new(false, 1280, 1024, 1, 1920, 0) },
        { "larger and off: clamped to the primary and centred", new(false, 4000, 3000, 0, -9000, 0), new(false, 1920, 1080, 0, 0, 0) },
        { "smaller than the least: grown to it", new(false, 100, 50, 0, 10, 10), new(false, 320, 180, 0, 10, 10) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_placement_is_fitted_to_the_monitors_there_are(string why, WindowPlacement stored, WindowPlacement expected)
    {
        var fitted = PlacementFit.Fit(stored, TwoMonitors, 320, 180);
        Assert.True(expected == fitted, $"{why}: {fitted}");
    }

    [Fact]
    public void Without_a_monitor_to_ask_the_placement_stays_as_it_was()
    {
        // With an empty monitor list even an unknown index and negative coordinates must come back
        // unchanged.
        var stored = new WindowPlacement(false, 1280, 720, 3, -50, -50);
        Assert.Equal(stored, PlacementFit.Fit(stored, [], 320, 180));
    }
}
