/*
 * Exercises LibraryCache, which puts a native library on disk under a folder named by its SHA-256
 * hash and returns the path. Place is given a file name, the expected hash and a delegate that
 * supplies the bytes, and the tests then look at the files, links and modes left on disk. xunit
 * builds a new instance of the class per test, so each test works in its own scratch folder, which
 * Dispose deletes.
 */
using System.Runtime.Versioning;
using System.Security.Cryptography;
using Brumvale.Native;

namespace Brumvale.Tests.Native;

/// <summary>
/// The attribute informs the platform analyzer, since the tests use Unix file modes; it does not
/// make xunit skip them elsewhere.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class LibraryCacheTests : IDisposable
{
    private static readonly byte[] Library = [0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 2, 3, 4];
    /// <summary>
    /// Lower-case hex, because the same text is also the expected folder name, and that comparison
    /// is case-sensitive.
    /// </summary>
    private static readonly string Sha256 = Convert.ToHexStringLower(SHA256.HashData(Library));

    private readonly string _scratch = Directory.CreateTempSubdirectory("brumvale-cache-").FullName;

    /// <summary>
    /// Not created up front, so Place has to make it unless a test puts something there first.
    /// </summary>
    private string Root => Path.Combine(_scratch, "cache");

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public void The_library_is_written_once_into_private_folders_named_by_its_hash_and_reused_after()
    {
        // Counts how often the cache asks for the bytes; reuse means the second Place leaves it at
        // 1.
        var opened = 0;
        var cache = new LibraryCache(Root);

        var first = cache.Place("libraylib.so", Sha256, () => { opened++; return new MemoryStream(Library); });
        var second = cache.Place("libraylib.so", Sha256, () => { opened++; return new MemoryStream(Library); });

        Assert.Equal(Path.Combine(Root, Sha256, "libraylib.so"), first);
        Assert.Equal(first, second);
        Assert.Equal(1, opened);
        Assert.Equal(Library, File.ReadAllBytes(first));
        // Owner-only access (0700), compared for equality, so a single group or other bit on
        // either folder fails the test.
        var owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Assert.Equal(owner, File.GetUnixFileMode(Root));
        Assert.Equal(owner, File.GetUnixFileMode(Path.GetDirectoryName(first)!));
        Assert.Equal([first], Directory.GetFiles(Path.GetDirectoryName(first)!));
    }

    [Theory]
    [InlineData("other bytes")]
    [InlineData("a link to other bytes")]
    public void A_file_that_does_not_match_the_hash_is_replaced(string planted)
    {
        var path = Path.Combine(Root, Sha256, "libraylib.so");
        var cache = new LibraryCache(Root);
        // The first Place creates folders with the modes the cache accepts, so the planted file is
        // the only thing wrong at the second call.
        cache.Place("libraylib.so", Sha256, () => new MemoryStream(Library));
        File.Delete(path);
        if (planted == "other bytes")
        {
            File.WriteAllBytes(path, [1, 2, 3]);
        }
        else
        {
            var elsewhere = Path.Combine(_scratch, "elsewhere.so");
            File.WriteAllBytes(elsewhere, [1, 2, 3]);
            File.CreateSymbolicLink(path, elsewhere);
        }

        cache.Place("libraylib.so", Sha256, () => new MemoryStream(Library));

        // Reading follows links, so the bytes alone would also match if Place had written through
        // the link into elsewhere.so.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(Library, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("a folder others can write")]
    [InlineData("a link to a private folder")]
    public void A_cache_folder_that_is_not_the_users_own_is_refused(string kind)
    {
        if (kind == "a folder others can write")
        {
            Directory.CreateDirectory(Root);
            // 0x1FF is octal 777. The mode is set after creation because the umask could strip
            // bits from a mode given at creation.
            File.SetUnixFileMode(Root, (UnixFileMode)0x1FF);
        }
        else
        {
            // The target has owner-only access, which leaves the link itself as the reason for
            // refusal.
            var real = Directory.CreateDirectory(Path.Combine(_scratch, "real"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.CreateSymbolicLink(Root, real.FullName);
        }

        var opened = false;
        Assert.Throws<IOException>(() => new LibraryCache(Root).Place("libraylib.so", Sha256, () => { opened = true; return new MemoryStream(Library); }));
        // The refusal has to come before the source is opened.
        Assert.False(opened);
    }

    [Fact]
    public void Bytes_that_do_not_match_the_hash_are_never_handed_out()
    {
        var cache = new LibraryCache(Root);

        Assert.Throws<InvalidDataException>(() => cache.Place("libraylib.so", Sha256, () => new MemoryStream([9, 9, 9])));
        Assert.Empty(Directory.GetFiles(Path.Combine(Root, Sha256), "*.tmp"));
    }

    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/brumvale")]
    [InlineData("relative/cache", "/home/p", "/home/p/.cache/brumvale")]
    [InlineData(null, "/home/p", "/home/p/.cache/brumvale")]
    public void The_cache_is_the_users_own_and_never_the_current_folder(string? xdg, string home, string expected)
    {
        // The scratch folder stands for /: the base folders are made in it.
        string? Env(string name) => name switch
        {
            "XDG_CACHE_HOME" => xdg is null ? null : Path.IsPathRooted(xdg) ? _scratch + xdg : xdg,
            "HOME" => _scratch + home,
            _ => null,
        };
        // Joined with + because Path.Combine would drop the scratch folder when the second part
        // starts with a slash.
        Directory.CreateDirectory(_scratch + home, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var path = LibraryCache.ForUser("brumvale", Env).Place("libraylib.so", Sha256, () => new MemoryStream(Library));

        Assert.Equal(Path.Combine(_scratch + expected, Sha256, "libraylib.so"), path);
        // With a relative XDG_CACHE_HOME and no HOME there is no usable base, so the call throws
        // rather than falling back to the working folder.
        Assert.Throws<IOException>(() => LibraryCache.ForUser("brumvale", name => name == "XDG_CACHE_HOME" ? "relative" : null));
    }
}
