/*
 * Guards the StoredSettings table that gives each stored preference its name, type and default.
 * The expected entries are spelled out as literals instead of being taken from the table, so a
 * change there shows up here. A short game then checks that the keys it writes are listed, and the
 * last test that no name occurs twice.
 */
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Storage;
using Brumvale.Platform;
using Brumvale.Platform.Stored;
using Brumvale.Stage;

namespace Brumvale.Tests.Platform.Stored;

public sealed class StoredSettingsTests
{
    /// <summary>The literal keys old preference files rely on: a rename must fail here.</summary>
    [Theory]
    [InlineData("SOUND_ON", StoredType.Int, "0")]
    [InlineData("MUSIC_ON", StoredType.Int, "0")]
    [InlineData("TextSpeed", StoredType.Float, "2")]
    [InlineData("AutoMoveText", StoredType.Float, "5")]
    [InlineData("ShouldAutoMove", StoredType.Int, "0")]
    [InlineData("PLAY_TUTORIAL", StoredType.Int, "0")]
    [InlineData("IS_TUTORIAL_COMPLETE", StoredType.Int, "0")]
    [InlineData("HighscoresInitialized", StoredType.Int, "0")]
    [InlineData("HighscoreScore[0]", StoredType.Float, "0")]
    [InlineData("HighscoreScore[9]", StoredType.Float, "0")]
    [InlineData("HighscoreName[0]", StoredType.String, "")]
    [InlineData("HighscoreName[9]", StoredType.String, "")]
    public void The_table_holds_each_key_with_its_type_and_default(string name, StoredType type, string fallback)
    {
        var entry = Find(name);

        Assert.NotNull(entry);
        Assert.Equal(type, entry.Type);
        // Defaults are compared as text, which lets one theory cover whole numbers, floats and
        // strings.
        Assert.Equal(fallback, entry.DefaultText);
    }

    [Fact]
    public void Every_key_a_played_game_writes_is_in_the_table()
    {
        var prefs = new PreferenceStore();
        var f = new GameFixture(prefs: prefs);
        f.StartRun();
        f.Host.RunSeconds(3);

        // With no keys stored the loop below would pass without checking anything.
        Assert.NotEmpty(prefs.Keys);
        foreach (var key in prefs.Keys)
        {
            Assert.True(Find(key) is not null, key + " is stored but missing from the table");
        }
    }

    [Fact]
    public void Names_in_the_table_are_unique()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in StoredSettings.All)
        {
            // Add returns false for a name already seen. A repeated name would hide its second
            // entry from a search that stops at the first match, as Find does.
            Assert.True(seen.Add(entry.Name), entry.Name);
        }
    }

    private static StoredKey? Find(string name)
    {
        foreach (var entry in StoredSettings.All)
        {
            if (entry.Name == name)
            {
                return entry;
            }
        }

        return null;
    }
}
