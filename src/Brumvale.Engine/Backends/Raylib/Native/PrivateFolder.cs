using System.Runtime.Versioning;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// Folders a library may be loaded from: ours alone, so no other account can swap the file between the check
/// and the load. A base folder the player chose (a cache folder, which may well be a link) is judged where it
/// really is: it and every folder above it must belong to the player or to the system and be closed to others,
/// unless they are sticky like /tmp, where no one can move another's folder. Our own folder in it is never a
/// link, is the player's, and only the player may enter it.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class PrivateFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const uint Root = 0;

    /// <summary>The base folder where it really is (made if missing), or throws saying why it cannot hold a private folder.</summary>
    public static string SafeBase(string path)
    {
        if (FileStatus.OfLink(path) is null)
        {
            Directory.CreateDirectory(path, OwnerOnly);
        }

        var real = PosixCalls.RealPath(path) ?? throw new IOException($"{path} does not exist");
        var me = FileStatus.CurrentUser() ?? throw new IOException("this system does not say who the player is");
        for (var folder = real; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (Problem(folder, me) is { } problem)
            {
                throw new IOException($"{folder} {problem}");
            }
        }

        return real;
    }

    /// <summary>Makes our folder (only the player may enter it) if missing; throws unless it is the player's own and closed.</summary>
    /// <param name="repair">Whether something else at the name (a link, a plain file) may be removed: only inside a folder of ours.</param>
    public static void Ensure(string path, bool repair)
    {
        var status = FileStatus.OfLink(path);
        if (status is { IsFolder: false } && repair)
        {
            File.Delete(path);
            status = null;
        }

        if (status is null)
        {
            Directory.CreateDirectory(path, OwnerOnly);
            status = FileStatus.OfLink(path);
        }

        var me = FileStatus.CurrentUser();
        if (status is not { IsFolder: true } found || me is null || found.Owner != me)
        {
            throw new IOException($"{path} is not a folder of the player's own");
        }

        // Ours, but opened to others by hand: closed again.
        if ((found.Mode & 0x3F) != 0)
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
    }

    private static string? Problem(string folder, uint me)
    {
        if (FileStatus.OfLink(folder) is not { IsFolder: true } status)
        {
            return "is not a folder";
        }

        if (status.Owner != me && status.Owner != Root)
        {
            return "belongs to another user";
        }

        var sticky = (status.Mode & FileStatus.Sticky) != 0;
        if ((status.Mode & FileStatus.OthersWrite) != 0 && !sticky)
        {
            return "can be written by every user";
        }

        // A player's group is often the player alone; the system's folders are another matter.
        return (status.Mode & FileStatus.GroupWrite) != 0 && status.Owner != me && !sticky ? "can be written by a group of users" : null;
    }
}
