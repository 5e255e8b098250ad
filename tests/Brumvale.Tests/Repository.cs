namespace Brumvale.Tests;

/// <summary>The checkout the tests were built from, for tests that read its sources and files.</summary>
internal static class Repository
{
    public static string Root { get; } = Find();

    /// <summary>The C# files below a folder, leaving out what the build writes (<c>bin</c>, <c>obj</c>), in a steady order.</summary>
    public static IEnumerable<string> CSharpFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(folder, f).Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brumvale.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the tests run from inside the repository");
    }
}
