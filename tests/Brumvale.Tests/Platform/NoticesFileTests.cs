/*
 * Checks how the path of the third-party notices is worked out from the program's folder, and how
 * the credits word the result. The lookup takes a predicate that says whether a path exists, so
 * the theory can answer from a fixed list and no disk is touched. Null is its answer when nothing
 * matches, and the wording must cope with that too.
 */
using Brumvale.Platform;

namespace Brumvale.Tests.Platform;

public sealed class NoticesFileTests
{
    /// <summary>
    /// The Downloads case has two candidates in the list, one at the package root and one under
    /// share/doc, and pins that a program in bin gets the second. The build output folder matches
    /// nothing and gives null.
    /// </summary>
    [Theory]
    [InlineData("/usr/games", "/usr/share/doc/brumvale/THIRD-PARTY-NOTICES.txt")]
    [InlineData("/home/ann/.local/bin", "/home/ann/.local/share/doc/brumvale/THIRD-PARTY-NOTICES.txt")]
    [InlineData("/home/ann/Downloads/Brumvale-0.1.0-linux-x64/bin", "/home/ann/Downloads/Brumvale-0.1.0-linux-x64/share/doc/brumvale/THIRD-PARTY-NOTICES.txt")]
    [InlineData("/Applications/Brumvale.app/Contents/MacOS", "/Applications/Brumvale.app/Contents/Resources/THIRD-PARTY-NOTICES.txt")]
    [InlineData("/opt/Brumvale-0.1.0-win-x64", "/opt/Brumvale-0.1.0-win-x64/THIRD-PARTY-NOTICES.txt")]
    [InlineData("/src/brumvale/src/Brumvale/bin/Release/net10.0", null)]
    public void The_notices_are_found_where_each_package_lays_them_beside_the_program(string programFolder, string? expected)
    {
        // The files each package holds.
        string[] packaged =
        [
            "/usr/share/doc/brumvale/THIRD-PARTY-NOTICES.txt",
            "/home/ann/.local/share/doc/brumvale/THIRD-PARTY-NOTICES.txt",
            "/home/ann/Downloads/Brumvale-0.1.0-linux-x64/THIRD-PARTY-NOTICES.txt",
            "/home/ann/Downloads/Brumvale-0.1.0-linux-x64/share/doc/brumvale/THIRD-PARTY-NOTICES.txt",
            "/Applications/Brumvale.app/Contents/Resources/THIRD-PARTY-NOTICES.txt",
            "/opt/Brumvale-0.1.0-win-x64/THIRD-PARTY-NOTICES.txt",
        ];

        Assert.Equal(expected, NoticesFile.Find(programFolder, packaged.Contains));
    }

    [Fact]
    public void The_credits_name_the_file_and_give_its_folder_on_a_line_of_its_own_or_say_every_package_has_it()
    {
        Assert.Equal("THEIR NOTICES AND LICENCES: THIRD-PARTY-NOTICES.txt IN\n/usr/share/doc/brumvale", NoticesFile.Pointer("/usr/share/doc/brumvale/THIRD-PARTY-NOTICES.txt"));
        Assert.Contains("EVERY PACKAGE", NoticesFile.Pointer(null), StringComparison.Ordinal);
    }
}
