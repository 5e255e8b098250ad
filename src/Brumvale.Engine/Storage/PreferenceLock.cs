namespace Brumvale.Engine.Storage;

/// <summary>
/// One running game per preference file: two copies would each save their own stale table and the last
/// one to write would erase the other's scores. The lock is the system's lock on a file beside the
/// preferences, so it goes with the process however it ends, and a killed game never blocks the next.
/// </summary>
public sealed class PreferenceLock : IDisposable
{
    public const string Suffix = ".lock";

    // What the runtime reports when another process holds the file's lock: Windows' sharing violation,
    // or the Unix lock's "would block".
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlock = 11;
    private const int WouldBlockOnMac = 35;

    private readonly FileStream? _stream;

    private PreferenceLock(FileStream? stream) => _stream = stream;

    /// <summary>Whether this run holds the lock (false where no lock file could be made, and the run goes on without one).</summary>
    public bool IsHeld => _stream is not null;

    /// <summary>The lock for the preference file at <paramref name="path"/>, or null when another running game holds it.</summary>
    public static PreferenceLock? Take(string path)
    {
        string file;
        try
        {
            // Two names for one file (a link) share one lock.
            file = AtomicFile.FinalTarget(path) + Suffix;
            var folder = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new PreferenceLock(null);
        }

        try
        {
            return new PreferenceLock(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (ex.HResult is SharingViolation or WouldBlock or WouldBlockOnMac)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder we may not write to: nothing could be saved there either, so nothing is at stake.
            return new PreferenceLock(null);
        }
    }

    public void Dispose() => _stream?.Dispose();
}
