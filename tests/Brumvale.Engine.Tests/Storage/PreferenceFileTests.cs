/*
 * Checks the whole life of a preference file: values written and read back, the JSON on disk,
 * files that cannot be parsed, saves that fail, and when frames trigger a write. A store keeps its
 * values in memory and marks itself dirty until a save succeeds, so tests open a second store on
 * the same path to see what really reached the disk. Stores opened through Open share one log and
 * one fixed clock, which is why line counts span several openings and set-aside names are
 * predictable. Failures are staged through the file's BeforeRename hook or by a file that blocks
 * the folder.
 */
using System.Text;
using System.Text.Json;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Tests.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    /// <summary>
    /// Bad files are set aside under a name stamped with this instant, which the tests spell out in
    /// full.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 10, 15, 0, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _lines = new();
    private readonly FixedTime _time = new(Noon);

    private string PrefsPath => _folder["prefs.json"];

    public void Dispose() => _folder.Dispose();

    private PreferenceStore Open() => PreferenceStore.Open(PrefsPath, new Log(_lines), _time);

    /// <summary>
    /// Saves the store and loads a fresh one from the same path, so what the caller reads next has
    /// been through the file. A failed save does not throw; it shows up as an old or missing value.
    /// </summary>
    private PreferenceStore Reopen(PreferenceStore store)
    {
        store.Save();
        return Open();
    }

    /// <summary>
    /// The cases are bit patterns because float equality would hide errors: -0 equals 0, and a NaN
    /// equals nothing under the == operator.
    /// </summary>
    [Theory]
    [InlineData(0x00000000)] // 0
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x00000001)] // float.Epsilon
    [InlineData(0x007FFFFF)] // the largest subnormal
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(0x4B800001)] // 16777218, past exact integers
    [InlineData(0x7F7FFFFF)] // float.MaxValue
    [InlineData(unchecked((int)0xFF7FFFFF))] // float.MinValue
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(unchecked((int)0xFFC00000))] // float.NaN
    [InlineData(0x7FC00001)] // a NaN with a payload
    public void A_float_comes_back_from_the_file_bit_for_bit(int bits)
    {
        var store = Open();
        store.SetFloat("level[0]", BitConverter.Int32BitsToSingle(bits));

        // The default is none of the cases, so a key lost on the way cannot pass for a value that
        // came back.
        var read = Reopen(store).GetFloat("level[0]", 12345f);

        Assert.Equal(bits.ToString("X8"), BitConverter.SingleToInt32Bits(read).ToString("X8"));
        Assert.Empty(_lines.Lines);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void An_int_comes_back_from_the_file(int value)
    {
        var store = Open();
        store.SetInt("first_switch", value);

        Assert.Equal(value, Reopen(store).GetInt("first_switch", 42));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ALPHA")]
    [InlineData("🚀👩‍👩‍👧 flag 🇳🇴")]
    [InlineData("漢字かなカナ한글")]
    [InlineData("e\u0301 a\u0308\u0323 Z\u0351\u0360")]
    [InlineData("say \"hi\" 'there'")]
    [InlineData(@"C:\path\to\n not a newline")]
    [InlineData("line one\nline two\r\n\ttabbed")]
    [InlineData("nul\0inside\0")]
    [InlineData("</script><!-- & -->")]
    [InlineData("\u202Eright to left\u202C \uFEFF zero width\u200B")]
    public void A_string_comes_back_from_the_file_as_key_and_as_value(string text)
    {
        var store = Open();
        store.SetString("label[0]", text);
        // The same text is now a key with a number, the empty string included. No case equals
        // label[0], so the two entries do not overwrite each other.
        store.SetInt(text, 5);

        var reopened = Reopen(store);

        Assert.Equal(text, reopened.GetString("label[0]", "default"));
        Assert.Equal(5, reopened.GetInt(text, -1));
    }

    [Fact]
    public void The_file_is_readable_json_that_names_each_kind()
    {
        var store = Open();
        store.SetInt("first_switch", 1);
        store.SetFloat("level[0]", 10000f);
        store.SetString("label[0]", "漢字");
        store.SetFloat("broken", float.NaN);
        store.Save();

        var text = File.ReadAllText(PrefsPath);
        Assert.Contains('\n', text);
        Assert.Contains("漢字", text, StringComparison.Ordinal);

        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        Assert.Equal(1, root.GetProperty("first_switch").GetProperty("int").GetInt32());
        Assert.Equal(10000f, root.GetProperty("level[0]").GetProperty("float").GetSingle());
        Assert.Equal("漢字", root.GetProperty("label[0]").GetProperty("string").GetString());
        // JSON has no number for NaN, so the file holds it as a word in a string.
        Assert.Equal("NaN", root.GetProperty("broken").GetProperty("float").GetString());
    }

    [Fact]
    public void A_missing_file_opens_empty_quietly_and_a_save_creates_it_with_its_folders()
    {
        // Two folder levels are missing; opening must create neither the file nor a log line, and
        // only the save builds the path.
        var path = Path.Combine(_folder.Path, "config", "brumvale", "prefs.json");
        var store = PreferenceStore.Open(path, new Log(_lines), _time);

        Assert.Equal(0, store.Count);
        Assert.False(store.IsDirty);
        Assert.Empty(_lines.Lines);
        Assert.False(File.Exists(path));

        store.SetInt("second_switch", 1);
        store.Save();

        Assert.Equal(1, PreferenceStore.Open(path, new Log(_lines)).GetInt("second_switch"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// Some cases are not JSON at all, others are well-formed but break the format: a key needs an
    /// object with exactly one known kind and a value that fits it. 2147483648 is one more than
    /// int.MaxValue, and a repeated key is refused, not settled in favour of the last one.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "garbage", [0xFF, 0xFE, 0x00, 0x42, 0x13, 0x37] },
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{ \"first_switch\": { \"int\": 1 }, \"second_switch\": { \"in") },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "bare value", Encoding.UTF8.GetBytes("{ \"first_switch\": 1 }") },
        { "unknown kind", Encoding.UTF8.GetBytes("{ \"first_switch\": { \"bool\": true } }") },
        { "kind and type disagree", Encoding.UTF8.GetBytes("{ \"label[0]\": { \"string\": 3 } }") },
        { "fractional int", Encoding.UTF8.GetBytes("{ \"first_switch\": { \"int\": 1.5 } }") },
        { "int out of range", Encoding.UTF8.GetBytes("{ \"first_switch\": { \"int\": 2147483648 } }") },
        { "two kinds at once", Encoding.UTF8.GetBytes("{ \"first_switch\": { \"int\": 1, \"float\": 1 } }") },
        { "no kind", Encoding.UTF8.GetBytes("{ \"first_switch\": { } }") },
        { "unknown float word", Encoding.UTF8.GetBytes("{ \"f\": { \"float\": \"lots\" } }") },
        { "duplicate key", Encoding.UTF8.GetBytes("{ \"a\": { \"int\": 1 }, \"a\": { \"int\": 2 } }") },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_set_aside_untouched_with_one_error_line_and_the_store_starts_empty(string what, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var store = Open();

        var aside = PrefsPath + ".corrupt-20261223T101500Z";
        Assert.True(store.Count == 0, what);
        // The copy is compared byte for byte, so moving the file is fine but rewriting it is not.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(PrefsPath));
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(PrefsPath, line.Message, StringComparison.Ordinal);
        Assert.Contains(aside, line.Message, StringComparison.Ordinal);

        store.SetInt("first_switch", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("first_switch"));
        // A later save at the original path must not touch the copy that was set aside.
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_gets_a_counter_and_no_older_copy_is_lost()
    {
        File.WriteAllText(PrefsPath, "first");
        Open();
        // The clock stands still, so all three copies want the same name: the second gets -2 and
        // the third -3, and none replaces an earlier one.
        File.WriteAllText(PrefsPath, "second");
        Open();
        File.WriteAllText(PrefsPath, "third");
        Open();

        Assert.Equal(
            ["prefs.json.corrupt-20261223T101500Z", "prefs.json.corrupt-20261223T101500Z-2", "prefs.json.corrupt-20261223T101500Z-3"],
            _folder.Files());
        Assert.Equal("first", File.ReadAllText(_folder["prefs.json.corrupt-20261223T101500Z"]));
        Assert.Equal("third", File.ReadAllText(_folder["prefs.json.corrupt-20261223T101500Z-3"]));
    }

    [Fact]
    public void A_file_starting_with_a_byte_order_mark_still_loads()
    {
        // These three bytes are the UTF-8 byte order mark, which some editors put in front of the
        // text.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{ \"second_switch\": { \"int\": 1 } }"u8]);

        Assert.Equal(1, Open().GetInt("second_switch"));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void A_write_interrupted_before_its_rename_leaves_the_old_file_and_no_temporary_file()
    {
        var store = Open();
        store.SetInt("first_switch", 1);
        store.Save();
        var before = File.ReadAllBytes(PrefsPath);

        // The hook runs just before the new file would replace the old one, so throwing here
        // stands for a crash at the last moment.
        store.File!.BeforeRename = () => throw new IOException("power cut");
        store.SetInt("first_switch", 0);
        store.Save();

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Equal(["prefs.json"], _folder.Files());
        Assert.True(store.IsDirty);
        Assert.Equal(0, store.GetInt("first_switch", -1));
        // Disk and memory now differ on purpose: a new store reads the old 1, while the first one
        // still holds 0 and stays dirty.
        Assert.Equal(1, Open().GetInt("first_switch"));
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(PrefsPath, line.Message, StringComparison.Ordinal);

        store.File.BeforeRename = null;
        // No value is set again; the store is still dirty from the failed save, and that is enough
        // for this one to write.
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(0, Open().GetInt("first_switch", -1));
        Assert.Equal(["prefs.json"], _folder.Files());
    }

    [Fact]
    public void A_save_that_keeps_failing_logs_once_per_kind_of_failure_and_never_throws()
    {
        // A file where the folder should be: creating the folder fails, even for a superuser.
        var blocker = _folder["config"];
        File.WriteAllText(blocker, "not a folder");
        var store = PreferenceStore.Open(Path.Combine(blocker, "prefs.json"), new Log(_lines), _time);

        for (var i = 0; i < 5; i++)
        {
            store.SetInt("level[0]", i);
            store.Save();
        }

        // Five failures of the same kind give one line, so a save repeated during play cannot
        // flood the log.
        Assert.Single(_lines.Lines);
        Assert.True(store.IsDirty);
        Assert.Equal(4, store.GetInt("level[0]"));

        store.File!.BeforeRename = () => throw new UnauthorizedAccessException("read-only");
        // With the blocker gone the folder can be made, so the next save gets as far as the hook
        // and fails in a new way, which earns a second line.
        File.Delete(blocker);
        store.Save();
        Assert.Equal(2, _lines.Lines.Count);

        store.File.BeforeRename = null;
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(4, PreferenceStore.Open(Path.Combine(blocker, "prefs.json"), new Log()).GetInt("level[0]"));
    }

    [Fact]
    public void Frames_write_the_file_only_after_a_change_and_a_failed_write_waits_for_the_next_change()
    {
        var store = Open();
        var host = new HeadlessHost(TestLook.Presentation, prefs: store);
        var writes = 0;
        // This hook only counts: one call is one write that got as far as the rename.
        store.File!.BeforeRename = () => writes++;

        store.SetInt("third_switch", 1);
        host.Step();
        Assert.Equal(1, writes);
        Assert.Equal(1, Open().GetInt("third_switch"));

        host.Step(30);
        // Setting the value it already has is no change, so thirty more frames write nothing.
        store.SetInt("third_switch", 1);
        host.Step(30);
        Assert.Equal(1, writes);

        store.File.BeforeRename = () =>
        {
            // Counting comes before the throw, so failed attempts are counted too.
            writes++;
            throw new IOException("disk full");
        };
        store.SetInt("third_switch", 0);
        host.Step(30);
        // One attempt in thirty frames: a dirty store alone does not make the frames try again.
        Assert.Equal(2, writes);
        Assert.True(store.IsDirty);

        store.SetInt("fourth_switch", 1);
        host.Step(30);
        // The new change brings one more attempt. It fails in the same way, so the log still holds
        // a single line.
        Assert.Equal(3, writes);
        Assert.Single(_lines.Lines);
    }
}
