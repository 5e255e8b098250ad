namespace Brumvale.Engine.Storage;

/// <summary>
/// One running game per preference file: two copies would each save their own stale table and the last
/// one to write would erase what the other saved. The lock is the system's lock on files in a folder of the
/// game's own, named after the preference file itself (its device and inode, and the folder and name it
/// is saved under), so a link or a second name for the file shares its lock, and nothing is ever made
/// beside the file or wherever a link leads. The system lets go with the process however it ends, so a
/// killed game never blocks the next.
/// </summary>
public sealed class PreferenceLock : IDisposable
{
    private readonly List<LockFile> _held;

    private PreferenceLock(List<LockFile> held) => _held = held;

    /// <summary>Whether this run holds the lock (false where no lock file could be made, and the run goes on without one).</summary>
    public bool IsHeld => _held.Count > 0;

    /// <summary>The lock files this run holds, for tests.</summary>
    internal IEnumerable<string> Files => _held.Select(f => f.Path);

    /// <summary>The lock for the preference file at <paramref name="path"/>, or null when another running game holds it.</summary>
    /// <param name="lockFolder">The game's own folder for its locks (made, only the player may enter it).</param>
    public static PreferenceLock? Take(string path, string lockFolder)
    {
        IReadOnlyList<string> names;
        try
        {
            names = LockNames.For(path);
            LockFile.PrepareFolder(lockFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new PreferenceLock([]);
        }

        var held = new List<LockFile>();
        foreach (var name in names)
        {
            var outcome = LockFile.TryTake(Path.Combine(lockFolder, name), out var file);
            if (outcome == LockOutcome.HeldElsewhere)
            {
                held.ForEach(f => f.Dispose());
                return null;
            }

            if (file is not null)
            {
                held.Add(file);
            }
        }

        return new PreferenceLock(held);
    }

    public void Dispose()
    {
        foreach (var file in _held)
        {
            file.Dispose();
        }

        _held.Clear();
    }
}
