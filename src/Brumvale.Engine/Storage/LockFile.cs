using Brumvale.Engine.Backends.Raylib.Native;

namespace Brumvale.Engine.Storage;

internal enum LockOutcome
{
    Taken,
    HeldElsewhere,

    /// <summary>No lock file could be had: the run goes on without this one.</summary>
    Unavailable,
}

/// <summary>
/// One lock file in the game's own folder, held with the system's lock. Whatever else stands at its name (a
/// link, a folder) is removed, never followed; a holder removes its file as it lets go, so a taker checks it
/// locked the file that still has the name.
/// </summary>
internal sealed class LockFile : IDisposable
{
    // What the runtime reports when another process holds the file's lock: Windows' sharing violation,
    // or the Unix lock's "would block".
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlock = 11;
    private const int WouldBlockOnMac = 35;
    private const int Tries = 4;

    private readonly FileStream _stream;

    private LockFile(string path, FileStream stream)
    {
        Path = path;
        _stream = stream;
    }

    public string Path { get; }

    /// <summary>Makes the lock folder if missing, for the player alone; refuses one that is a link or not a folder.</summary>
    public static void PrepareFolder(string folder)
    {
        if (FileStatus.OfLink(folder) is null)
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else
            {
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        if (FileStatus.OfLink(folder) is { IsFolder: false })
        {
            throw new IOException($"{folder} is not a folder");
        }
    }

    public static LockOutcome TryTake(string path, out LockFile? taken)
    {
        taken = null;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            try
            {
                ClearWay(path);
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                if (StillNamed(path, stream))
                {
                    taken = new LockFile(path, stream);
                    return LockOutcome.Taken;
                }

                // Locked just as its holder let go and removed it: the name is free for a new file.
                stream.Dispose();
            }
            catch (IOException ex) when (ex.HResult is SharingViolation or WouldBlock or WouldBlockOnMac)
            {
                return LockOutcome.HeldElsewhere;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return LockOutcome.Unavailable;
            }
        }

        return LockOutcome.Unavailable;
    }

    public void Dispose()
    {
        try
        {
            File.Delete(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next game, which takes it over.
        }

        _stream.Dispose();
    }

    private static void ClearWay(string path)
    {
        switch (FileStatus.OfLink(path))
        {
            case { IsFolder: true }:
                Directory.Delete(path);
                break;
            case { IsRegular: false }:
                File.Delete(path);
                break;
        }
    }

    private static bool StillNamed(string path, FileStream stream)
        => FileStatus.Of(stream.SafeFileHandle) is not { } held || FileStatus.OfLink(path) is { } named && named.IsSameFile(held);
}
