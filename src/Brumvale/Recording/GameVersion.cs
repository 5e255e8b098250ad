using System.Reflection;

namespace Brumvale.Recording;

/// <summary>The game's version as <c>--version</c> prints it; a recording only replays on the version that made it.</summary>
public static class GameVersion
{
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
}
