namespace Brumvale.Engine.Storage;

/// <summary>
/// Where this user keeps pictures: on Linux <c>XDG_PICTURES_DIR</c> (from the environment, else from
/// <c>user-dirs.dirs</c> in the config folder), else <c>~/Pictures</c>; on Windows and macOS the system's own
/// pictures folder.
/// </summary>
public static class PicturesFolder
{
    public const string Variable = "XDG_PICTURES_DIR";
    public const string UserDirsFile = "user-dirs.dirs";

    /// <summary>Larger than any list of a user's folders; a bigger file is not read.</summary>
    private const long MaxUserDirsBytes = 64 * 1024;

    public static string ForThisMachine()
        => OperatingSystem.IsLinux()
            ? OnLinux(Environment.GetEnvironmentVariable)
            : Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } pictures
                ? pictures
                : Path.Combine(Home(Environment.GetEnvironmentVariable), "Pictures");

    /// <param name="environment">Reads an environment variable (null or empty when unset).</param>
    public static string OnLinux(Func<string, string?> environment)
    {
        var home = Home(environment);
        if (Absolute(environment(Variable)) is { } given)
        {
            return given;
        }

        var config = Absolute(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        return FromUserDirs(Path.Combine(config, UserDirsFile), home) ?? Path.Combine(home, "Pictures");
    }

    // Lines such as XDG_PICTURES_DIR="$HOME/Pictures": only "$HOME/…" and absolute paths count, as the spec of the file says.
    private static string? FromUserDirs(string file, string home)
    {
        string[] lines;
        try
        {
            if (FileKinds.Of(file) != FileKind.Regular || new FileInfo(file).Length > MaxUserDirsBytes)
            {
                return null;
            }

            lines = File.ReadAllLines(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        foreach (var line in lines)
        {
            var text = line.Trim();
            if (!text.StartsWith(Variable + "=\"", StringComparison.Ordinal) || !text.EndsWith('"') || text.Length < Variable.Length + 3)
            {
                continue;
            }

            var value = text[(Variable.Length + 2)..^1];
            var path = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value[5..] : value;
            return Absolute(path) is { } absolute && absolute.TrimEnd('/') != home.TrimEnd('/') ? absolute : null;
        }

        return null;
    }

    private static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;

    private static string Home(Func<string, string?> environment)
        => environment("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
