using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// Keeps a native library as a file in a private cache folder named by its hash: written once, atomically
/// (a temp file made exclusively, then renamed over), and checked against its size and hash before every use.
/// Only a regular file is ever read, so a pipe or a device planted at the name cannot hang the start.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class LibraryCache(string root)
{
    private const string TempSuffix = ".tmp";

    // A temp file this old is left by a start that was killed while writing it.
    private static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(10);

    public string Root => root;

    /// <summary>The full path of a file holding exactly the library's bytes, written from <paramref name="open"/> when needed.</summary>
    public string Place(string fileName, string sha256, long size, Func<Stream> open)
    {
        PrivateFolder.Ensure(root, repair: false);
        var folder = Path.Combine(root, sha256);
        PrivateFolder.Ensure(folder, repair: true);
        var path = Path.Combine(folder, fileName);
        ClearStaleTemps(folder, fileName);
        if (!Holds(path, sha256, size))
        {
            Write(path, open);
            if (!Holds(path, sha256, size))
            {
                throw new InvalidDataException($"{path} does not hold the library the game carries (SHA-256 {sha256})");
            }
        }

        return path;
    }

    /// <summary>
    /// The places the player's cache can be: <c>$XDG_CACHE_HOME/app</c> when that is an absolute path, else
    /// <c>~/.cache/app</c>; then, should that be refused, <c>$XDG_RUNTIME_DIR/app</c>. Each with why it cannot
    /// be used, when it cannot.
    /// </summary>
    public static IEnumerable<(LibraryCache? Cache, string? Refusal)> ForUser(string appFolder, Func<string, string?> environment)
    {
        var xdg = Absolute(environment("XDG_CACHE_HOME"));
        var home = Absolute(environment("HOME"));
        yield return Under(xdg ?? (home is null ? null : Path.Combine(home, ".cache")), appFolder, "neither XDG_CACHE_HOME nor HOME names a folder");
        yield return Under(Absolute(environment("XDG_RUNTIME_DIR")), appFolder, "XDG_RUNTIME_DIR names no folder");
    }

    private static (LibraryCache?, string?) Under(string? baseFolder, string appFolder, string missing)
    {
        if (baseFolder is null)
        {
            return (null, missing);
        }

        try
        {
            return (new LibraryCache(Path.Combine(PrivateFolder.SafeBase(baseFolder), appFolder)), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, ex.Message);
        }
    }

    private static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;

    private static bool Holds(string path, string sha256, long size)
    {
        if (FileStatus.OfLink(path) is not { } status)
        {
            return false;
        }

        if (!status.IsRegular || status.Size != size)
        {
            // Something of no use at the name: an empty folder goes, so the file can take its place.
            if (status.IsFolder)
            {
                Directory.Delete(path);
            }

            return false;
        }

        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file)) == sha256;
    }

    private static void Write(string path, Func<Stream> open)
    {
        var temp = $"{path}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            };
            using (var target = new FileStream(temp, options))
            using (var source = open())
            {
                source.CopyTo(target);
                target.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    private static void ClearStaleTemps(string folder, string fileName)
    {
        var now = TimeProvider.System.GetUtcNow().UtcDateTime;
        foreach (var temp in Directory.EnumerateFiles(folder, fileName + ".*" + TempSuffix))
        {
            if (now - File.GetLastWriteTimeUtc(temp) > StaleAfter)
            {
                File.Delete(temp);
            }
        }
    }
}
