namespace Brumvale.Engine.Scenes;

/// <summary>
/// The one place where static state (singleton instances and class-wide flags) registers its reset;
/// every new scene runs them, so scene after scene starts clean.
/// </summary>
public static class SceneStatics
{
    private static readonly List<Action> Resets = [];

    public static void Register(Action reset)
    {
        if (!Resets.Contains(reset))
        {
            Resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        foreach (var reset in Resets)
        {
            reset();
        }
    }
}
