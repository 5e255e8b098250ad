using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brumvale.Engine.Backends.Raylib.Native;

namespace Brumvale.Engine.Storage;

/// <summary>
/// The names of the locks that keep a second game off one preference file: one for the folder and name the
/// file is saved under (links followed to the end, so every link to it shares it; it stays the same across
/// saves, which put a new file in place), and one for the file that is there now (its device and inode, so a
/// second name for the same file shares that one).
/// </summary>
internal static class LockNames
{
    private const string Lead = "prefs-";
    private const string Suffix = ".lock";

    public static IReadOnlyList<string> For(string path)
    {
        var target = AtomicFile.FinalTarget(path);
        var folder = System.IO.Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        var name = Hash(System.IO.Path.GetFileName(target));
        if (FileStatus.Of(folder) is not { } place)
        {
            // No file status on this system: the full path names the lock.
            return [Lead + Hash(OperatingSystem.IsWindows() ? target.ToUpperInvariant() : target) + Suffix];
        }

        var names = new List<string> { Lead + Identity(place) + "-" + name + Suffix };
        if (FileStatus.Of(target) is { } file)
        {
            names.Add(Lead + Identity(file) + Suffix);
        }

        return names;
    }

    private static string Identity(FileStatus status)
        => status.Device.ToString("x", CultureInfo.InvariantCulture) + "-" + status.Inode.ToString("x", CultureInfo.InvariantCulture);

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
}
