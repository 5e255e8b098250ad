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
    private static readonly Vector2 FooterButton = new(150, UiKit.ButtonHeight);

    public static HighscoreScreen Build(SceneObject canvas, ScreenController screens, out ClearScoresDialog clearScores)
    {
        var screen = UiKit.Screen(canvas, "Highscores", ScreenLayers.ScreenFocus);
        var list = screen.AddComponent<HighscoreScreen>();
        clearScores = screen.AddComponent<ClearScoresDialog>();
        clearScores.highscoreScreen = list;

        var panel = UiKit.Panel(screen, "Panel", UiKit.Centre, new Vector2(380, 330), Vector2.Zero).SceneObject;
        var rows = new TopDown(10);
        UiKit.Text(panel, "Title", "TOP TEN", UiKit.Top, new Vector2(300, TitleHeight), rows.Next(TitleHeight, TitleGap), scale: 2);
        var rowsAt = rows.Next(200);
        list.container = UiKit.Column(panel, "Rows", UiKit.Top, new Vector2(RowSize.X, 200), rowsAt, 1);
        list.scoreTemplate = RowTemplate();
        list.emptyText = UiKit.Text(panel, "NoScores", HighscoreScreen.NoScores, UiKit.Top, RowSize, rowsAt, color: GameLook.Theme.TextDim).SceneObject;
        list.emptyText.SetActive(false);

        UiKit.Button(panel, "Back", "BACK", UiKit.BottomRight, FooterButton, new Vector2(-20, -14), screens.Back);
        UiKit.Button(panel, "Clear", "CLEAR SCORES", UiKit.BottomLeft, FooterButton, new Vector2(20, -14), clearScores.Ask);

        clearScores.dialog = BuildConfirmation(screen, clearScores);
        return list;
    }

    /// <summary>One row in three columns: the place set right, the name set left beside it, the score at the right.</summary>
    public static Template RowTemplate() => new("HighscoreRow", scene =>
    {
        var row = scene.CreateObject("HighscoreRow");
        row.AddComponent<UiElement>().Place(UiKit.Top, UiKit.Top, RowSize, Vector2.Zero);
        var item = row.AddComponent<HighscoreItem>();
        item.rankText = UiKit.Text(row, "Rank", string.Empty, UiKit.Left, new Vector2(24, RowSize.Y), new Vector2(10, 0), align: TextAlign.Right);
        item.nameText = UiKit.Text(row, "Name", string.Empty, UiKit.Left, new Vector2(180, RowSize.Y), new Vector2(42, 0), align: TextAlign.Left);
        item.scoreText = UiKit.Text(row, "Score", string.Empty, UiKit.Right, new Vector2(100, RowSize.Y), new Vector2(-10, 0), align: TextAlign.Right);
        var tint = row.AddComponent<RankTint>();
        tint.rankText = item.rankText;
        tint.nameText = item.nameText;
        tint.scoreText = item.scoreText;
        return row;
    });

    private static SceneObject BuildConfirmation(SceneObject screen, ClearScoresDialog clearScores)
    {
        var dialog = UiKit.Screen(screen, "ClearScores", ScreenLayers.ScreenDialogFocus);
        UiKit.Dim(dialog, 0.6f);
        var panel = UiKit.DialogPanel(dialog, "Panel", UiKit.Centre, new Vector2(300, 116), Vector2.Zero).SceneObject;
        var lines = new TopDown(12);
        UiKit.Text(panel, "Question", "CLEAR ALL SCORES?", UiKit.Top, new Vector2(280, TitleHeight), lines.Next(TitleHeight, 8), scale: 2, color: GameLook.Theme.Accent);
        UiKit.Text(panel, "Warning", ClearScoresDialog.Warning, UiKit.Top, new Vector2(280, 2 * WarningHeight), lines.Next(2 * WarningHeight));
        UiKit.Button(panel, "Keep", "KEEP", UiKit.BottomLeft, new Vector2(120, UiKit.ButtonHeight), new Vector2(20, -14), clearScores.Cancel);
        UiKit.Button(panel, "Confirm", "CLEAR", UiKit.BottomRight, new Vector2(120, UiKit.ButtonHeight), new Vector2(-20, -14), clearScores.Confirm);
        return dialog;
    }
}
