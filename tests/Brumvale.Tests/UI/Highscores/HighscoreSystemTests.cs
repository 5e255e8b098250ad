/*
 * Holds the rules of the top ten: which scores enter, in what order they stand, and how damaged
 * preference files are read and repaired. Each test builds a GameFixture first, because that sets
 * HighscoreSystem.instance and the store it uses. Seeded starts from the default names, Edited
 * from a handmade file and the rest from an empty table. Names shows the table as the game reads
 * it, while Stored looks at the raw keys, so the two together tell a correct view from a correct
 * file.
 */
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;
using Brumvale.Platform;
using Brumvale.UI.Highscores;

namespace Brumvale.Tests.UI.Highscores;

public sealed class HighscoreSystemTests
{
    /// <summary>
    /// The instance is fetched after the fixture is built, since an earlier one would belong to the
    /// previous game.
    /// </summary>
    private static HighscoreSystem Seeded(out GameFixture f)
    {
        f = new GameFixture();
        var system = HighscoreSystem.instance!;
        system.InitializeHighscore();
        return system;
    }

    private static string[] Names(HighscoreSystem system) => [.. system.GetHighScores().Select(h => h.name)];

    /// <summary>
    /// The limit is strict: 1000 does not get in, 1000.5 does.
    /// </summary>
    [Theory]
    [InlineData(1000f, false)]
    [InlineData(1000.5f, true)]
    [InlineData(999.5f, false)]
    [InlineData(5000f, true)]
    [InlineData(10000f, true)]
    [InlineData(20000f, true)]
    public void On_the_seeded_table_a_score_is_new_exactly_when_the_save_would_keep_it(float score, bool isNew)
    {
        var system = Seeded(out _);
        // Asked before saving, because the save changes the table that the answer depends on.
        Assert.Equal(isNew, system.IsNewHighscore(score));

        system.SaveHighScore("NEW", score);
        Assert.Equal(isNew, Names(system).Contains("NEW"));
    }

    /// <summary>
    /// At 1000 the table stays as it was. At 5000 the entry goes in seventh, those behind move down
    /// one and PLONDU drops off.
    /// </summary>
    [Theory]
    [InlineData(1000f, new[] { "ZOBRIK", "VELMOX", "TARPU", "QUINZA", "MIRBO", "KALDE", "FURNOX", "YOTTIL", "BRESKA", "PLONDU" })]
    [InlineData(5000f, new[] { "ZOBRIK", "VELMOX", "TARPU", "QUINZA", "MIRBO", "KALDE", "NEW", "FURNOX", "YOTTIL", "BRESKA" })]
    [InlineData(20000f, new[] { "NEW", "ZOBRIK", "VELMOX", "TARPU", "QUINZA", "MIRBO", "KALDE", "FURNOX", "YOTTIL", "BRESKA" })]
    public void Saving_into_the_seeded_table_keeps_ten_entries_best_first(float score, string[] names)
    {
        var system = Seeded(out _);
        system.SaveHighScore("NEW", score);
        Assert.Equal(names, Names(system));
    }

    [Fact]
    public void An_empty_table_takes_a_first_entry_and_a_short_one_appends_below_all()
    {
        // InitializeHighscore is not called, so the table starts empty.
        var f = new GameFixture();
        var system = HighscoreSystem.instance!;

        system.SaveHighScore("ONE", 50);
        system.SaveHighScore("TWO", 40);
        system.SaveHighScore("TRI", 30);
        system.SaveHighScore("LOW", 10);

        Assert.Equal(["ONE", "TWO", "TRI", "LOW"], Names(system));
        // Places count from 0, so the fourth entry is stored under key 3.
        Assert.Equal(10, f.Host.Scene.Prefs.GetFloat(HighscoreSystem.ScoreKey(3)));
    }

    [Fact]
    public void Seeding_happens_once_and_a_cleared_table_is_not_seeded_again()
    {
        var system = Seeded(out _);
        system.ClearLeaderboard();
        // The second call must leave the cleared table empty instead of bringing the default names
        // back.
        system.InitializeHighscore();

        Assert.Empty(system.GetHighScores());
        // An index beyond either end still gets a name.
        Assert.Equal("WUMBLIX", system.GetDefaultHighscoreName(10));
        Assert.Equal("WUMBLIX", system.GetDefaultHighscoreName(-1));
    }

    [Theory]
    [InlineData(0, 0.5f, true)]
    [InlineData(0, 0f, false)]
    [InlineData(3, 1f, true)]
    [InlineData(9, 0.1f, true)]
    [InlineData(9, -5f, false)]
    [InlineData(10, 999.5f, false)]
    public void A_table_with_a_free_place_takes_any_score_above_nothing(int entries, float score, bool isNew)
    {
        _ = new GameFixture();
        var system = HighscoreSystem.instance!;
        for (var i = 0; i < entries; i++)
        {
            // Scores fall by 1000 from 10000. Ten entries end at 1000, so 999.5 is refused; nine
            // end at 2000, yet 0.1 still gets the free tenth place.
            system.SaveHighScore("P" + i, 10000 - (1000 * i));
        }

        Assert.Equal(isNew, system.IsNewHighscore(score));
    }

