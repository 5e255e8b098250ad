using System.Security.Cryptography;
using Brumvale.Engine.Backends.Raylib.Native;

namespace Brumvale.Engine.Storage;

/// <summary>
/// Replaces a file whole or not at all: the bytes go to a temporary file beside it, reach the disk,
/// and only then take its name. A crash at any point leaves either the old file or the new one.
/// The temporary file has a name of its own, created only if nothing has it, so a link or folder left
/// there is never written through. A path that is a link is replaced at the file it leads to, but only when
/// that file is the player's own: replacing another user's file would hand it to the player (as root: to root).
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";
    private const int NameTries = 8;
    private const int TempHexDigits = 8;
    private static readonly System.Buffers.SearchValues<char> HexDigits = System.Buffers.SearchValues.Create("0123456789abcdef");

    /// <param name="beforeRename">Runs after the temporary file is on disk and before it takes the name; tests interrupt here.</param>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, Action? beforeRename = null)
    {
        var target = FinalTarget(path);
        if (OthersFileBehindLink(path, target) is { } owner)
        {
            throw new UnauthorizedAccessException($"{path} links to {target}, which belongs to another user ({owner})");
        }

        var folder = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var (temp, stream) = CreateTemp(target);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            beforeRename?.Invoke();
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>The file a path finally names: itself, or the end of its chain of links (which may not exist yet).</summary>
    public static string FinalTarget(string path)
    {
        var full = Path.GetFullPath(path);
        if (new FileInfo(full).LinkTarget is null)
        {
            return full;
        }

        var link = File.ResolveLinkTarget(full, returnFinalTarget: true);
        return link is null ? full : Path.GetFullPath(link.FullName);
    }

    /// <summary>
    /// Removes the temporary files a save of <paramref name="path"/> left when the game was killed during it:
    /// regular files named as this class names them, beside the file; anything else is left alone. Call it only
    /// while no other game saves the same file (with its lock held).
    /// </summary>
    public static void ClearStaleTemps(string path)
    {
        try
        {
            var target = FinalTarget(path);
            var folder = Path.GetDirectoryName(target);
            var name = Path.GetFileName(target);
            if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            {
                return;
            }

            foreach (var temp in Directory.EnumerateFiles(folder, name + ".*" + TempSuffix))
            {
                if (IsTempName(Path.GetFileName(temp), name) && FileStatus.OfLink(temp) is { IsRegular: true })
                {
                    TryDelete(temp);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The next start tries again.
        }
    }

    // NAME.<8 hex digits>.tmp, as CreateTemp draws them.
    private static bool IsTempName(string candidate, string name)
    {
        var middle = candidate.Length - name.Length - 1 - TempSuffix.Length;
        return middle == TempHexDigits
            && candidate.StartsWith(name + ".", StringComparison.Ordinal)
            && candidate.EndsWith(TempSuffix, StringComparison.Ordinal)
            && !candidate.AsSpan(name.Length + 1, middle).ContainsAnyExcept(HexDigits);
    }

    /// <summary>The owner of the file a link leads to when that is not the player; null for a plain path, a new file or the player's own.</summary>
    public static uint? OthersFileBehindLink(string path, string target)
    {
        if (string.Equals(Path.GetFullPath(path), target, StringComparison.Ordinal))
        {
            return null;
        }

        return FileStatus.CurrentUser() is { } me && FileStatus.Of(target) is { } file && file.Owner != me ? file.Owner : null;
    }

    private static (string Path, FileStream Stream) CreateTemp(string target)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows() && File.Exists(target))
        {
            // The new file keeps the old one's permissions (a private file stays private).
            options.UnixCreateMode = File.GetUnixFileMode(target);
        }

        for (var attempt = 1; ; attempt++)
        {
            var temp = target + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TempHexDigits / 2)) + TempSuffix;
            try
            {
                return (temp, new FileStream(temp, options));
            }
            catch (IOException) when (attempt < NameTries)
            {
                // Most likely taken by something else (a stale file, a link, a folder): draw another name.
            }
        }
    }

    // Only ever our own half-written temporary file.
    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
