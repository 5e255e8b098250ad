/*
 * Checks how the preference store keeps typed values in memory, through its public calls alone.
 * Each test fills a fresh store, so no test depends on another. Tests of change tracking call Save
 * first, because a store that already holds unsaved changes could not show whether the next call
 * made one.
 */
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void A_missing_key_or_a_key_of_another_kind_reads_as_the_callers_default()
    {
        var store = new PreferenceStore();
        store.SetInt("first_switch", 1);
        store.SetFloat("level[0]", 10000f);
        store.SetString("label[0]", "ALPHA");

        Assert.Equal(7, store.GetInt("absent", 7));
        Assert.Equal(2.5f, store.GetFloat("absent", 2.5f));
        Assert.Equal("none", store.GetString("absent", "none"));

        // A stored int 1 is not converted to 1.0 for a float read: a mismatch of kind gives the
        // default, as an absent key does.
        Assert.Equal(-1f, store.GetFloat("first_switch", -1f));
        Assert.Equal("?", store.GetString("first_switch", "?"));
        Assert.Equal(-1, store.GetInt("level[0]", -1));
        Assert.Equal(-1, store.GetInt("label[0]", -1));
        Assert.True(store.HasKey("label[0]"));
    }

    [Fact]
    public void Setting_a_value_changes_the_store_only_when_its_bits_change()
    {
        var store = new PreferenceStore();
        store.SetFloat("f", 0f);
        store.SetInt("i", 3);
        store.Save();

        store.SetFloat("f", 0f);
        store.SetInt("i", 3);
        store.DeleteKey("absent");
        Assert.False(store.IsDirty);

        // 0 and -0 compare equal as numbers but are different values to keep.
        store.SetFloat("f", -0f);
        Assert.True(store.IsDirty);
        Assert.True(float.IsNegative(store.GetFloat("f", 1f)));

        store.Save();
        // Both values are NaN but differ in their bits. Float.Equals would call them the same and
        // miss the change, while == would report a change even for identical bits.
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
        store.SetInt("rate", 2);
        store.SetFloat("rate", 0.5f);

        Assert.Equal(0.5f, store.GetFloat("rate"));
        Assert.Equal(-1, store.GetInt("rate", -1));
        // One key holds one value, not one per kind.
        Assert.Equal(1, store.Count);

        store.DeleteKey("rate");
        Assert.False(store.HasKey("rate"));
        Assert.Equal(0, store.Count);
    }
}
