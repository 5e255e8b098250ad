/*
 * Checks PreferenceLock, which keeps two running games off the same preference file. Take has
 * three outcomes: a lock with IsHeld true, null when someone else holds it, and a lock with IsHeld
 * false when no lock file can be made. Disposing a held lock lets the next Take succeed.
 */
using System.Diagnostics;
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Tests.Storage;

public sealed class PreferenceLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder["prefs.json"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_game_on_the_same_file_is_kept_out_until_the_first_ends()
    {
        using (var first = PreferenceLock.Take(PrefsPath))
        {
            Assert.True(first is { IsHeld: true });
            Assert.Null(PreferenceLock.Take(PrefsPath));

            // The lock goes by what a link leads to, so another name for the same file is kept out
            // as well. The test never writes prefs.json itself.
            File.CreateSymbolicLink(_folder["other-name.json"], PrefsPath);
            Assert.Null(PreferenceLock.Take(_folder["other-name.json"]));

            using var elsewhere = PreferenceLock.Take(_folder["another.json"]);
            Assert.True(elsewhere is { IsHeld: true });
        }

        using var next = PreferenceLock.Take(PrefsPath);
        Assert.True(next is { IsHeld: true });
    }

    [Fact]
    public void A_lock_left_by_a_killed_game_does_not_block_the_next()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The system's own lock tool takes the same lock a game holds, in a process we can kill outright.
        var lockFile = PrefsPath + PreferenceLock.Suffix;
        // flock holds the lock while sleep runs, and --close keeps sleep from inheriting it, so
        // only the flock process holds it.
        using var holder = Process.Start("flock", ["--exclusive", "--close", lockFile, "sleep", "30"]);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Start returns before flock has the lock. Until Take gives null, each lock won too early
        // is released at once so that flock can get it.
        while (PreferenceLock.Take(PrefsPath) is { } early)
        {
            early.Dispose();
            Assert.True(DateTime.UtcNow < deadline, "the holder never took the lock");
            Thread.Sleep(20);
        }

        // Killing the whole tree also ends sleep, which would otherwise run on for up to 30
        // seconds.
        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();

        // The system lets go of a dead process's lock as it reaps it; under load that can trail the exit a little.
        var next = PreferenceLock.Take(PrefsPath);
        var settle = DateTime.UtcNow.AddSeconds(5);
        while (next is null && DateTime.UtcNow < settle)
        {
            Thread.Sleep(20);
            next = PreferenceLock.Take(PrefsPath);
        }

        using var taken = next;
        Assert.True(taken is { IsHeld: true });
        // The file outlives its holder, so its mere presence must not be read as a held lock.
        Assert.True(File.Exists(lockFile));
    }

    [Fact]
    public void Where_no_lock_file_can_be_made_the_game_runs_without_one()
    {
        var blocker = _folder["config"];
        File.WriteAllText(blocker, "a file where the folder should be");

        using var none = PreferenceLock.Take(Path.Combine(blocker, "prefs.json"));

        Assert.True(none is { IsHeld: false });
    }
}
