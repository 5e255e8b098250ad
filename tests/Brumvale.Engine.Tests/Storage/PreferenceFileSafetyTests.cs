/*
 * Checks that saving and loading leave alone what does not belong to the store. Each test first
 * plants a link, folder, pipe or protected file, mostly at the preference path or its temporary
 * name, then opens a store, changes a value and saves. The outcome is read from three places: the
 * disk, the store's values in memory, and the shared log, where a refused save should leave one
 * line however often it is repeated. Tests that need a superuser or Linux return early elsewhere
 * and then pass without checking anything.
 */
using Brumvale.Engine.Backends.Raylib.Native;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Tests.Storage;

/// <summary>Saving and loading where the disk holds something unexpected: links, folders, protected or unreadable files.</summary>
public sealed class PreferenceFileSafetyTests : IDisposable
{
    /// <summary>
    /// Tests compare the file with this whole text after a refused save, so any rewrite shows, even
    /// one that keeps the same value.
    /// </summary>
    private const string Valid = "{ \"label[0]\": { \"string\": \"ALPHA\" } }\n";

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Link targets live apart from the preference folder, so that listing each folder shows on
    /// which side a stray file was left.
    /// </summary>
    private readonly TempFolder _elsewhere = new();
    private readonly MemoryLogSink _lines = new();

    private string PrefsPath => _folder["prefs.json"];

    public void Dispose()
    {
        // Windows does not delete a file marked read-only, so the mark has to go before the folder
        // is cleaned up.
        if (File.Exists(PrefsPath))
        {
            File.SetAttributes(PrefsPath, FileAttributes.Normal);
        }

        _folder.Dispose();
        _elsewhere.Dispose();
    }

