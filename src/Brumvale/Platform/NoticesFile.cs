namespace Brumvale.Platform;

/// <summary>
/// Where the third-party notices lie beside the program, as each package lays them out: in its doc folder once
/// installed (bin/ or games/ beside share/doc/brumvale/), in the macOS bundle's Resources, or beside the program
/// (Windows, and the unpacked Linux tarball one folder up).
/// </summary>
public static class NoticesFile
{
    public const string Name = "THIRD-PARTY-NOTICES.txt";

    private static readonly string[] Places =
    [
        Path.Combine("..", "share", "doc", "brumvale", Name),
        Path.Combine("..", "Resources", Name),
        Name,
        Path.Combine("..", Name),
    ];

    /// <summary>The full path of the notices that came with the program in <paramref name="programFolder"/>, or null.</summary>
    public static string? Find(string programFolder, Func<string, bool> exists)
    {
        ArgumentNullException.ThrowIfNull(exists);
        foreach (var place in Places)
        {
            var path = Path.GetFullPath(Path.Combine(programFolder, place));
            if (exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>
    /// Where the credits send a player to read them: the file's name, then its folder on a line of its own, both
    /// as the disk spells them.
    /// </summary>
    public static string Pointer(string? path) => path is null
        ? "THEIR NOTICES AND LICENCES: " + Name + ", IN EVERY PACKAGE OF THE GAME."
        : "THEIR NOTICES AND LICENCES: " + Name + " IN\n" + Path.GetDirectoryName(path);
}
