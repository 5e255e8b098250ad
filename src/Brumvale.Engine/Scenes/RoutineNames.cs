namespace Brumvale.Engine.Scenes;

/// <summary>Turns a call expression such as "ground.AutoMover()" into the routine name "AutoMover".</summary>
internal static class RoutineNames
{
    private static readonly Dictionary<string, string> Cache = new(StringComparer.Ordinal);

    public static string Normalize(string expression)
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
