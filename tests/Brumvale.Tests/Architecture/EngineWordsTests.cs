using Brumvale.Platform.Stored;
using Brumvale.UI.Highscores;

namespace Brumvale.Tests.Architecture;

/// <summary>
/// The engine speaks of bodies, objects and keys: no word of the game stands in its sources or in its tests,
/// in a comment, a string or a name it gives. The game's stored keys and seeded names come from the game.
/// </summary>
public sealed class EngineWordsTests
{
    private static readonly string[] GameWords =
    [
        "column", "drone", "craft", "pickup", "powerup", "shield", "ground", "ceiling", "score", "highscore",
        "leaderboard", "tutorial", "ghost", "daily", "explosion", "billboard", "enemy", "obstacle", "hazard",
        "spotlight", "traffic", "wreck", "rewind", "facebook", "autopilot",
    ];

    private static readonly HashSet<string> Forbidden = Gather();

    [Theory]
    [InlineData("src/Brumvale.Engine")]
    [InlineData("tests/Brumvale.Engine.Tests")]
    public void The_engine_says_no_word_of_the_game(string folder)
    {
        var root = Path.Combine(Repository.Root, folder);
        var found = new List<string>();
        foreach (var file in Repository.CSharpFiles(root))
        {
            foreach (var word in SourceWords.Of(File.ReadAllText(file)))
            {
                if (Says(word.Text) is { } gameWord)
                {
                    found.Add($"{Path.GetRelativePath(Repository.Root, file)}:{word.Line}: {gameWord} (in \"{word.Text}\")");
                }
            }
        }

        Assert.True(found.Count == 0, "game words in the engine:\n" + string.Join('\n', found));
    }

    /// <summary>What the test reads: its own words, whole words and their parts, never a name it only uses.</summary>
    [Theory]
    [InlineData("var rank = (int)Math.Ceiling(share);", null)]
    [InlineData("using Ceil = System.Math;", null)]
    [InlineData("using Column = System.Data.DataColumn;", "Column")]
    [InlineData("// the ceiling of a share", "ceiling")]
    [InlineData("/// <summary>Sends the next Drones in.</summary>", "Drones")]
    [InlineData("var s = \"HighscoreName[0]\";", "HighscoreName")]
    [InlineData("var s = $\"{n} Zobrik\";", "Zobrik")]
    [InlineData("int groundLog = 0;", "ground")]
    [InlineData("void A_static_ground_moved() { }", "ground")]
    [InlineData("sealed class ScoreBoard { }", "Score")]
    [InlineData("void Move(float craftSpeed) { }", "craft")]
    [InlineData("namespace Brumvale.Engine.Ghosts;", "Ghosts")]
    [InlineData("var scoreboard = 1; // a scoreboard is one word", null)]
    [InlineData("var first_switch = \"first_switch\";", null)]
    public void A_game_word_is_found_where_the_engine_says_it(string source, string? expected)
    {
        var said = SourceWords.Of(source).Select(w => Says(w.Text)).FirstOrDefault(w => w is not null);

        Assert.Equal(expected, said);
    }

    private static string? Says(string word) => SourceWords.PartsOf(word).FirstOrDefault(part => Forbidden.Contains(part));

    private static HashSet<string> Gather()
    {
        var words = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var word in GameWords)
        {
            words.UnionWith([word, word + "s", word + "es"]);
            if (word.EndsWith('y'))
            {
                words.Add(word[..^1] + "ies");
            }
        }

        // A row key is stored as "Name[0]" … : its word is the name before the index.
        words.UnionWith(StoredSettings.All.Select(key => key.Name.Split('[')[0]));
        words.UnionWith(HighscoreSystem.DefaultNames);
        return words;
    }
}
