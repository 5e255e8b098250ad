namespace Brumvale.Engine.Storage;

/// <summary>
/// Judges a preference file the player named. The game's own file may be set aside when it is broken, but a
/// named one is the player's: a device, a pipe, a folder, or a file that is not a preference file of ours
/// (a typo naming their notes) is refused before anything touches it.
/// </summary>
public static class GivenPreferenceFile
{
    /// <summary>Larger than any table of settings; reading on would only fill the memory.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    /// <summary>Why the file cannot be used, or null when it can (it is ours, or there is none yet).</summary>
    public static string? Refusal(string path)
    {
        if (path.Length == 0)
        {
            return "no file named";
        }

        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                return null;
            case FileKind.Folder:
                return "it is a folder";
            case FileKind.Other:
                return "it is not a regular file";
        }

        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                return "it is too large to be a preference file";
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({ex.Message})";
        }

        // The reader's own words (a JSON parser's byte positions) mean nothing to a player who named the wrong file.
        return PreferenceJson.TryRead(bytes, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), out _)
            ? null
            : "it is not a preference file of this game";
    }
}
