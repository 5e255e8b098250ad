/*
 * Covers the top ten from the stored table to the rows on screen, and the path by which a finished
 * run enters it. Display tests seed the preferences or take the default entries, open TOP TEN and
 * read the HighscoreItem rows under the container. Run tests let the craft fall, set the score by
 * hand and run the host for 1.1 seconds, after which the game has judged that score. RunStanding,
 * which gives the place and its wording, is also tested alone without a game.
 */
using Brumvale.UI.Highscores;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class TopTenTests
{
    [Fact]
    public void On_a_fresh_store_the_top_ten_shows_the_ten_default_entries_best_first()
    {
        var f = new GameFixture();
        Settle(f);

        Click(f, "TOP TEN");

        // The rows are children of the container in rank order, so child 0 is the best entry and
        // child 9 the tenth.
        var rows = Controller.highscoresScreen!.container!.Transform;
        Assert.Equal(10, rows.ChildCount);
        var first = rows.GetChild(0).SceneObject.GetComponent<HighscoreItem>()!;
        var last = rows.GetChild(9).SceneObject.GetComponent<HighscoreItem>()!;
        Assert.Equal(("1.", "ZOBRIK", "10000"), (first.rankText!.Text, first.nameText!.Text, first.scoreText!.Text));
        Assert.Equal(("10.", "PLONDU", "1000"), (last.rankText!.Text, last.nameText!.Text, last.scoreText!.Text));
        Assert.True(first.nameText.ScreenRect.Y < last.nameText.ScreenRect.Y);
        Assert.False(Controller.highscoresScreen.emptyText!.ActiveInHierarchy);
        Assert.Equal(1, f.Host.LogLines.Count("HIGHSCORE #1 ZOBRIK : 10000"));
        Assert.Equal(1, f.Host.LogLines.Count("HIGHSCORE #10 PLONDU : 1000"));
    }

    [Theory]
    [InlineData(20000.5f, "# NEW HIGHSCORE: 20000.5", "fanfare")]
    [InlineData(12000f, "# NEW HIGHSCORE: 12000", "fanfare")]
    [InlineData(999.25f, "# SCORE: 999.25 NOT A NEW HIGHSCORE", "game-over")]
    [InlineData(12.9f, "# SCORE: 12.9 NOT A NEW HIGHSCORE", "game-over")]
    public void The_end_of_a_run_logs_its_score_and_whether_it_made_the_top_ten_and_sounds_it(float score, string line, string sound)
    {
        var f = new GameFixture(online: false);
        FallToDeath(f);
        // The score is replaced after the fall but before the 1.1 seconds in which the run's end
        // is handled, so this value is the one judged. The lowest default entry is 1000: 999.25
        // misses the table, while 12000 beats even the first entry, 10000.
        f.Game.scoreController.score = score;
        f.Host.RunSeconds(1.1);

        // The table's own log lines begin with "HIGHSCORE #", so the prefix "# " picks out just
        // the result line, which must appear exactly once.
        Assert.Single(f.Host.LogLines.Lines, l => l.Message.StartsWith("# ", StringComparison.Ordinal));
        Assert.Contains((Engine.Diagnostics.LogLevel.Info, line), f.Host.LogLines.Lines);
        Assert.Equal(1, f.Audio.Count(Engine.Audio.AudioCall.Play, sound));
    }

    [Theory]
    [InlineData("AB\r\nCD", "ABCD")]
    [InlineData("\u001b[31mRED\a\0", "[31mRED")]
    [InlineData("\u202EKCILC\u2028X", "KCILCX")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", "ABCDEFGHIJKLMNOPQRSTUVWXYZ0...")]
    [InlineData("ÉÜÖ ZOBRIK", "ÉÜÖ ZOBRIK")]
    public void An_edited_name_shows_on_one_line_within_its_column(string stored, string shown)
    {
        // An edited file: the table is there, with one hand-made name at the top.
        var prefs = GameFixture.TutorialDone();
        prefs.SetInt(HighscoreSystem.HIGHSCORES_INIT, 1);
        prefs.SetFloat(HighscoreSystem.ScoreKey(0), 5000);
        prefs.SetString(HighscoreSystem.NameKey(0), stored);
        var f = new GameFixture(prefs: prefs);
        Settle(f);

        Click(f, "TOP TEN");

        var first = Controller.highscoresScreen!.container!.Transform.GetChild(0).SceneObject.GetComponent<HighscoreItem>()!;
        var name = first.nameText!;
        // Control and direction characters are dropped, not replaced: the line break in "AB\r\nCD"
        // leaves "ABCD", and an escape sequence loses its escape character but keeps "[31m". The
        // name of 36 characters is cut to its first 27 and three dots.
        Assert.Equal(shown, name.Text);
        Assert.Equal(1, name.Layout.Lines.Length);
        Assert.True(name.Layout.Size.X <= name.Size.X, $"{name.Layout.Size.X} wide in a column of {name.Size.X}");
        // The cleaning is for display only; the stored name keeps its raw characters.
        Assert.Equal(stored, f.Host.Services.Prefs.GetString(HighscoreSystem.NameKey(0)));
    }

    [Fact]
    public void An_edited_table_shows_sorted_without_the_places_that_hold_no_score()
    {
        var prefs = GameFixture.TutorialDone();
        // With this flag set the default entries are not filled in, so only the five places
        // written below can show up.
        prefs.SetInt(HighscoreSystem.HIGHSCORES_INIT, 1);
        // Places 0 and 1 hold no finite number and are left out. The rest sort to 300 (P3), 200
        // (P4) and 100 (P2), and are ranked afresh from 1 whatever place they were stored in.
        float[] stored = [float.NaN, float.PositiveInfinity, 100, 300, 200];
        for (var i = 0; i < stored.Length; i++)
        {
            prefs.SetFloat(HighscoreSystem.ScoreKey(i), stored[i]);
            prefs.SetString(HighscoreSystem.NameKey(i), "P" + i);
        }

        var f = new GameFixture(prefs: prefs);
        Settle(f);
        Click(f, "TOP TEN");

        var rows = Controller.highscoresScreen!.container!.Transform;
        // Rows already destroyed are filtered out, so that only live ones are compared.
        var shown = Enumerable.Range(0, rows.ChildCount).Select(i => rows.GetChild(i).SceneObject.GetComponent<HighscoreItem>()!)
            .Where(row => !row.SceneObject.IsDestroyed).Select(row => (row.rankText!.Text, row.nameText!.Text, row.scoreText!.Text));
        Assert.Equal([("1.", "P3", "300"), ("2.", "P4", "200"), ("3.", "P2", "100")], shown);
    }

    [Fact]
    public void Ranks_names_and_scores_stand_in_three_columns_whatever_the_rank_s_width()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "TOP TEN");

        var rows = Controller.highscoresScreen!.container!.Transform;
        var first = rows.GetChild(0).SceneObject.GetComponent<HighscoreItem>()!;
        var last = rows.GetChild(9).SceneObject.GetComponent<HighscoreItem>()!;

        // Every row's place ends at one x and its name starts at one x, "10." as much as "1.".
        static float RankEnd(HighscoreItem row) => row.rankText!.ScreenRect.X + row.rankText.Layout.CaretX(row.rankText.Text.Length);
        // Caret positions are measured within the label, so the label's own X is added to get a
        // place on screen. Comparing the label rectangles alone would miss how the text is aligned
        // inside them.
        static float NameStart(HighscoreItem row) => row.nameText!.ScreenRect.X + row.nameText.Layout.CaretX(0);
        Assert.Equal(RankEnd(first), RankEnd(last), 0.01f);
        Assert.Equal(NameStart(first), NameStart(last), 0.01f);
        Assert.True(RankEnd(first) < NameStart(first));
        Assert.Equal(first.scoreText!.ScreenRect.Right, last.scoreText!.ScreenRect.Right, 0.01f);
    }

    [Fact]
    public void After_clearing_the_top_ten_the_next_run_s_score_takes_the_first_place()
    {
        var f = new GameFixture(online: false);
        Settle(f);
        Click(f, "TOP TEN");
        Click(f, "CLEAR SCORES");
        Click(f, "CLEAR");
        // The cleared list has to be left before a run can be started from the menu.
        Click(f, "BACK");

        FallToDeath(f);
        // The table is empty by now, so even a score this low is a new highscore and leads to the
        // name entry screen.
        f.Game.scoreController.score = 42.5f;
        f.Host.RunSeconds(1.1);
        Assert.Equal(global::Brumvale.UI.Screens.ScreenState.NewHighscore, Controller.currentState);
        SettledIn(f);
        f.Host.Type("ada");
        f.Host.Step();
        Click(f, "SAVE");

        // The entry is stored in changed form: the typed "ada" becomes "ADA", and 42.5 is kept as
        // 42.
        var table = HighscoreSystem.instance!.GetHighScores();
        Assert.Equal([("ADA", 42f)], table.Select(h => (h.name, h.score)));
    }

    [Fact]
    public void Clear_scores_asks_first_and_a_confirmed_clear_empties_the_table_and_the_list_for_good()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "TOP TEN");

        Click(f, "CLEAR SCORES");
        var clear = f.Host.Scene.FindComponent<ClearScoresDialog>()!;
        Assert.True(clear.IsOpen);
        var texts = new List<Engine.UI.Label>();
        clear.dialog!.GetComponentsInChildren(texts);
        Assert.Contains(texts, l => l.Text.Contains("BEST RUN", StringComparison.Ordinal));
        // Declining must leave all ten entries in place, so the dialog is opened twice: once to
        // refuse and once to confirm.
        Click(f, "KEEP");
        Assert.Equal(10, HighscoreSystem.instance!.GetHighScores().Count);

        Click(f, "CLEAR SCORES");
        Click(f, "CLEAR");
        f.Host.Step();

        Assert.Empty(HighscoreSystem.instance.GetHighScores());
        Assert.Equal(0, Controller.highscoresScreen!.container!.Transform.ChildCount);
        // Opening the screen again shows that an emptied table stays empty and isn't refilled with
        // the default entries.
        Click(f, "BACK");
        Click(f, "TOP TEN");
        Assert.Equal(0, Controller.highscoresScreen.container.Transform.ChildCount);
        var empty = Controller.highscoresScreen.emptyText!;
        Assert.True(empty.ActiveInHierarchy);
        Assert.Equal("NO SCORES YET", empty.GetComponent<Engine.UI.Label>()!.Text);
    }

    /// <summary>A run ended offline with this score; a new highscore is saved as ADA. The game-over screen is up.</summary>
    private static void EndRun(GameFixture f, float score)
    {
        FallToDeath(f);
        // Set between the fall and the wait, so that the end of the run judges this score and not
        // the one the fall earned.
        f.Game.scoreController.score = score;
        f.Host.RunSeconds(1.1);
        // A score that misses the table skips the name entry and goes straight to game over, so
        // both paths must meet at the check below.
        if (Controller.currentState == global::Brumvale.UI.Screens.ScreenState.NewHighscore)
        {
            SettledIn(f);
            f.Host.Type("ada");
            f.Host.Step();
            Click(f, "SAVE");
        }

        Assert.Equal(global::Brumvale.UI.Screens.ScreenState.GameOver, Controller.currentState);
    }

    /// <summary>
    /// Looked up through Controller on each read, so it gives the current text after every run.
    /// </summary>
    private static string BestShown => Controller.gameOverScreen!.bestText!.Text;

    [Theory]
    [InlineData(20000f, 1, "BEST 20000", "NEW HIGHSCORE: 1ST PLACE")]
    [InlineData(10000f, 2, "BEST 10000", "NEW HIGHSCORE: 2ND PLACE")]
    [InlineData(999f, 0, "BEST 999", "")]
    public void Game_over_shows_the_player_s_own_best_and_the_place_a_new_highscore_took(float score, int rank, string best, string place)
    {
        var f = new GameFixture(online: false);
        EndRun(f, score);

        var screen = Controller.gameOverScreen!;
        Assert.Equal((best, place), (screen.bestText!.Text, screen.placeText!.Text));
        // FindIndex gives -1 when ADA is not in the table, so adding 1 turns "absent" into 0 and
        // an index into a place. A score of 10000 ties with the default first entry and goes in
        // after it, at place 2.
        Assert.Equal(rank, HighscoreSystem.instance!.GetHighScores().FindIndex(h => h.name == "ADA") + 1);
    }

    [Fact]
    public void The_best_on_game_over_is_the_best_of_the_player_s_runs_since_the_top_ten_was_cleared()
    {
        var f = new GameFixture(online: false);
        // The fraction is cut, not rounded: 3000.9 shows as 3000.
        EndRun(f, 3000.9f);
        Assert.Equal("BEST 3000", BestShown);

        f.Game.RestartGame();
        EndRun(f, 500);
        Assert.Equal("BEST 3000", BestShown);

        f.Game.RestartGame();
        Settle(f);
        Click(f, "TOP TEN");
        Click(f, "CLEAR SCORES");
        Click(f, "CLEAR");
        Click(f, "BACK");
        // 200 is far below the earlier 3000, so seeing it as the best proves that clearing the
        // table also resets the player's own best.
        EndRun(f, 200);
        Assert.Equal("BEST 200", BestShown);
    }

    [Theory]
    [InlineData(new[] { 500, 300, 100 }, 300, true, 3)]
    [InlineData(new[] { 500, 300, 100 }, 301, true, 2)]
    [InlineData(new int[0], 42, true, 1)]
    [InlineData(new int[0], 0, false, 0)]
    [InlineData(new[] { 500 }, 800, true, 1)]
    public void A_new_highscore_goes_in_after_every_stored_score_at_least_as_high(int[] stored, int score, bool isNew, int place)
    {
        // The scores are given best first, the order in which the place is counted.
        var table = stored.Select(s => new Highscore(s, "X")).ToList();

        // A 300 against 500, 300, 100 lands behind its equal, at place 3, while 301 passes it and
        // takes place 2. An empty table gives place 1, and a score that isn't new gives 0. The own
        // best of 7 is merely passed through, so it has to come back unchanged.
        Assert.Equal(new RunStanding(7, place), RunStanding.Of(table, score, isNew, ownBest: 7));
    }

    /// <summary>
    /// Places 1, 2 and 3 each have their own ending, and the others tried here take TH. The own
    /// best plays no part in this text, so it is 0.
    /// </summary>
    [Theory]
    [InlineData(1, "1ST")]
    [InlineData(2, "2ND")]
    [InlineData(3, "3RD")]
    [InlineData(4, "4TH")]
    [InlineData(10, "10TH")]
    public void Places_read_as_ordinals(int place, string words)
        => Assert.Equal("NEW HIGHSCORE: " + words + " PLACE", new RunStanding(0, place).PlaceText);
}
