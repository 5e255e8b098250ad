/*
 * Checks LibraryCache against a real file system: where the library lands, what becomes of things
 * already standing there, and what happens to bytes that fail the hash. Each test builds a cache
 * on Root and calls Place with the same name, hash and length, plus a callback that supplies the
 * bytes. The tests then compare the returned path and the state of the disk. xUnit creates a new
 * instance for each test, so each has its own scratch folder, which Dispose deletes with whatever
 * was planted in it.
 */
using System.Runtime.Versioning;
using Brumvale.Engine.Backends.Raylib.Native;

namespace Brumvale.Engine.Tests.Backends.Raylib.Native;

[SupportedOSPlatform("linux")]
public sealed class LibraryCacheTests : IDisposable
{
    private const UnixFileMode OwnerOnly = TestLibrary.OwnerOnly;
    private static readonly byte[] Library = TestLibrary.Bytes;
    private static readonly string Sha256 = TestLibrary.Sha256;

    private readonly string _scratch = Directory.CreateTempSubdirectory("brumvale-cache-").FullName;

    private string Root => Path.Combine(_scratch, "cache");

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public void The_library_is_written_once_into_private_folders_named_by_its_hash_and_reused_after()
    {
        // Counts how often Place asks for the bytes; it stays at 1 after two calls only if the
        // second is served from the file already on disk.
        var opened = 0;
        var cache = new LibraryCache(Root);

        var first = cache.Place("libraylib.so", Sha256, Library.Length, () => { opened++; return new MemoryStream(Library); });
        var second = cache.Place("libraylib.so", Sha256, Library.Length, () => { opened++; return new MemoryStream(Library); });

        Assert.Equal(Path.Combine(Root, Sha256, "libraylib.so"), first);
        Assert.Equal(first, second);
        Assert.Equal(1, opened);
        Assert.Equal(Library, File.ReadAllBytes(first));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(Root));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(Path.GetDirectoryName(first)!));
        Assert.Equal([first], Directory.GetFiles(Path.GetDirectoryName(first)!));
    }

    /// <summary>What may stand at the library's own name or its hash folder, inside our folder: each is replaced, none is read.</summary>
    [Theory]
    [InlineData("other bytes")]
    [InlineData("a link to other bytes")]
    [InlineData("a pipe")]
    [InlineData("an empty folder")]
    [InlineData("a hash folder that is a link")]
    [InlineData("a hash folder that is a file")]
    [InlineData("a temp file left by a killed start")]
    public void What_stands_in_the_way_inside_our_folder_is_replaced_without_being_read(string planted)
    {
        var folder = Path.Combine(Root, Sha256);
        var path = Path.Combine(folder, "libraylib.so");
        var cache = new LibraryCache(Root);
        // A first Place builds the real folders, so each case spoils a layout the cache made
        // itself. With the library deleted, the hash folder is empty, and the plain
        // Directory.Delete calls below depend on that.
        cache.Place("libraylib.so", Sha256, Library.Length, TestLibrary.Open);
        File.Delete(path);
        var elsewhere = Directory.CreateDirectory(Path.Combine(_scratch, "elsewhere"), OwnerOnly).FullName;
        var stale = path + ".0123456789abcdef.tmp";
        switch (planted)
        {
            case "other bytes":
                // Eight bytes, as many as the library has, so the length alone does not give the
                // wrong content away.
                File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8]);
                break;
            case "a link to other bytes":
                File.WriteAllBytes(Path.Combine(elsewhere, "x.so"), [1, 2, 3]);
                File.CreateSymbolicLink(path, Path.Combine(elsewhere, "x.so"));
                break;
            case "a pipe":
                // Opening a pipe for reading waits for a writer and none comes here, so a Place
                // that tried to read it would hang.
                SystemCommand.Run("mkfifo", path);
                break;
            case "an empty folder":
                Directory.CreateDirectory(path);
                break;
            case "a hash folder that is a link":
                Directory.Delete(folder);
                // The target has owner-only rights too, so its mode does not tell it from a proper
                // hash folder.
                Directory.CreateSymbolicLink(folder, elsewhere);
                break;
            case "a hash folder that is a file":
                Directory.Delete(folder);
                File.WriteAllText(folder, "not a folder");
                break;
            default:
                File.WriteAllBytes(stale, [1]);
                File.SetLastWriteTimeUtc(stale, DateTime.UnixEpoch);
                break;
        }

        var placed = cache.Place("libraylib.so", Sha256, Library.Length, TestLibrary.Open);

        Assert.Equal(path, placed);
        Assert.Null(new FileInfo(folder).LinkTarget);
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(Library, File.ReadAllBytes(path));
        // A library written through the planted folder link would turn up here; the x.so of the
        // file link case does not match the pattern.
        Assert.Empty(Directory.GetFiles(elsewhere, "libraylib*"));
        Assert.False(File.Exists(stale));
    }

    [Fact]
    public void Bytes_that_do_not_match_the_hash_are_never_handed_out()
    {
        var cache = new LibraryCache(Root);

        // These bytes are as long as the library, so only the hash can refuse them.
        Assert.Throws<InvalidDataException>(() => cache.Place("libraylib.so", Sha256, Library.Length, () => new MemoryStream([9, 9, 9, 9, 9, 9, 9, 9])));
        Assert.Empty(Directory.GetFiles(Path.Combine(Root, Sha256), "*.tmp"));
    }
}
