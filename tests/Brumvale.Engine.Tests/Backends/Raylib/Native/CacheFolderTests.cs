/*
 * Places a library through LibraryCache in real folders under a scratch directory and checks from
 * the returned path which base folder was accepted. The environment is passed in as a function, so
 * the process's own variables are neither read nor changed. PlaceFirst goes through the places
 * ForUser offers, the cache folder and then the runtime folder, and passes over those that refuse.
 * An accepted place gives base/brumvale/hash/libraylib.so.
 */
using System.Runtime.Versioning;
using Brumvale.Engine.Backends.Raylib.Native;

namespace Brumvale.Engine.Tests.Backends.Raylib.Native;

/// <summary>Where the player's cache can be, and what gives way to the runtime folder.</summary>
[SupportedOSPlatform("linux")]
public sealed class CacheFolderTests : IDisposable
{
    private const UnixFileMode OwnerOnly = TestLibrary.OwnerOnly;
    private static readonly byte[] Library = TestLibrary.Bytes;
    private static readonly string Sha256 = TestLibrary.Sha256;

    private readonly string _scratch = Directory.CreateTempSubdirectory("brumvale-cache-folders-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    /// <summary>
    /// The base folders a player may have: each either holds our private folder, or is refused with a reason and
    /// the runtime folder is used instead. None aborts.
    /// </summary>
    [Theory]
    [InlineData("a private folder", true)]
    [InlineData("a link to a private folder", true)]
    [InlineData("a folder of the player's that the player's group can write", true)]
    [InlineData("a sticky folder every user can write", true)]
    [InlineData("a folder every user can write", false)]
    [InlineData("a folder of another user's", false)]
    [InlineData("a folder whose own folder every user can write", false)]
    [InlineData("our folder in it is a plain file", false)]
    [InlineData("our folder in it is a link", false)]
    [InlineData("our folder in it is another user's", false)]
    public void A_base_folder_holds_our_folder_or_gives_way_to_the_runtime_folder(string kind, bool holds)
    {
        var runtime = Directory.CreateDirectory(Path.Combine(_scratch, "run"), OwnerOnly).FullName;
        var given = Path.Combine(_scratch, "xdg");
        var real = Path.Combine(_scratch, "real");
        Directory.CreateDirectory(real, OwnerOnly);
        // What XDG_CACHE_HOME will name. Most cases alter the real folder in place; the link and
        // the open parent need another path.
        var chosen = real;
        switch (kind)
        {
            case "a link to a private folder":
                Directory.CreateSymbolicLink(given, real);
                chosen = given;
                break;
            case "a folder of the player's that the player's group can write":
                // Mode 775: the owner and group may write, others may read and enter.
                File.SetUnixFileMode(real, (UnixFileMode)0b111_111_101);
                break;
            case "a sticky folder every user can write":
                // Mode 1777, as /tmp commonly has: the sticky bit keeps users from renaming or
                // deleting entries that belong to others.
                File.SetUnixFileMode(real, (UnixFileMode)0b1_111_111_111);
                break;
            case "a folder every user can write":
                // Mode 777 without the sticky bit: any user could move our folder away and put
                // another in its place.
                File.SetUnixFileMode(real, (UnixFileMode)0b111_111_111);
                break;
            case "a folder of another user's":
                // Without superuser rights the case ends here, with nothing checked.
                if (!ChangeOwner(real))
                {
                    return;
                }

                break;
            case "a folder whose own folder every user can write":
                var open = Directory.CreateDirectory(Path.Combine(_scratch, "open")).FullName;
                File.SetUnixFileMode(open, (UnixFileMode)0b111_111_111);
                // The base folder itself is private; it is the mode of the folder above it that
                // must cause the refusal.
                chosen = Directory.CreateDirectory(Path.Combine(open, "cache"), OwnerOnly).FullName;
                break;
            case "our folder in it is a plain file":
                File.WriteAllText(Path.Combine(real, "brumvale"), "not a folder");
                break;
            case "our folder in it is a link":
                // The link leads to a private folder, so it must be refused for being a link.
                // Following it would put the library in run/hash, not in the expected
                // run/brumvale/hash.
                Directory.CreateSymbolicLink(Path.Combine(real, "brumvale"), runtime);
                break;
            case "our folder in it is another user's":
                if (!ChangeOwner(Directory.CreateDirectory(Path.Combine(real, "brumvale"), OwnerOnly).FullName))
                {
                    return;
                }

                break;
        }

        // HOME is left unset, so the runtime folder is the one place to fall back on.
        var placed = PlaceFirst(name => name switch { "XDG_CACHE_HOME" => chosen, "XDG_RUNTIME_DIR" => runtime, _ => null });

        // Built on the real folder even when a link was given: the returned path must have the
        // link resolved.
        var expected = holds ? Path.Combine(real, "brumvale") : Path.Combine(runtime, "brumvale");
        Assert.Equal(Path.Combine(expected, Sha256, "libraylib.so"), placed);
        Assert.Equal(Library, File.ReadAllBytes(placed!));
    }

    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/brumvale")]
    [InlineData("relative/cache", "/home/p", "/home/p/.cache/brumvale")]
    [InlineData(null, "/home/p", "/home/p/.cache/brumvale")]
    [InlineData(null, null, "/run/brumvale")]
    public void The_cache_is_the_players_own_and_never_the_current_folder(string? xdg, string? home, string expected)
    {
        // The scratch folder stands for /: the base folders are made in it.
        foreach (var folder in new[] { xdg, home, "/run" })
        {
            if (folder is not null && Path.IsPathRooted(folder))
            {
                // Joined as plain text because Path.Combine would drop the scratch folder before a
                // rooted path.
                Directory.CreateDirectory(_scratch + folder, OwnerOnly);
            }
        }

        // A relative XDG_CACHE_HOME is handed over unchanged, and must be passed over in favour of
        // HOME. With neither variable set, the runtime folder takes the library.
        var placed = PlaceFirst(name => name switch
        {
            "XDG_CACHE_HOME" => xdg is null ? null : Path.IsPathRooted(xdg) ? _scratch + xdg : xdg,
            "HOME" => home is null ? null : _scratch + home,
            "XDG_RUNTIME_DIR" => _scratch + "/run",
            _ => null,
        });

        // Only the home folder was made above, so .cache has to be created along the way.
        Assert.Equal(Path.Combine(_scratch + expected, Sha256, "libraylib.so"), placed);
    }

    [Fact]
    public void With_no_folder_at_all_every_place_says_why_and_none_is_used()
    {
        // A relative path counts as naming no folder, hence the same refusal as for an unset
        // variable.
        var refusals = LibraryCache.ForUser("brumvale", name => name == "XDG_CACHE_HOME" ? "relative" : null).ToList();

        Assert.All(refusals, r => Assert.Null(r.Cache));
        Assert.Equal(["neither XDG_CACHE_HOME nor HOME names a folder", "XDG_RUNTIME_DIR names no folder"], refusals.Select(r => r.Refusal));
    }

    // The first place that takes the library, as the game tries them.
    private static string? PlaceFirst(Func<string, string?> environment)
    {
        foreach (var (cache, _) in LibraryCache.ForUser("brumvale", environment))
        {
            // A place ruled out from the start carries a reason and no cache.
            if (cache is null)
            {
                continue;
            }

            try
            {
                // Placing can still fail on what is found on disk. An IOException moves on to the
                // next place; any other exception fails the test.
                return cache.Place("libraylib.so", Sha256, Library.Length, TestLibrary.Open);
            }
            catch (IOException)
            {
                // Refused: the next place.
            }
        }

        return null;
    }

    // Another user's folder can only be made by the superuser; elsewhere the case cannot be set up.
    private static bool ChangeOwner(string path)
    {
        if (FileStatus.CurrentUser() != 0)
        {
            return false;
        }

        // Numeric ids work without an account of that number on the machine.
        SystemCommand.Run("chown", "54321:54321", path);
        return true;
    }
}