    [Theory]
    [InlineData("link")]
    [InlineData("folder")]
    public void A_leftover_temporary_name_is_never_written_through_nor_blocks_the_save(string leftover)
    {
        var victim = _elsewhere["victim.txt"];
        File.WriteAllText(victim, "keep me");
        var stale = PrefsPath + ".tmp";
        if (leftover == "link")
        {
            File.CreateSymbolicLink(stale, victim);
        }
        else
        {
            Directory.CreateDirectory(stale);
        }

        var store = Open();
        store.SetString("label[0]", "ALPHA");
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Empty(_lines.Lines);
        Assert.Equal("keep me", File.ReadAllText(victim));
        // The result must be a real file: had the planted link been renamed into place, the path
        // would now lead to the victim.
        Assert.Null(new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal("ALPHA", Open().GetString("label[0]"));
        // The planted name is filtered out, so it may stay or go; any other leftover fails.
        Assert.Equal(["prefs.json"], _folder.Files().Where(f => f != "prefs.json.tmp").ToArray());
    }

    [Fact]
    public void A_linked_file_is_saved_to_its_target_and_stays_a_link()
    {
        var target = _elsewhere["real-prefs.json"];
        File.WriteAllText(target, Valid);
        File.CreateSymbolicLink(PrefsPath, target);

        var store = Open();
        Assert.Equal("ALPHA", store.GetString("label[0]"));
        store.SetString("label[0]", "BETA");
        store.Save();

        Assert.Equal(target, new FileInfo(PrefsPath).LinkTarget);
        Assert.Contains("BETA", File.ReadAllText(target), StringComparison.Ordinal);
        // Neither folder may keep a temporary file, neither the target's nor the link's.
        Assert.Equal(["real-prefs.json"], _elsewhere.Files());
        Assert.Equal(["prefs.json"], _folder.Files());
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void A_link_to_another_users_file_is_read_but_never_replaced_nor_taken_over()
    {
        // Only the superuser can hand a file to another user; that is also who would take it over.
        if (FileStatus.CurrentUser() != 0)
        {
            return;
        }

        var target = _elsewhere["someone-elses.json"];
        File.WriteAllText(target, Valid);
        SystemCommand.Run("chown", "54321:54321", target);

        File.CreateSymbolicLink(PrefsPath, target);

        var store = Open();
        store.SetString("label[0]", "BETA");
        store.Save();

        // The refused save costs only the file; the running program still sees the new value.
        Assert.Equal("BETA", store.GetString("label[0]"));
        Assert.Equal(Valid, File.ReadAllText(target));
        Assert.Equal(54321u, FileStatus.Of(target)!.Value.Owner);
        var line = Assert.Single(_lines.Lines);
        Assert.Contains("belongs to another user", line.Message, StringComparison.Ordinal);
        // The writer below the store refuses by itself, so code that calls it directly is held to
        // the same rule.
        Assert.Throws<UnauthorizedAccessException>(() => AtomicFile.Replace(PrefsPath, "{}"u8));
        Assert.Equal(Valid, File.ReadAllText(target));
    }

    [Fact]
    public void A_read_only_file_is_loaded_with_one_warning_and_never_replaced()
    {
        File.WriteAllText(PrefsPath, Valid);
        File.SetAttributes(PrefsPath, FileAttributes.ReadOnly);

        var store = Open();
        for (var i = 0; i < 3; i++)
        {
            // A different value each round gives each save something to write, so the single log
            // line below comes from suppressed repeats and not from skipped saves.
            store.SetString("label[0]", "GAMMA" + i);
            store.Save();
        }

        Assert.Equal("GAMMA2", store.GetString("label[0]"));
        Assert.Equal(Valid, File.ReadAllText(PrefsPath));
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("read-only", line.Message, StringComparison.Ordinal);
        Assert.Equal(["prefs.json"], _folder.Files());
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_told_so_left_where_it_is_and_not_saved_over()
    {
        File.WriteAllText(PrefsPath, Valid);
        var file = new PreferenceFile(PrefsPath, new Log(_lines), TimeProvider.System)
        {
            ReadAll = static _ => throw new UnauthorizedAccessException("Permission denied"),
        };

        var store = PreferenceStore.Open(file);
        store.SetInt("second_switch", 0);
        store.Save();

        Assert.Equal(Valid, File.ReadAllText(PrefsPath));
        Assert.Equal(["prefs.json"], _folder.Files());
        // This one line covers opening and saving together: the refused save adds no second one.
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("cannot be read (Permission denied)", line.Message, StringComparison.Ordinal);
        // An unreadable file must not be reported as broken content, because broken files are
        // moved aside and this one stays.
        Assert.DoesNotContain("not valid", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pipe_in_place_of_the_file_is_not_read_moved_or_replaced()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Opening a pipe to read blocks until someone writes to it, so the store has to look at
        // the kind first or this test would hang.
        MakeFifo(PrefsPath);

        var store = Open();
        store.SetInt("second_switch", 1);
        store.Save();

        Assert.Equal(FileKind.Other, FileKinds.Of(PrefsPath));
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_folder.Path).Select(p => Path.GetFileName(p)).ToArray());
        Assert.Contains("not a regular file", Assert.Single(_lines.Lines).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_kind_of_a_path_is_the_kind_of_what_it_leads_to()
    {
        var regular = _folder["a.json"];
        File.WriteAllText(regular, "{}");
        File.CreateSymbolicLink(_folder["link"], regular);
        File.CreateSymbolicLink(_folder["dangling"], _folder["gone"]);

        Assert.Equal(FileKind.Regular, FileKinds.Of(regular));
        Assert.Equal(FileKind.Regular, FileKinds.Of(_folder["link"]));
        Assert.Equal(FileKind.Missing, FileKinds.Of(_folder["dangling"]));
        Assert.Equal(FileKind.Missing, FileKinds.Of(_folder["gone"]));
        // A regular file stands where a folder is expected; that counts as missing and does not
        // throw.
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(regular, "below-a-file")));
        Assert.Equal(FileKind.Folder, FileKinds.Of(_folder.Path));
        if (OperatingSystem.IsLinux())
        {
            MakeFifo(_folder["pipe"]);
            Assert.Equal(FileKind.Other, FileKinds.Of("/dev/null"));
            Assert.Equal(FileKind.Other, FileKinds.Of(_folder["pipe"]));
        }
    }

    private static void MakeFifo(string path) => SystemCommand.Run("mkfifo", path);

    private PreferenceStore Open() => PreferenceStore.Open(PrefsPath, new Log(_lines), TimeProvider.System);
}