    /// <summary>A hand-edited file: the given scores at places 0 up, a null leaving that place out altogether.</summary>
    private static GameFixture Edited(params float?[] scores)
    {
        // The flag marks the table as already seeded, so the defaults do not mix with the given
        // scores.
        var prefs = GameFixture.TutorialDone();
        prefs.SetInt(HighscoreSystem.HIGHSCORES_INIT, 1);
        for (var i = 0; i < scores.Length; i++)
        {
            // A null writes neither score nor name. The others are named after their place in the
            // file, so P3 shows where an entry came from even after sorting.
            if (scores[i] is { } score)
            {
                prefs.SetFloat(HighscoreSystem.ScoreKey(i), score);
                prefs.SetString(HighscoreSystem.NameKey(i), "P" + i);
            }
        }

        return new GameFixture(prefs: prefs);
    }

    /// <summary>The places the file holds, as a save left them: every score key from 0 to 9, missing as null.</summary>
    private static float?[] Stored(GameFixture f)
    {
        var prefs = f.Host.Scene.Prefs;
        // The cast to float? keeps a missing key as null; it would otherwise be indistinguishable
        // from a stored 0.
        return [.. Enumerable.Range(0, HighscoreSystem.LeaderboardLength).Select(i => prefs.HasKey(HighscoreSystem.ScoreKey(i)) ? prefs.GetFloat(HighscoreSystem.ScoreKey(i)) : (float?)null)];
    }

    [Fact]
    public void A_gap_ends_the_table_for_saving_as_for_reading_and_the_file_stays_in_order()
    {
        // Place 5 is missing; behind it stand stale places higher than the table before the gap.
        var f = Edited(900, 800, 700, 600, 500, null, 9000, 8000, 7000, 6000);
        var system = HighscoreSystem.instance!;
        Assert.Equal(["P0", "P1", "P2", "P3", "P4"], Names(system));

        // The new entry fills place 5, the gap itself. Were places 6 to 9 left standing, they
        // would join the table again with 9000 below 50, so the save has to remove them.
        system.SaveHighScore("NEW", 50);

        Assert.Equal(["P0", "P1", "P2", "P3", "P4", "NEW"], Names(system));
        Assert.Equal([900, 800, 700, 600, 500, 50, null, null, null, null], Stored(f));
        Assert.False(f.Host.Scene.Prefs.HasKey(HighscoreSystem.NameKey(6)));
    }

    [Fact]
    public void A_place_that_holds_no_finite_score_is_left_out_with_a_line_and_the_rest_reads_sorted()
    {
        var f = Edited(float.NaN, float.PositiveInfinity, 100, 300, float.NegativeInfinity, 200, 300);
        var system = HighscoreSystem.instance!;

        var table = system.GetHighScores();

        // The two scores of 300 keep their order in the file, P3 before P6.
        Assert.Equal([("P3", 300f), ("P6", 300f), ("P5", 200f), ("P2", 100f)], table.Select(h => (h.name, h.score)));
        // One line for each of NaN and the two infinities, counted before further calls could read
        // the table again.
        Assert.Equal(3, f.Host.LogLines.Lines.Count(l => l.Message.Contains("holds no score", StringComparison.Ordinal)));
        Assert.True(system.IsNewHighscore(1));

        system.SaveHighScore("NEW", 250);
        // The save writes back only the finite scores, sorted and from place 0, so the bad places
        // are gone from the file.
        Assert.Equal([300, 300, 250, 200, 100, null, null, null, null, null], Stored(f));
        Assert.Equal(["P3", "P6", "NEW", "P5", "P2"], Names(system));
    }

    [Fact]
    public void Clearing_empties_every_place_behind_a_gap_and_unreadable_ones_too()
    {
        // Place 3 is missing and 9000 stands behind it, where reading the table would not reach.
        var f = Edited(500, float.NaN, 300, null, 9000);
        HighscoreSystem.instance!.ClearLeaderboard();

        Assert.All(Stored(f), Assert.Null);
        Assert.False(f.Host.Scene.Prefs.HasKey(HighscoreSystem.NameKey(4)));
    }

    [Fact]
    public void The_table_survives_a_reload_of_the_preference_file()
    {
        var folder = Directory.CreateTempSubdirectory("brumvale-top-ten");
        try
        {
            var path = Path.Combine(folder.FullName, "prefs.json");
            var log = new Log(new MemoryLogSink());
            var first = PreferenceStore.Open(path, log);
            first.SetInt(global::Brumvale.UI.Screens.MainMenuScreen.IS_TUTORIAL_COMPLETE, 1);
            var f = new GameFixture(prefs: first);
            HighscoreSystem.instance!.InitializeHighscore();
            HighscoreSystem.instance.SaveHighScore("ÅSA", 7500.5f);
            // The game runs a step before the file is written.
            f.Host.Step();
            first.Save();

            // Opened anew from the path, this store knows only what was written to disk.
            var second = PreferenceStore.Open(path, log);
            _ = new GameFixture(prefs: second);
            var names = Names(HighscoreSystem.instance!);
            // InitializeHighscore is not called again, so these ten names come from the file.
            Assert.Equal(10, names.Length);
            Assert.Equal("ÅSA", names[3]);
            // 7500.5 is exact in binary, so it can be compared without a tolerance.
            Assert.Equal(7500.5f, PlayerPrefs.GetFloat(HighscoreSystem.ScoreKey(3)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
