using System.Runtime.Versioning;
using Brumvale.Engine.Backends.Raylib;

namespace Brumvale.Native;

/// <summary>
/// The ahead-of-time Linux release carries Raylib's library inside itself as a resource named
/// <c>libraylib-SHA256.so</c>; on the first call into Raylib it is placed in the user's cache and loaded from there
/// by its full path. Builds without the resource find the library the usual way.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class EmbeddedRaylib
{
    private const string Prefix = "libraylib-";
    private const string Suffix = ".so";

    public static void Use()
    {
        var self = typeof(EmbeddedRaylib).Assembly;
        var resource = Array.Find(self.GetManifestResourceNames(), n => n.StartsWith(Prefix, StringComparison.Ordinal) && n.EndsWith(Suffix, StringComparison.Ordinal));
        if (resource is null)
        {
            return;
        }

        var sha256 = resource[Prefix.Length..^Suffix.Length];
        RaylibImports.LoadFrom(() => LibraryCache.ForUser("brumvale", Environment.GetEnvironmentVariable)
            .Place("libraylib.so", sha256, () => self.GetManifestResourceStream(resource) ?? throw new InvalidOperationException($"resource {resource} is missing")));
    }
}
