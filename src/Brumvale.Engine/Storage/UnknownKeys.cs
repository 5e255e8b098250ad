using System.Text;

namespace Brumvale.Engine.Storage;

/// <summary>
/// Keys a preference file holds that the game does not know (a newer version's, a hand edit's) are kept, so a
/// step back to an older version loses nothing, but only up to a bound: a file stuffed with them would
/// otherwise grow at every save past what the reader takes.
/// </summary>
internal static class UnknownKeys
{
    public const int MostKept = 64;
    public const int MostBytesKept = 64 * 1024;

    /// <summary>Drops the unknown keys beyond the bound (in key order); how many were dropped.</summary>
    public static int Bound(Dictionary<string, PreferenceValue> values, Func<string, bool> isKnown)
    {
        var unknown = new List<string>();
        foreach (var key in values.Keys)
        {
            if (!isKnown(key))
            {
                unknown.Add(key);
            }
        }

        unknown.Sort(StringComparer.Ordinal);
        var kept = 0;
        var bytes = 0;
        var dropped = 0;
        foreach (var key in unknown)
        {
            bytes += Encoding.UTF8.GetByteCount(key) + (values[key].String is { } text ? Encoding.UTF8.GetByteCount(text) : sizeof(int));
            if (++kept > MostKept || bytes > MostBytesKept)
            {
                values.Remove(key);
                dropped++;
            }
        }

        return dropped;
    }
}
