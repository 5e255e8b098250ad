using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Brumvale.Native;

/// <summary>
/// Keeps a native library as a file in a private cache folder named by its hash: written once, atomically
/// (a temp file made exclusively, then renamed over), and checked against the hash before every use.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class LibraryCache(string root)
{
    /// <summary>The full path of a file holding exactly the library's bytes, written from <paramref name="open"/> when needed.</summary>
    public string Place(string fileName, string sha256, Func<Stream> open)
    {
        PrivateFolder.Ensure(root);
        var folder = Path.Combine(root, sha256);
        PrivateFolder.Ensure(folder);
        var path = Path.Combine(folder, fileName);
        if (!Holds(path, sha256))
        {
            Write(path, open);
            if (!Holds(path, sha256))
            {
                throw new InvalidDataException($"{path} does not hold the library the game carries (SHA-256 {sha256})");
            }
        }

        return path;
    }

    /// <summary>The per-user cache: <c>$XDG_CACHE_HOME/app</c> when that is an absolute path, else <c>~/.cache/app</c>.</summary>
    public static LibraryCache ForUser(string appFolder, Func<string, string?> environment)
    {
        var xdg = environment("XDG_CACHE_HOME");
        var home = environment("HOME");
        var baseFolder = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg
            : !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? Path.Combine(home, ".cache")
            : throw new IOException("neither XDG_CACHE_HOME nor HOME names a folder for the game's cache");
        PrivateFolder.Ensure(baseFolder);
        return new LibraryCache(Path.Combine(baseFolder, appFolder));
    }

    private static bool Holds(string path, string sha256)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.LinkTarget is not null)
        {
            return false;
        }

        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file)) == sha256;
    }

    private static void Write(string path, Func<Stream> open)
    {
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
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
}
