namespace Brumvale.Tests;

/// <summary>The checkout the tests were built from, for tests that read its sources and files.</summary>
internal static class Repository
{
    public static string Root { get; } = Find();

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
