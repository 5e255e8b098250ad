/*
 * Plays the name entry through simulated keys, text, pointer and pad, then checks what the dialog,
 * the score table and the later screens show. NewHighscore brings an offline game to an open
 * dialog that already accepts input, and most tests start from it. Two theories skip the game and
 * call the dialog's static rules, RefusalOf for the reason and AcceptName for the saved form. The
 * remaining tests build their own fixture, because they need a score that may not qualify or a run
 * whose counter is read first.
 */
using Brumvale.Engine.Audio;
using Brumvale.Engine.Input;
using Brumvale.Stage;
using Brumvale.UI.Highscores;
using Brumvale.UI.Screens;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Highscores;

public sealed class NameEntryTests
{
    /// <summary>A run that ends offline with a score for the top ten: the name entry opens, its field has the keys.</summary>
    private static GameFixture NewHighscore(int score = 12345)
    {
        var f = new GameFixture(online: false);
        FallToDeath(f);
        // Written after the fall, so points earned on the way down cannot change it, and before
        // the wait, during which the next screen is chosen from the score.
        f.Game.scoreController.score = score;
        f.Host.RunSeconds(1.1);
        Assert.Equal(ScreenState.NewHighscore, Controller.currentState);
        // A screen opened by a crash ignores input in its first moments, so anything typed before
        // this wait ends would be lost.
        SettledIn(f);
        return f;
    }

    /// <summary>
    /// Spaces at the ends go but the one inside "a b" stays. The snowman is dropped while Ö is
    /// kept, so "jö☃" is saved as two letters.
    /// </summary>
    [Theory]
    [InlineData("  ace ", "ACE")]
    [InlineData("a b", "A B")]
    [InlineData("brumvale", "BRUMVALE")]
    [InlineData("jö☃", "JÖ")]
    public void A_typed_name_saved_with_enter_is_trimmed_upper_cased_and_kept_to_what_the_font_draws(string typed, string saved)
    {
        var f = NewHighscore();

        f.Host.Type(typed);
        // The step lets the field take in the typed text before Enter saves it.
        f.Host.Step();
        f.Host.TapKey(Key.Enter);

        Assert.Equal(ScreenState.GameOver, Controller.currentState);
        var table = HighscoreSystem.instance!.GetHighScores();
        // The entry is found by its score, since the name is the value under test.
        var entry = table.Find(h => h.score == 12345)!;
        Assert.Equal(saved, entry.name);

        // The daily run asks for no name: the world board takes the last one saved here.
        Assert.Equal(saved, Brumvale.Platform.Stored.StoredSettings.BoardName.Get());
    }

