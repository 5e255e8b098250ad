/*
 * Checks how the repository's folders line up with its code, reading paths and source text only.
 * Both tests get their files from Repository.CSharpFiles and cut each path down to the part below
 * its project, which is then compared with a namespace or with a folder under src. The namespace
 * test gathers its mismatches first and asserts once, so one run lists them together.
 */
using System.Text.RegularExpressions;

namespace Brumvale.Tests.Architecture;

/// <summary>
/// Folders are subsystems: a file's namespace is its folder, and each test sits in the folder of the code it
/// tests. Only the tests that start the game itself (<c>Launch</c>) and these rules over whole projects
/// (<c>Architecture</c>) have no folder of code to mirror.
/// </summary>
public sealed partial class FolderTests
{
    /// <summary>
    /// Compared with the first segment of a test file's path only, so a folder nested inside one of
    /// these is excused too.
    /// </summary>
    private static readonly string[] OwnFolders = ["Launch", "Architecture"];

    [Theory]
    [InlineData("src")]
    [InlineData("tests")]
    [InlineData("bench")]
    public void Each_files_namespace_is_its_folder(string top)
    {
        var wrong = new List<string>();
        foreach (var project in Directory.EnumerateDirectories(Path.Combine(Repository.Root, top)))
        {
            var root = Path.GetFileName(project);
            foreach (var file in Repository.CSharpFiles(project))
            {
                var folder = Path.GetDirectoryName(Path.GetRelativePath(project, file))!;
                // A file in src/Brumvale.Engine/UI must declare Brumvale.Engine.UI; one directly
                // in the project folder has an empty folder part and must declare the project's
                // name alone.
                var expected = folder.Length == 0 ? root : root + "." + folder.Replace(Path.DirectorySeparatorChar, '.');
                var declared = Namespace().Match(File.ReadAllText(file));
                // A file where the pattern finds no namespace line is passed over, not reported.
                if (declared.Success && declared.Groups[1].Value != expected)
                {
                    wrong.Add($"{Path.GetRelativePath(Repository.Root, file)}: {declared.Groups[1].Value}, not {expected}");
                }
            }
        }

        Assert.True(wrong.Count == 0, "namespaces that are not their folders:\n" + string.Join('\n', wrong));
    }

    [Theory]
    [InlineData("tests/Brumvale.Engine.Tests", "src/Brumvale.Engine")]
    [InlineData("tests/Brumvale.Tests", "src/Brumvale")]
    [InlineData("tests/Brumvale.Board.Tests", "src/Brumvale.Board")]
    public void Each_test_folder_mirrors_a_folder_of_the_code(string tests, string code)
    {
        var testRoot = Path.Combine(Repository.Root, tests);
        var folders = Repository.CSharpFiles(testRoot)
            .Select(f => Path.GetDirectoryName(Path.GetRelativePath(testRoot, f))!)
            .Where(f => f.Length > 0 && !OwnFolders.Contains(f.Split(Path.DirectorySeparatorChar)[0]))
            .Distinct();

        Assert.All(folders, folder => Assert.True(
            Directory.Exists(Path.Combine(Repository.Root, code, folder)),
            $"{tests}/{folder} has no {code}/{folder} to mirror"));
    }

    /// <summary>
    /// Multiline lets the anchor match after the using lines, and the capture ends at the first
    /// semicolon, space or brace, so both namespace forms are read.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
