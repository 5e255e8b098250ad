namespace Brumvale.Engine.Scenes;

/// <summary>Turns a call expression such as "door.Slide()" into the routine name "Slide".</summary>
internal static class RoutineNames
{
    private static readonly Dictionary<string, string> Cache = new(StringComparer.Ordinal);

    /// <summary>Scenes on other threads (tests run side by side) share the cache, so it is locked.</summary>
    public static string Normalize(string expression)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(expression, out var cached))
            {
                return cached;
            }

            var end = expression.IndexOf('(', StringComparison.Ordinal);
            var head = end < 0 ? expression : expression[..end];
            var dot = head.LastIndexOf('.');
            var name = (dot < 0 ? head : head[(dot + 1)..]).Trim();
            Cache[expression] = name;
            return name;
        }
    }
}
