using Brumvale.Game.Daily;
using Brumvale.UI.Highscores;
using Brumvale.UI.Screens;

namespace Brumvale.Platform.Board;

/// <summary>
/// The world board as the DAILY screen reads it, from what the sender last fetched. A new standing is made
/// only when a new page has come or the board has been lost or found again; otherwise the screen gets the
/// very same one back and draws nothing anew. Names come from outside, so they are shown as the top ten
/// shows a stored one.
/// </summary>
public sealed class WorldStandingFeed(IWorldBoardView view) : IWorldBoard
{
    public const string Asking = "ASKING THE WORLD BOARD...";
    public const string CannotReach = "CANNOT REACH THE BOARD";

    private WorldStanding? _shown;
    private WorldBoardPage? _page;
    private bool _unreachable;
    private int _day;

    public WorldStanding Standing(int day)
    {
        var page = view.Board;
        var unreachable = view.Unreachable;
        if (_shown is null || !ReferenceEquals(page, _page) || unreachable != _unreachable || day != _day)
        {
            (_page, _unreachable, _day) = (page, unreachable, day);
            _shown = Of(page, unreachable, day);
        }

        return _shown;
    }

    public void AskAgain() => view.Refresh();

    private static WorldStanding Of(WorldBoardPage? page, bool unreachable, int day)
    {
        // An older page of the day still beats a line that the board is gone.
        if (page is null || page.Day != day)
        {
            return new WorldStanding(unreachable ? CannotReach : Asking, [], 0, 0);
        }

        var top = new WorldEntry[page.Top.Count];
        for (var i = 0; i < top.Length; i++)
        {
            top[i] = new WorldEntry(ShownName.Fit(page.Top[i].Name, DailyScreen.NameLength), page.Top[i].Score);
        }

        return new WorldStanding(top.Length == 0 ? DailyScreen.NoRunYet : string.Empty, top, page.You?.Place ?? 0, page.Players);
    }
}
