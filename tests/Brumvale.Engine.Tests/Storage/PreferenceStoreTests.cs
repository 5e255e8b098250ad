/*
 * Checks the rules of PreferenceStore in memory, with no file behind it: reads fall back to the
 * caller's default, a change counts only when the stored bits differ, and a key holds one value of
 * one kind. Save is called here only to clear the dirty mark, so that the next change can be seen.
 */
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void A_missing_key_or_a_key_of_another_kind_reads_as_the_callers_default()
    {
        var store = new PreferenceStore();
        store.SetInt("MUSIC_ON", 1);
        store.SetFloat("HighscoreScore[0]", 10000f);
        store.SetString("HighscoreName[0]", "ZOBRIK");

        Assert.Equal(7, store.GetInt("absent", 7));
        Assert.Equal(2.5f, store.GetFloat("absent", 2.5f));
        Assert.Equal("none", store.GetString("absent", "none"));

        // Nothing is converted between kinds: the int 1 does not read as 1f or "1", although the
        // key exists.
        Assert.Equal(-1f, store.GetFloat("MUSIC_ON", -1f));
        Assert.Equal("?", store.GetString("MUSIC_ON", "?"));
        Assert.Equal(-1, store.GetInt("HighscoreScore[0]", -1));
        Assert.Equal(-1, store.GetInt("HighscoreName[0]", -1));
        Assert.True(store.HasKey("HighscoreName[0]"));
    }

    [Fact]
    public void Setting_a_value_changes_the_store_only_when_its_bits_change()
    {
        var store = new PreferenceStore();
        store.SetFloat("f", 0f);
        store.SetInt("i", 3);
        store.Save();

        // Writing equal values and deleting an absent key are no changes, so the store stays clean
        // after the save.
        store.SetFloat("f", 0f);
        store.SetInt("i", 3);
        store.DeleteKey("absent");
        Assert.False(store.IsDirty);

        // 0 and -0 compare equal as numbers but are different values to keep.
        store.SetFloat("f", -0f);
        Assert.True(store.IsDirty);
        Assert.True(float.IsNegative(store.GetFloat("f", 1f)));

        store.Save();
        // This NaN and float.NaN differ only in their bits. A comparison that treats all NaNs as
        // equal would miss the second change and keep the old pattern.
        store.SetFloat("f", BitConverter.Int32BitsToSingle(0x7FC00001));
        store.Save();
        store.SetFloat("f", float.NaN);
        Assert.True(store.IsDirty);
        Assert.Equal(BitConverter.SingleToInt32Bits(float.NaN), BitConverter.SingleToInt32Bits(store.GetFloat("f")));
    }

    [Fact]
    public void Replacing_a_value_with_another_kind_keeps_only_the_new_kind()
    {
        var store = new PreferenceStore();
        store.SetInt("TextSpeed", 2);
        store.SetFloat("TextSpeed", 0.5f);

        Assert.Equal(0.5f, store.GetFloat("TextSpeed"));
        Assert.Equal(-1, store.GetInt("TextSpeed", -1));
        // The float took the int's place; there is one entry for each key, not one for each kind.
        Assert.Equal(1, store.Count);

        store.DeleteKey("TextSpeed");
        Assert.False(store.HasKey("TextSpeed"));
        Assert.Equal(0, store.Count);
    }
}
