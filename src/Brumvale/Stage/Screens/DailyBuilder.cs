/*
 * Lays out the daily screen and connects its labels to a DailyScreen component, which is also what
 * Build returns. The labels that depend on the day's data start empty here, and the component
 * holds references to them along with the run and the world board. Column makes a headed group,
 * and List adds one multi-line label to it. A table is therefore several labels side by side,
 * whose rows match only because they share a top and a height.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.Game.Daily;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The DAILY screen: the title and today's date over three columns (the day's top ten here, the week's days,
/// the world's top ten and the player's place), PLAY for the day's run and BACK to the menu.
/// </summary>
internal static class DailyBuilder
{
    private const float TitleHeight = 22;
    private const float LineHeight = 11;
    private const float ListHeight = 120;
    /// <summary>
    /// Three columns and two gaps take 3 * 160 + 2 * 12 = 504 of the panel's 540, which leaves 18
    /// at each side.
    /// </summary>
    private const float ColumnWidth = 160;
    private const float ColumnGap = 12;

    public static DailyScreen Build(SceneObject canvas, ScreenController screens, DailyRun? daily, IWorldBoard board)
    {
        var screen = Widgets.Screen(canvas, "Daily", ScreenLayers.ScreenFocus);
        var view = screen.AddComponent<DailyScreen>();
        view.daily = daily;
        view.board = board;

        var panel = Widgets.Panel(screen, "Panel", Widgets.Centre, new Vector2(540, 268), Vector2.Zero).SceneObject;
        var rows = new TopDown(12);
        Widgets.Text(panel, "Title", "DAILY RUN", Widgets.Top, new Vector2(300, TitleHeight), rows.Next(TitleHeight, 2), scale: 2);
        view.dateText = Widgets.Text(panel, "Date", string.Empty, Widgets.Top, new Vector2(300, LineHeight), rows.Next(LineHeight, 12), color: GameLook.Theme.Accent);
        var top = rows.Next(LineHeight, 6).Y;
        // Lists sit inside a column that itself starts at top, so they are given listTop - top,
        // which is 11 + 6 = 17, and not the panel offset.
        var listTop = top + LineHeight + 6;

        var today = Column(panel, "Today", "TODAY HERE", -(ColumnWidth + ColumnGap), top);
        view.todayRanks = List(today, "Ranks", TextAlign.Right, 24, 30, listTop - top);
        view.todayScores = List(today, "Scores", TextAlign.Right, 70, 62, listTop - top);
        // This line takes the same place as the first row of the lists, so it and the rows are not
        // meant to show text together.
        view.todayEmpty = Widgets.Text(today, "None", string.Empty, Widgets.Top, new Vector2(ColumnWidth, LineHeight), new Vector2(0, listTop - top), color: GameLook.Theme.TextDim);

        var week = Column(panel, "Week", "THIS WEEK", 0, top);
        // Days are set left from 30 and bests set right up to 130, so a row's two texts have 100
        // units between them.
        view.weekDays = List(week, "Days", TextAlign.Left, 60, 30, listTop - top);
        view.weekBests = List(week, "Bests", TextAlign.Right, 60, 70, listTop - top);

        var world = Column(panel, "World", "THE WORLD", ColumnWidth + ColumnGap, top);
        view.worldStatus = Widgets.Text(world, "Status", string.Empty, Widgets.Top, new Vector2(ColumnWidth, LineHeight), new Vector2(0, listTop - top), color: GameLook.Theme.TextDim);
        // The three boxes run 0 to 22, 26 to 96 and 100 to 156, which fits the 160 column with
        // gaps of 4.
        view.worldRanks = List(world, "Ranks", TextAlign.Right, 22, 0, listTop - top);
        view.worldNames = List(world, "Names", TextAlign.Left, 70, 26, listTop - top);
        view.worldScores = List(world, "Scores", TextAlign.Right, 56, 100, listTop - top);
        view.worldPlace = Widgets.Text(world, "Place", string.Empty, Widgets.Top, new Vector2(ColumnWidth, LineHeight), new Vector2(0, listTop - top + ListHeight + 4), color: GameLook.Theme.Accent);

        Widgets.Button(panel, "Play", "PLAY", Widgets.Bottom, new Vector2(160, Widgets.BigButtonHeight), new Vector2(0, -14), view.Play, textScale: 2);
        // The inset of 18 puts the button's right end level with the right edge of the world
        // column.
        Widgets.Button(panel, "Back", "BACK", Widgets.BottomRight, new Vector2(100, Widgets.ButtonHeight), new Vector2(-18, -18), screens.Back);
        return view;
    }

    /// <summary>A column of the screen with its heading, <paramref name="x"/> from the panel's middle.</summary>
    private static SceneObject Column(SceneObject panel, string name, string heading, float x, float top)
    {
        var column = Widgets.Group(panel, name, Widgets.Top, new Vector2(ColumnWidth, ListHeight + 40), new Vector2(x, top));
        Widgets.Text(column, "Heading", heading, Widgets.Top, new Vector2(ColumnWidth, LineHeight), Vector2.Zero, color: GameLook.Theme.TextDim);
        return column;
    }

    /// <summary>One line a row, <paramref name="x"/> from the column's left edge.</summary>
    private static Label List(SceneObject column, string name, TextAlign align, float width, float x, float y)
    {
        var list = Widgets.Text(column, name, string.Empty, Widgets.TopLeft, new Vector2(width, ListHeight), new Vector2(x, y), align: align);
        // Lists of different lengths must all start at the top, or a rank would no longer stand
        // beside its score.
        list.VerticalAlign = VerticalAlign.Top;
        return list;
    }
}
