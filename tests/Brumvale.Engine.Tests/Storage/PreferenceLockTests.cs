using System.Diagnostics;
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Tests.Storage;

public sealed class PreferenceLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder["prefs.json"];

    private string Locks => _folder["state/locks"];

    public void Dispose() => _folder.Dispose();

    /// <summary>Every name that reaches the one file shares its lock; another file has its own.</summary>
    [Theory]
    [InlineData("the same path")]
    [InlineData("a link to it")]
    [InlineData("a hard link to it")]
    [InlineData("a link to a link to it")]
    public void A_second_game_on_the_same_file_is_kept_out_until_the_first_ends(string other)
    {
        File.WriteAllText(PrefsPath, "{}");
        var second = _folder["second.json"];
        switch (other)
        {
            case "the same path":
                second = PrefsPath;
                break;
            case "a link to it":
                File.CreateSymbolicLink(second, PrefsPath);
                break;
            case "a hard link to it":
                SystemCommand.Run("ln", PrefsPath, second);
                break;
            default:
                File.CreateSymbolicLink(_folder["middle.json"], PrefsPath);
                File.CreateSymbolicLink(second, _folder["middle.json"]);
                break;
        }

        using (var first = PreferenceLock.Take(PrefsPath, Locks))
        {
            Assert.True(first is { IsHeld: true });
            Assert.Null(PreferenceLock.Take(second, Locks));

            using var elsewhere = PreferenceLock.Take(_folder["another.json"], Locks);
            Assert.True(elsewhere is { IsHeld: true });
        }

        using var next = PreferenceLock.Take(second, Locks);
        Assert.True(next is { IsHeld: true });
    }

    [Fact]
    public void A_file_saved_anew_under_its_name_is_still_kept_out()
    {
        File.WriteAllText(PrefsPath, "{}");
        using var first = PreferenceLock.Take(PrefsPath, Locks);

        // A save puts a new file (a new inode) in place of the old one.
        AtomicFile.Replace(PrefsPath, "{ }"u8);

        Assert.Null(PreferenceLock.Take(PrefsPath, Locks));
    }

    [Fact]
    public void Nothing_is_made_beside_the_file_or_where_its_link_leads()
    {
        var elsewhere = Directory.CreateDirectory(_folder["elsewhere"]).FullName;
        var target = Path.Combine(elsewhere, "passwd");
        File.WriteAllText(target, "root:x:0:0");
        File.CreateSymbolicLink(PrefsPath, target);

        using var held = PreferenceLock.Take(PrefsPath, Locks);

        Assert.True(held is { IsHeld: true });
        Assert.Equal([target], Directory.GetFileSystemEntries(elsewhere));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_folder.Path), p => p.EndsWith(".lock", StringComparison.Ordinal));
        Assert.All(held.Files, f => Assert.StartsWith(Locks, f, StringComparison.Ordinal));
    }

    /// <summary>What may stand at a lock's own name in our folder: it is cleared away, never followed, and the lock still holds.</summary>
    [Theory]
    [InlineData("a dangling link")]
    [InlineData("a link to a file")]
    [InlineData("a folder")]
    public void What_stands_at_a_locks_name_never_weakens_it(string planted)
    {
        var names = LockedNames();
        var victim = _folder["victim"];
        foreach (var name in names)
        {
            switch (planted)
            {
                case "a dangling link":
                    File.CreateSymbolicLink(name, victim);
                    break;
                case "a link to a file":
                    File.WriteAllText(victim, "kept");
                    File.CreateSymbolicLink(name, victim);
                    break;
                default:
                    Directory.CreateDirectory(name);
                    break;
            }
        }

        using var first = PreferenceLock.Take(PrefsPath, Locks);

        Assert.True(first is { IsHeld: true });
        Assert.Equal(names, first.Files);
        Assert.Null(PreferenceLock.Take(PrefsPath, Locks));
        Assert.Equal(planted == "a link to a file", File.Exists(victim));
        Assert.True(planted != "a link to a file" || File.ReadAllText(victim) == "kept");
    }

    [Fact]
    public void A_lock_left_by_a_killed_game_does_not_block_the_next()
    {
        var names = LockedNames();

        // A process of the system's own lock tool holds the same lock a game does; it says so, and is killed outright.
        using var holder = Process.Start(new ProcessStartInfo("sh", ["-c", "exec 9>\"$1\"; flock -x 9; echo held; exec cat", "sh", names[0]])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        })!;
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        Assert.Null(PreferenceLock.Take(PrefsPath, Locks));

        // The system lets go of a process's locks as it exits, before its parent hears of the exit.
        holder.Kill();
        holder.WaitForExit();

        using var next = PreferenceLock.Take(PrefsPath, Locks);
        Assert.True(next is { IsHeld: true });
    }

    [Fact]
    public void Where_no_lock_file_can_be_made_the_game_runs_without_one()
    {
        var blocker = _folder["state"];
        File.WriteAllText(blocker, "a file where the folder should be");

        using var none = PreferenceLock.Take(PrefsPath, Locks);

        Assert.True(none is { IsHeld: false });
    }

    // The lock files a game on the preference file holds, let go again (and so removed).
    private string[] LockedNames()
    {
        File.WriteAllText(PrefsPath, "{}");
        using var probe = PreferenceLock.Take(PrefsPath, Locks);
        return probe!.Files.ToArray();
    }
}
