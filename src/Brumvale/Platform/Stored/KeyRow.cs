/*
 * Builds arrays of typed keys that differ only in the index in their names, so a whole list can be
 * declared as one entry in StoredSettings.
 */
using System.Globalization;

namespace Brumvale.Platform.Stored;

/// <summary>A numbered row of keys written "Name[0]" … "Name[n-1]", as the top ten keeps its places.</summary>
public static class KeyRow
{
    /// <summary>
    /// Prefix "HighscoreScore" and index 0 give "HighscoreScore[0]"; the invariant culture keeps
    /// the name independent of the system's language, so values stored earlier are found again.
    /// </summary>
    public static string NameAt(string prefix, int index) =>
        prefix + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    public static FloatKey[] Floats(string prefix, int count, float fallback, string meaning, FloatRange range)
    {
        var keys = new FloatKey[count];
        for (var i = 0; i < count; i++)
        {
            keys[i] = new FloatKey(NameAt(prefix, i), fallback, meaning) { Range = range };
        }

        return keys;
    }

    public static StringKey[] Strings(string prefix, int count, string fallback, string meaning)
    {
        var keys = new StringKey[count];
        for (var i = 0; i < count; i++)
        {
            keys[i] = new StringKey(NameAt(prefix, i), fallback, meaning);
        }

        return keys;
    }
}
