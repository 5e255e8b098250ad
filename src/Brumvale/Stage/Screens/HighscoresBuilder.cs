/*
 * Builds the top-ten screen and the question that guards clearing it. One screen object carries
 * both the HighscoreScreen, which gets the row container, the row template and the empty message,
 * and the ClearScoresDialog, which gets a reference to that list. The Clear button opens the
 * question through Ask, and the dialog's own buttons call Cancel and Confirm on the same
 * component. Build returns the list and passes the dialog component out to its caller.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.UI.Highscores;
using Brumvale.UI.Screens;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The top-ten screen: a list rebuilt from the stored table each time it opens (the best three lit in the
/// accent colour), a back button, and a "clear scores" button that asks before it empties the table.
/// </summary>
internal static class HighscoresBuilder
{
    private const float TitleHeight = 22;
    private const float TitleGap = 10;
    private const float WarningHeight = 11;

    private static readonly Vector2 RowSize = new(320, 18);
    /// <summary>
    /// Two buttons of 150 inset by 20 use 340 of the panel's 380, which leaves 40 between them.
    /// </summary>
    private static readonly Vector2 FooterButton = new(150, Widgets.ButtonHeight);

    public static HighscoreScreen Build(SceneObject canvas, ScreenController screens, out ClearScoresDialog clearScores)
    {
        var screen = Widgets.Screen(canvas, "Highscores", ScreenLayers.ScreenFocus);
        var list = screen.AddComponent<HighscoreScreen>();
        // Must exist before the footer and the confirmation are built, since their buttons bind to
        // methods of this instance.
        clearScores = screen.AddComponent<ClearScoresDialog>();
        clearScores.highscoreScreen = list;

        var panel = Widgets.Panel(screen, "Panel", Widgets.Centre, new Vector2(380, 330), Vector2.Zero).SceneObject;
        var rows = new TopDown(10);
        Widgets.Text(panel, "Title", "TOP TEN", Widgets.Top, new Vector2(300, TitleHeight), rows.Next(TitleHeight, TitleGap), scale: 2);
        // Ten rows of 18 need 180 of these 200 units, and the remainder is for the gaps between
        // them.
        var rowsAt = rows.Next(200);
        list.container = Widgets.Column(panel, "Rows", Widgets.Top, new Vector2(RowSize.X, 200), rowsAt, 1);
        list.scoreTemplate = RowTemplate();
        list.emptyText = Widgets.Text(panel, "NoScores", HighscoreScreen.NoScores, Widgets.Top, RowSize, rowsAt, color: GameLook.Theme.TextDim).SceneObject;
        // The message occupies the same place as the first row, so it starts hidden and does not
        // cover a filled table.
        list.emptyText.SetActive(false);

        Widgets.Button(panel, "Back", "BACK", Widgets.BottomRight, FooterButton, new Vector2(-20, -14), screens.Back);
        Widgets.Button(panel, "Clear", "CLEAR SCORES", Widgets.BottomLeft, FooterButton, new Vector2(20, -14), clearScores.Ask);

        // Assigned last because the dialog's buttons need the component first, while the component
        // needs the finished dialog object.
        clearScores.dialog = BuildConfirmation(screen, clearScores);
        return list;
    }

    /// <summary>One row in three columns: the place set right, the name set left beside it, the score at the right.</summary>
    public static Template RowTemplate() => new("HighscoreRow", scene =>
    {
        var row = scene.CreateObject("HighscoreRow");
        row.AddComponent<UiElement>().Place(Widgets.Top, Widgets.Top, RowSize, Vector2.Zero);
        var item = row.AddComponent<HighscoreItem>();
        // Across the 320 row, the rank takes 10 to 34, the name 42 to 222 and the score 210 to
        // 310. Name and score are set from opposite ends, so they meet only when both are close to
        // their full width.
        item.rankText = Widgets.Text(row, "Rank", string.Empty, Widgets.Left, new Vector2(24, RowSize.Y), new Vector2(10, 0), align: TextAlign.Right);
        item.nameText = Widgets.Text(row, "Name", string.Empty, Widgets.Left, new Vector2(180, RowSize.Y), new Vector2(42, 0), align: TextAlign.Left);
        item.scoreText = Widgets.Text(row, "Score", string.Empty, Widgets.Right, new Vector2(100, RowSize.Y), new Vector2(-10, 0), align: TextAlign.Right);
        var tint = row.AddComponent<RankTint>();
        // The tint works on the very labels the item fills, so the item's three fields have to be
        // set before they are copied here.
        tint.rankText = item.rankText;
        tint.nameText = item.nameText;
        tint.scoreText = item.scoreText;
        return row;
    });

    private static SceneObject BuildConfirmation(SceneObject screen, ClearScoresDialog clearScores)
    {
        // A child of the highscore screen with a focus layer of its own, separate from the one the
        // table's buttons use.
        var dialog = Widgets.Screen(screen, "ClearScores", ScreenLayers.ScreenDialogFocus);
        Widgets.Dim(dialog, 0.6f);
        var panel = Widgets.DialogPanel(dialog, "Panel", Widgets.Centre, new Vector2(300, 116), Vector2.Zero).SceneObject;
        var lines = new TopDown(12);
        Widgets.Text(panel, "Question", "CLEAR ALL SCORES?", Widgets.Top, new Vector2(280, TitleHeight), lines.Next(TitleHeight, 8), scale: 2, color: GameLook.Theme.Accent);
        // Leaves room for two lines. The text ends at 12 + 22 + 8 + 22 = 64 of the panel's 116,
        // above the two buttons.
        Widgets.Text(panel, "Warning", ClearScoresDialog.Warning, Widgets.Top, new Vector2(280, 2 * WarningHeight), lines.Next(2 * WarningHeight));
        Widgets.Button(panel, "Keep", "KEEP", Widgets.BottomLeft, new Vector2(120, Widgets.ButtonHeight), new Vector2(20, -14), clearScores.Cancel);
        Widgets.Button(panel, "Confirm", "CLEAR", Widgets.BottomRight, new Vector2(120, Widgets.ButtonHeight), new Vector2(-20, -14), clearScores.Confirm);
        return dialog;
    }
}
