/*
 * Gives each kind of value its own key class, which joins the name and default of a key to the
 * matching PlayerPrefs getter and setter. Get hands the default along as the answer for a missing
 * key, and DefaultText spells that same default as text. Flags share StoredType.Int with whole
 * numbers, so Type alone does not tell the two apart.
 */
using System.Globalization;

namespace Brumvale.Platform.Stored;

/// <summary>A whole number.</summary>
public sealed class IntKey(string name, int fallback, string meaning) : StoredKey(name, StoredType.Int, meaning)
{
    public int Default { get; } = fallback;

    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    public int Get() => PlayerPrefs.GetInt(Name, Default);

    public void Set(int value) => PlayerPrefs.SetInt(Name, value);
}

/// <summary>An on/off switch kept as the int 1 or 0; only 1 reads as on.</summary>
public sealed class FlagKey(string name, bool fallback, string meaning) : StoredKey(name, StoredType.Int, meaning)
{
    public bool Default { get; } = fallback;

    public override string DefaultText => Default ? "1" : "0";

    /// <summary>
    /// A stored 2 or -1 reads as off, so a setting with more than two states needs an IntKey.
    /// </summary>
    public bool Get() => PlayerPrefs.GetInt(Name, Default ? 1 : 0) == 1;

    public void Set(bool isOn) => PlayerPrefs.SetInt(Name, isOn ? 1 : 0);
}

/// <summary>A number with a fraction.</summary>
public sealed class FloatKey(string name, float fallback, string meaning) : StoredKey(name, StoredType.Float, meaning)
{
    public float Default { get; } = fallback;

    /// <summary>
    /// The invariant culture keeps the point: 2.5 gives "2.5" even where the system writes a comma.
    /// </summary>
    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    public float Get() => PlayerPrefs.GetFloat(Name, Default);

    public void Set(float value) => PlayerPrefs.SetFloat(Name, value);
}

/// <summary>A line of text.</summary>
public sealed class StringKey(string name, string fallback, string meaning) : StoredKey(name, StoredType.String, meaning)
{
    public string Default { get; } = fallback;

    public override string DefaultText => Default;

    public string Get() => PlayerPrefs.GetString(Name, Default);

    public void Set(string value) => PlayerPrefs.SetString(Name, value);
}
