using System.Globalization;
using Brumvale.Engine.Storage;

namespace Brumvale.Platform.Stored;

/// <summary>A whole number; a stored value outside its range reads as the default, one inside it on its nearest step.</summary>
public sealed class IntKey(string name, int fallback, string meaning) : StoredKey(name, StoredType.Int, meaning)
{
    public int Default { get; } = fallback;

    public IntRange Range { get; init; } = IntRange.Any;

    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    public int Get() => ReadFrom(PlayerPrefs.Store);

    /// <summary>Reads a store the scene has not bound yet (the window's place is read before the scene exists).</summary>
    public int ReadFrom(PreferenceStore store)
    {
        var value = store.GetInt(Name, Default);
        return Range.Contains(value) ? Range.Clamp(value) : Default;
    }

    public void Set(int value) => PlayerPrefs.SetInt(Name, Range.Clamp(value));
}

/// <summary>An on/off switch kept as the int 1 or 0; only 1 reads as on.</summary>
public sealed class FlagKey(string name, bool fallback, string meaning) : StoredKey(name, StoredType.Int, meaning)
{
    public bool Default { get; } = fallback;

    public override string DefaultText => Default ? "1" : "0";

    public bool Get() => ReadFrom(PlayerPrefs.Store);

    public bool ReadFrom(PreferenceStore store) => store.GetInt(Name, Default ? 1 : 0) == 1;

    public void Set(bool isOn) => PlayerPrefs.SetInt(Name, isOn ? 1 : 0);
}

/// <summary>
/// A number with a fraction; a stored value outside its range (or NaN) reads as the default. A key the
/// settings offer as a few choices lists them, inside its range.
/// </summary>
public sealed class FloatKey(string name, float fallback, string meaning) : StoredKey(name, StoredType.Float, meaning)
{
    public float Default { get; } = fallback;

    public FloatRange Range { get; init; } = FloatRange.Finite;

    /// <summary>The values the settings step through, slowest or smallest first; empty where any value in range is offered.</summary>
    public IReadOnlyList<float> Choices { get; init; } = [];

    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    public float Get() => TryGet(out var value) ? value : Default;

    /// <summary>The value as stored, and whether it lies in the range (a missing key reads as its default).</summary>
    public bool TryGet(out float value)
    {
        value = PlayerPrefs.GetFloat(Name, Default);
        return Range.Contains(value);
    }

    public void Set(float value) => PlayerPrefs.SetFloat(Name, Range.Contains(value) ? value : float.IsNaN(value) ? Default : Math.Clamp(value, Range.Minimum, Range.Maximum));
}

/// <summary>A line of text.</summary>
public sealed class StringKey(string name, string fallback, string meaning) : StoredKey(name, StoredType.String, meaning)
{
    public string Default { get; } = fallback;

    public override string DefaultText => Default;

    public string Get() => PlayerPrefs.GetString(Name, Default);

    public void Set(string value) => PlayerPrefs.SetString(Name, value);
}
