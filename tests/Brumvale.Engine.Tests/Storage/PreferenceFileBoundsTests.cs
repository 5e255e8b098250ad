/*
 * Covers the limits on preference files: what happens to a folder or an oversized file at the
 * path, how many unknown keys survive, and which leftover temporary files are deleted on opening.
 * Each test plants something in a temporary folder, opens a PreferenceStore on it, and then checks
 * the disk and the lines caught by the memory log. Several reopen the path, so the value they read
 * comes from the file and not from the first store.
 */
using System.Text;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Tests.Storage;

/// <summary>Preference files that are not what they should be in size or kind, and what a killed save leaves.</summary>
public sealed class PreferenceFileBoundsTests : IDisposable
{
    /// <summary>
    /// The fixed clock makes the time stamp in the set-aside name predictable.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 10, 15, 0, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();

    private string PrefsPath => _folder["prefs.json"];

    public void Dispose() => _folder.Dispose();

    /// <summary>Both are set aside, as any broken file is, and say what they were; the next save makes a fresh file.</summary>
    [Theory]
    [InlineData("a folder", "it is a folder")]
    [InlineData("a file larger than any preference file", "it is too large to be a preference file")]
    public void A_folder_or_an_oversized_file_is_set_aside_saying_what_it_is(string planted, string said)
    {
        if (planted == "a folder")
        {
            Directory.CreateDirectory(PrefsPath);
            File.WriteAllText(Path.Combine(PrefsPath, "inside.txt"), "kept");
        }
        else
        {
            using var sparse = File.Create(PrefsPath);
            // Setting the length gives a file one byte over the limit without writing its content.
            // The stream closes at the end of this block, before the store opens the path.
            sparse.SetLength(GivenPreferenceFile.MaxBytes + 1);
        }

        var store = PreferenceStore.Open(PrefsPath, new Log(_lines), new FixedTime(Noon));
        store.SetInt("second_switch", 1);
        store.Save();

        var aside = _folder["prefs.json.corrupt-20261223T101500Z"];
        var line = Assert.Single(_lines.Lines).Message;
        Assert.Contains("(" + said + "); moved it to " + aside, line, StringComparison.Ordinal);
        Assert.Equal(planted == "a folder", Directory.Exists(aside));
        Assert.True(planted == "a folder" ? File.Exists(Path.Combine(aside, "inside.txt")) : new FileInfo(aside).Length > GivenPreferenceFile.MaxBytes);
        Assert.Equal(1, PreferenceStore.Open(PrefsPath, new Log(_lines)).GetInt("second_switch"));
    }

    [Fact]
    public void Unknown_keys_are_kept_only_up_to_a_bound_and_the_file_stays_one_the_reader_takes()
    {
        // A file stuffed with keys its reader does not know, as large as the reader takes.
        var text = new StringBuilder("{ \"second_switch\": { \"int\": 1 }");
        var n = 0;
        // One entry takes about 530 characters, so stopping 1000 short leaves room for the last
        // one and the closing brace. The text is plain ASCII, so its length equals its size in
        // bytes.
        while (text.Length < GivenPreferenceFile.MaxBytes - 1000)
        {
            text.Append(", \"junk").Append(n++).Append("\": { \"string\": \"").Append('x', 500).Append("\" }");
        }

        File.WriteAllText(PrefsPath, text.Append(" }").ToString());
        Assert.Null(GivenPreferenceFile.Refusal(PrefsPath));

        // The last argument tells the store which keys are known; the junk keys fail it and fall
        // under the bound.
        var store = PreferenceStore.Open(PrefsPath, new Log(_lines), TimeProvider.System, key => key == "second_switch");
        store.SetInt("first_switch", 1);
        store.Save();

        Assert.Equal(1, store.GetInt("second_switch"));
        Assert.Contains("dropped " + (n - UnknownKeys.MostKept), Assert.Single(_lines.Lines).Message, StringComparison.Ordinal);
        Assert.True(new FileInfo(PrefsPath).Length < 64 * 1024 + 4096);
        Assert.Null(GivenPreferenceFile.Refusal(PrefsPath));
        // The earliest junk key is still there, so the bound trims the unknown keys and does not
        // discard them all.
        Assert.True(PreferenceStore.Open(PrefsPath, new Log(_lines)).HasKey("junk0"));
    }

    [Fact]
    public void A_store_too_large_for_the_reader_is_never_written()
    {
        var store = PreferenceStore.Open(PrefsPath, new Log(_lines));
        // The value alone fills the limit, so its key and the JSON around it push the file over.
        store.SetString("HUGE", new string('x', (int)GivenPreferenceFile.MaxBytes));
        store.Save();

        Assert.False(File.Exists(PrefsPath));
        Assert.True(store.IsDirty);
        Assert.Contains("more than a preference file may hold", Assert.Single(_lines.Lines).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Temp_files_a_killed_save_left_are_cleared_at_the_next_start_and_nothing_else()
    {
        File.WriteAllText(PrefsPath, "{}");
        string[] stale = [PrefsPath + ".0a1b2c3d.tmp", PrefsPath + ".ffffffff.tmp"];
        // Near misses of a dot, eight lowercase hex digits and .tmp: no digits, seven digits,
        // uppercase digits, and another file's name.
        string[] kept = [PrefsPath + ".tmp", PrefsPath + ".0a1b2c3.tmp", PrefsPath + ".0A1B2C3D.tmp", _folder["other.json.0a1b2c3d.tmp"]];
        foreach (var file in stale.Concat(kept))
        {
            File.WriteAllText(file, "half a save");
        }

        // The name fits the pattern, but it belongs to a folder, which has to stay.
        var folder = PrefsPath + ".12345678.tmp";
        Directory.CreateDirectory(folder);

        _ = PreferenceStore.Open(PrefsPath, new Log(_lines));

        Assert.All(stale, f => Assert.False(File.Exists(f)));
        Assert.All(kept, f => Assert.True(File.Exists(f)));
        Assert.True(Directory.Exists(folder));
    }
}
