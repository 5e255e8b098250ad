using Brumvale.Game.Daily;
using Brumvale.Platform.Board;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Platform.Board;

public sealed class WorldStandingFeedTests
{
    private const int Today = 739_609;

    private static readonly WorldBoardRow[] Two = [new(1, "KESTREL", 48210), new(2, "ACE", 900)];

    private sealed class View : IWorldBoardView
    {
        public WorldBoardPage? Board { get; set; }

        public bool Unreachable { get; set; }

        public int Refreshed { get; private set; }

        public void Refresh() => Refreshed++;
    }

    private static readonly Dictionary<string, (WorldBoardPage? Page, bool Lost, WorldStanding Shown)> Cases = new()
    {
        ["no answer yet"] = (null, false, new(WorldStandingFeed.Asking, [], 0, 0)),
        ["no answer, the board cannot be reached"] = (null, true, new(WorldStandingFeed.CannotReach, [], 0, 0)),
        ["an answer for another day"] = (new(Today - 1, Two, Two[0], 2), false, new(WorldStandingFeed.Asking, [], 0, 0)),
        ["an answer for another day, the board lost since"] = (new(Today - 1, Two, Two[0], 2), true, new(WorldStandingFeed.CannotReach, [], 0, 0)),
        ["today, with the player's place"] = (new(Today, Two, new(14, "ME", 10), 2311), false, new(string.Empty, [new("KESTREL", 48210), new("ACE", 900)], 14, 2311)),
        ["today, the player not on it"] = (new(Today, Two, null, 2), false, new(string.Empty, [new("KESTREL", 48210), new("ACE", 900)], 0, 2)),
        ["today, no run on it yet"] = (new(Today, [], null, 0), false, new(DailyScreen.NoRunYet, [], 0, 0)),
        ["today's answer, the board lost since"] = (new(Today, Two, Two[1], 2), true, new(string.Empty, [new("KESTREL", 48210), new("ACE", 900)], 2, 2)),
        ["names from outside"] = (new(Today, [new(1, "KESTRELWING", 5), new(2, "A\nB\u202E", 4)], null, 2), false, new(string.Empty, [new("KESTR...", 5), new("AB", 4)], 0, 2)),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_screen_is_told_how_the_board_stands_today(string name)
    {
        var (page, lost, shown) = Cases[name];
        var feed = new WorldStandingFeed(new View { Board = page, Unreachable = lost });

        var standing = feed.Standing(Today);

        Assert.Equal((shown.Status, shown.Place, shown.Players), (standing.Status, standing.Place, standing.Players));
        Assert.Equal(shown.Top, standing.Top);
    }

    [Fact]
    public void A_new_standing_comes_only_with_a_new_page_or_when_the_board_is_lost_or_found_and_reading_asks_nothing()
    {
        var view = new View();
        var feed = new WorldStandingFeed(view);
        var asking = feed.Standing(Today);
        Assert.Same(asking, feed.Standing(Today));

        view.Board = new WorldBoardPage(Today, Two, null, 2);
        var first = feed.Standing(Today);
        Assert.NotSame(asking, first);
        Assert.Same(first, feed.Standing(Today));

        // The same answer fetched again is a new page: shown anew, once.
        view.Board = view.Board with { };
        var again = feed.Standing(Today);
        Assert.NotSame(first, again);
        Assert.Same(again, feed.Standing(Today));

        view.Unreachable = true;
        var lost = feed.Standing(Today);
        Assert.NotSame(again, lost);
        Assert.Same(lost, feed.Standing(Today));

        // The next day: the page of the day before is no answer.
        Assert.Equal(WorldStandingFeed.CannotReach, feed.Standing(Today + 1).Status);

        // Reading, once a second, never asks the board: only the screen's asking again does.
        Assert.Equal(0, view.Refreshed);
        feed.AskAgain();
        Assert.Equal(1, view.Refreshed);
    }
}
