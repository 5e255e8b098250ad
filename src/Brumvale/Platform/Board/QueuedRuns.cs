using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brumvale.Engine.Storage;

namespace Brumvale.Platform.Board;

/// <summary>
/// Daily runs waiting for the world board, one file each in a folder beside the preferences, written whole
/// or not at all, so a crash or a kill loses none; a run leaves the folder only once the board has answered.
/// A file that is not a queued run is left where it is and never sent.
/// </summary>
public sealed class QueuedRuns(string folder)
{
    public const string FolderName = "board-queue";
    public const string Extension = ".brumrun";

    private static readonly byte[] Magic = "BRUMRUN1"u8.ToArray();

    public string Folder { get; } = folder;

    /// <summary>Queues a run with the name it goes under; the file's path.</summary>
    public string Add(ReadOnlySpan<byte> recording, string name, long nowMilliseconds)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var file = new byte[Magic.Length + 1 + nameBytes.Length + recording.Length];
        Magic.CopyTo(file, 0);
        file[Magic.Length] = checked((byte)nameBytes.Length);
        nameBytes.CopyTo(file, Magic.Length + 1);
        recording.CopyTo(file.AsSpan(Magic.Length + 1 + nameBytes.Length));
        var path = Path.Combine(Folder, nowMilliseconds.ToString("D13", CultureInfo.InvariantCulture) + "-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4)) + Extension);
        AtomicFile.Replace(path, file);
        return path;
    }

    /// <summary>The queued runs' files, oldest first.</summary>
    public List<string> Waiting()
    {
        var files = new List<string>();
        if (Directory.Exists(Folder))
        {
            foreach (var path in Directory.EnumerateFiles(Folder, "*" + Extension))
            {
                files.Add(path);
            }
        }

        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// <summary>A queued run's name and recording, or null when the file is not one.</summary>
    public static (string Name, byte[] Recording)? Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < Magic.Length + 1 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic) || bytes.Length < Magic.Length + 1 + bytes[Magic.Length])
        {
            return null;
        }

        var nameLength = bytes[Magic.Length];
        var name = Encoding.UTF8.GetString(bytes, Magic.Length + 1, nameLength);
        return (name, bytes[(Magic.Length + 1 + nameLength)..]);
    }

    public static void Remove(string path) => File.Delete(path);
}