    /// <summary>
    /// Eight ß fit the field, but each becomes SS in capitals, which makes sixteen letters and so a
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("    ")]
    [InlineData("ßßßßßßßß")]
    public void A_refused_name_buzzes_shakes_the_field_says_why_and_keeps_the_dialog_open(string typed)
    {
        var f = NewHighscore();
        var dialog = Controller.newHighscoreDialog!;
        var field = dialog.nameInputField!;
        // Read before the refusal, so the shake can be shown both to move the field and to bring
        // it back to exactly this place.
        var rest = field.Transform.LocalPosition;

        f.Host.Paste(typed);
        f.Host.Step();
        Click(f, Button(f, "SAVE"));
        // Three frames land in the middle of the shake; the half second further down outlasts it.
        f.Host.Step(3);

        Assert.Equal(ScreenState.NewHighscore, Controller.currentState);
        Assert.Equal(typed, field.Text);
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "error"));
        Assert.Equal(NewHighscoreDialog.RefusalOf(typed), dialog.refusalText!.Text);
        Assert.NotEqual(string.Empty, dialog.refusalText.Text);
        Assert.True(dialog.refusalText.IsActiveAndEnabled);
        Assert.NotEqual(rest, field.Transform.LocalPosition);
        f.Host.RunSeconds(0.5);
        Assert.Equal(rest, field.Transform.LocalPosition);
        Assert.DoesNotContain(HighscoreSystem.instance!.GetHighScores(), h => h.score == 12345);

        // A full field takes a letter once one goes.
        Click(f, field);
        // With eight ß the field is full, and Backspace makes room for the letter. In the empty
        // case it has nothing to remove and the letter simply goes in. Either way the edit must
        // clear the refusal.
        f.Host.TapKey(Key.Backspace);
        f.Host.Type("a");
        f.Host.Step();
        Assert.Contains("a", field.Text, StringComparison.Ordinal);
        Assert.Equal(string.Empty, dialog.refusalText.Text);
    }

    /// <summary>
    /// Only whole points count: 1000.7 is taken as 1000, which ties tenth place and earns no entry,
    /// while 1001 beats it.
    /// </summary>
    [Theory]
    [InlineData(1000.7f, ScreenState.GameOver)]
    [InlineData(1001f, ScreenState.NewHighscore)]
    public void A_score_whose_whole_points_only_tie_the_tenth_goes_straight_to_the_game_over_screen(float score, ScreenState shown)
    {
        var f = new GameFixture(online: false);
        FallToDeath(f);
        f.Game.scoreController.score = score;
        f.Host.RunSeconds(1.1);

        Assert.Equal(shown, Controller.currentState);
    }

    /// <summary>
    /// Length is judged after trimming and again in capitals. " ABCDEFGH " is ten characters but
    /// eight once trimmed, so it passes. "straßen1" is eight as typed but nine as STRASSEN1, while
    /// "straße1" grows from seven to exactly eight.
    /// </summary>
    [Theory]
    [InlineData("", NewHighscoreDialog.EmptyNameRefusal)]
    [InlineData("   ", NewHighscoreDialog.EmptyNameRefusal)]
    [InlineData(" ABCDEFGH ", null)]
    [InlineData("ABCDEFGHI", NewHighscoreDialog.LongNameRefusal)]
    [InlineData("ßßßßßßßß", NewHighscoreDialog.LongCapitalsRefusal)]
    [InlineData("straßen1", NewHighscoreDialog.LongCapitalsRefusal)]
    [InlineData("straße1", null)]
    public void A_refusal_names_its_reason(string typed, string? reason)
        => Assert.Equal(reason, NewHighscoreDialog.RefusalOf(typed));

    /// <summary>
    /// AcceptName returns null where the name is refused, so a caller must check for it before
    /// saving. An accepted name may be longer than the typed one: "ÉßÜ" goes from three letters to
    /// four.
    /// </summary>
    [Theory]
    [InlineData("ÉßÜ", "ÉSSÜ")]
    [InlineData(" zobrik ", "ZOBRIK")]
    [InlineData("àçèñöü", "ÀÇÈÑÖÜ")]
    [InlineData("straße1", "STRASSE1")]
    [InlineData("ßßßßßßßß", null)]
    public void A_saved_name_is_in_the_capitals_the_font_draws_and_no_longer_than_eight_of_them(string typed, string? saved)
        => Assert.Equal(saved, NewHighscoreDialog.AcceptName(typed));

    [Fact]
    public void The_field_stops_at_the_longest_name_for_typing_and_pasting()
    {
        var f = NewHighscore();
        var field = Controller.newHighscoreDialog!.nameInputField!;

        f.Host.Type("ABCDEFGHIJKLMNOP");
        f.Host.Step();
        Assert.Equal("ABCDEFGH", field.Text);

        // Emptied first, because a field that is already full would take nothing from the paste.
        // The result stays in small letters, since capitals are made on saving and not in the
        // field.
        field.Text = string.Empty;
        f.Host.Paste("ninechars");
        f.Host.Step();
        Assert.Equal("ninechar", field.Text);
    }

    [Fact]
    public void The_same_whole_score_shows_on_the_counter_the_name_entry_the_top_ten_the_game_over_screen_and_a_share()
    {
        var f = new GameFixture(online: false);
        f.StartSafeRun();
        var counter = f.Game.scoreController;
        // Stops the score from growing by itself, so 7523.6 holds while the screens are compared.
        // Each of them must cut the fraction off; rounding would show 7524.
        counter.baseScorePerFrame = 0;
        counter.score = 7523.6f;
        f.Host.RunSeconds(0.2);
        Assert.Equal("7523", counter.scoreText.Text);

        f.Craft.KillPlayer();
        f.Host.RunSeconds(1.1);
        SettledIn(f);
        Assert.Equal("7523", Controller.newHighscoreDialog!.newHighscoreText!.Text);
        f.Host.Type("pip");
        f.Host.Step();
        Click(f, "SAVE");

        Assert.Equal("7523", Controller.gameOverScreen!.scoreText!.Text);
        // ShareTitle gets the raw score with its fraction and has to cut it itself.
        Assert.Equal("I just scored 7523 points in Brumvale!", GameOverScreen.ShareTitle(counter.score));
        Click(f, "MENU");
        Click(f, "TOP TEN");
        // Rows count from zero, so child 3 is fourth place, where 7523 lands in a fresh table.
        var row = Controller.highscoresScreen!.container!.Transform.GetChild(3).SceneObject.GetComponent<HighscoreItem>()!;
        Assert.Equal(("PIP", "7523"), (row.nameText!.Text, row.scoreText!.Text));
    }

    [Fact]
    public void The_name_entry_shows_the_score_and_a_saved_name_lands_on_the_top_ten_screen()
    {
        var f = NewHighscore(9500);
        Assert.Equal("9500", Controller.newHighscoreDialog!.newHighscoreText!.Text);
        f.Host.Type("pip");
        f.Host.Step();
        Click(f, "SAVE");
        Assert.Equal([ScreenState.GameOver], ShownScreens());
        Click(f, "MENU");

        Click(f, "TOP TEN");

        var rows = Controller.highscoresScreen!.container!.Transform;
        // Still ten rows after the save, so the new entry pushed one out instead of making the
        // list longer.
        Assert.Equal(10, rows.ChildCount);
        var second = rows.GetChild(1).SceneObject.GetComponent<HighscoreItem>()!;
        Assert.Equal(("2.", "PIP"), (second.rankText!.Text, second.nameText!.Text));
        Assert.Equal("9500", second.scoreText!.Text);
        // The name just saved stands out in the accent colour; another row, the fourth, keeps the
        // plain text colour.
        Assert.Equal(GameLook.Theme.Accent, second.nameText.Color);
        Assert.Equal(GameLook.Theme.Text, rows.GetChild(3).SceneObject.GetComponent<HighscoreItem>()!.nameText!.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_or_the_pads_east_button_leaves_the_entry_without_saving(bool pad)
    {
        var f = NewHighscore(5500);
        // ToList copies the names and scores now. A lazy query would only read the table at the
        // comparison, after the exit, and would compare it with itself.
        var before = HighscoreSystem.instance!.GetHighScores().Select(h => (h.name, h.score)).ToList();

        if (pad)
        {
            f.Host.TapPad(Engine.Input.PadButton.East);
        }
        else
        {
            f.Host.TapKey(Key.Escape);
        }

        Settle(f);
        Assert.Equal([ScreenState.GameOver], ShownScreens());
        Assert.Equal(before, HighscoreSystem.instance.GetHighScores().Select(h => (h.name, h.score)));
        Assert.Equal(NewHighscoreDialog.NotSavedText, Controller.gameOverScreen!.placeText!.Text);
    }

    [Fact]
    public void A_first_place_asks_skip_first_esc_again_stays_and_esc_then_enter_leaves_it_unsaved()
    {
        // 50000 takes first place, and only then does leaving ask first; the 5500 of the test
        // above leaves at once.
        var f = NewHighscore(50000);
        var dialog = Controller.newHighscoreDialog!;

        f.Host.TapKey(Key.Escape);
        Assert.True(dialog.IsSkipAsked);
        Assert.Equal(ScreenState.NewHighscore, Controller.currentState);
        // NO must also hand the keys back to the field, or the player could not go on typing.
        Click(f, "NO");
        Assert.False(dialog.IsSkipAsked);
        Assert.Same(dialog.nameInputField, f.Host.Scene.UI.Focused);

        // The second Esc answers the question with a no, so two quick presses cannot throw a first
        // place away.
        f.Host.TapKey(Key.Escape);
        f.Host.TapKey(Key.Escape);
        Assert.False(dialog.IsSkipAsked);
        Assert.Equal(ScreenState.NewHighscore, Controller.currentState);

        // Here Enter answers the open question with a yes; it does not save the name.
        f.Host.TapKey(Key.Escape);
        f.Host.TapKey(Key.Enter);
        Settle(f);
        Assert.Equal([ScreenState.GameOver], ShownScreens());
        Assert.DoesNotContain(HighscoreSystem.instance!.GetHighScores(), h => h.score == 50000);
        var gameOver = Controller.gameOverScreen!;
        // Unsaved in the top ten, the run is still the player's own best.
        Assert.Equal(("BEST 50000", NewHighscoreDialog.NotSavedText), (gameOver.bestText!.Text, gameOver.placeText!.Text));
    }
}
