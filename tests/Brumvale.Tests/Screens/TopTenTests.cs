/*
 * Drives the top ten screen through its buttons and compares the rows shown with the table held by
 * HighscoreSystem. Each test builds its own fixture and lets it settle before clicking, then finds
 * buttons by their caption.
 */
using Brumvale.UI.Highscores;
using static Brumvale.Tests.Screens.ScreenDriver;

namespace Brumvale.Tests.Screens;

public sealed class TopTenTests
{
    [Fact]
    public void On_a_fresh_store_the_top_ten_shows_the_ten_default_entries_best_first()
    {
        var f = new GameFixture();
        Settle(f);

        Click(f, "TOP TEN");

        var rows = Controller.highscoresScreen!.container!.Transform;
        Assert.Equal(10, rows.ChildCount);
        var first = rows.GetChild(0).SceneObject.GetComponent<HighscoreItem>()!;
        var last = rows.GetChild(9).SceneObject.GetComponent<HighscoreItem>()!;
        Assert.Equal(("1. ZOBRIK", "10000"), (first.nameText!.Text, first.scoreText!.Text));
        Assert.Equal(("10. PLONDU", "1000"), (last.nameText!.Text, last.scoreText!.Text));
        // Y grows downwards, so the best entry must have the smaller one.
        Assert.True(first.nameText.ScreenRect.Y < last.nameText.ScreenRect.Y);
    }

    [Fact]
    public void Clear_scores_asks_first_and_a_confirmed_clear_empties_the_table_and_the_list_for_good()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "TOP TEN");

        Click(f, "CLEAR SCORES");
        Assert.True(f.Host.Scene.FindComponent<ClearScoresDialog>()!.IsOpen);
        // Declining must leave the table whole, which is checked before the dialog is opened a
        // second time.
        Click(f, "KEEP");
        Assert.Equal(10, HighscoreSystem.instance!.GetHighScores().Count);

        Click(f, "CLEAR SCORES");
        Click(f, "CLEAR");
        // Gives the scene a frame to drop the removed rows before they are counted.
        f.Host.Step();

        Assert.Empty(HighscoreSystem.instance.GetHighScores());
        Assert.Equal(0, Controller.highscoresScreen!.container!.Transform.ChildCount);
        // Leaving and reopening the screen shows that the empty list was not just a passing state
        // of the open one.
        Click(f, "BACK");
        Click(f, "TOP TEN");
        Assert.Equal(0, Controller.highscoresScreen.container.Transform.ChildCount);
    }
}
