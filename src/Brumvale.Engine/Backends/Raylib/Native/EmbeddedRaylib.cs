using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// A Linux program compiled ahead of time carries Raylib's library inside itself as a resource named
/// <c>libraylib-SHA256.so</c>; before the window opens it is placed in the player's cache (or, should that be
/// refused, under the runtime folder) and loaded from there by its full path. Programs without the resource
/// find the library the usual way.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class EmbeddedRaylib
{
    private const string Prefix = "libraylib-";
    private const string Suffix = ".so";
    private const string FileName = "libraylib.so";


    /// <summary>Null once Raylib can be called; else the one line that says why it cannot.</summary>
    /// <param name="appFolder">The game's folder name in the cache.</param>
    public static string? Prepare(string appFolder, Func<string, string?> environment)
    {
        var carrier = Assembly.GetEntryAssembly();
        var resource = carrier is null ? null : Array.Find(carrier.GetManifestResourceNames(), n => n.StartsWith(Prefix, StringComparison.Ordinal) && n.EndsWith(Suffix, StringComparison.Ordinal));
        if (carrier is null || resource is null || SystemLibraries.PlacedRaylib != 0)
        {
            return null;
        }

        var sha256 = resource[Prefix.Length..^Suffix.Length];
        var reasons = new List<string>();
        foreach (var (cache, refusal) in LibraryCache.ForUser(appFolder, environment))
        {
            if (cache is null)
            {
                reasons.Add(refusal!);
                continue;
            }

            if (TryLoad(cache, sha256, () => carrier.GetManifestResourceStream(resource)!, reasons))
            {
                if (reasons.Count > 0)
                {
                    FallBacks.Tell("Raylib's library cache", string.Join("; ", reasons), "placed it under " + cache.Root);
                }

                return null;
            }
        }

        return "no private folder could hold its graphics library (" + string.Join("; ", reasons) + ")";
    }

    private static bool TryLoad(LibraryCache cache, string sha256, Func<Stream> open, List<string> reasons)
    {
        try
        {
            long size;
            using (var probe = open())
            {
                size = probe.Length;
            }

            var path = cache.Place(FileName, sha256, size, open);
            if (NativeLibrary.TryLoad(path, out var handle))
            {
                SystemLibraries.PlacedRaylib = handle;
                return true;
            }

            // A folder on a file system mounted without execution, say.
            reasons.Add($"{path} could not be loaded");
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            reasons.Add(ex.Message);
            return false;
        }
    }
}
