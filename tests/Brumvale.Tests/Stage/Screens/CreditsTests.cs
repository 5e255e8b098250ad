/*
 * Checks the credits against the packages the build uses and against what the screen shows. The
 * licence test takes each library's credited wording, translates it through Spoken and compares it
 * with the licence in the package's own nuspec file. The screen test opens the credits by clicking
 * and reads the labels.
 */
using System.Reflection;
using System.Xml.Linq;
using Brumvale.Engine.UI;
using Brumvale.Stage.Screens;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.Stage.Screens;

public sealed class CreditsTests
{
    /// <summary>
    /// From the wording of the credits to that of the nuspec. A credited licence missing here fails
    /// the lookup, so a new wording needs an entry.
    /// </summary>
    private static readonly Dictionary<string, string> Spoken = new()
    {
        ["ZLIB LICENCE"] = "Zlib",
        ["MIT LICENCE"] = "MIT",
        ["MS-PL"] = "MS-PL",
    };

    [Theory]
    [InlineData("Raylib-cs")]
    [InlineData("Aether.Physics2D")]
    [InlineData("System.CommandLine")]
    public void Each_package_the_credits_name_carries_the_licence_its_own_package_states(string package)
    {
        var credited = CreditsBuilder.Libraries.Single(l => l.Library == package).Licence;

        Assert.Equal(NuspecLicence(package), Spoken[credited]);
    }

    [Fact]
    public void The_credits_give_the_games_licence_and_say_where_the_notices_of_the_libraries_are()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "CREDITS");

        var labels = new List<Label>();
        Controller.creditsScreen!.GetComponentsInChildren(labels);
        var texts = labels.Select(l => l.Text).ToList();
        Assert.Contains(CreditsBuilder.GameLicence, texts);
        Assert.Contains(texts, t => t.Contains("THIRD-PARTY-NOTICES.txt", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains("MS-PL", StringComparison.Ordinal));
    }

    private static string NuspecLicence(string package)
    {
        // The package folder is read from metadata on the test assembly, so the build must supply
        // it.
        var root = typeof(CreditsTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "NuGetPackageRoot").Value!;
        var versions = XDocument.Load(Path.Combine(Repository.Root, "Directory.Packages.props"));
        var version = versions.Descendants("PackageVersion").Single(p => (string?)p.Attribute("Include") == package).Attribute("Version")!.Value;
        // The package cache uses lower-case folder and file names, which matters where paths are
        // case-sensitive.
        var nuspec = XDocument.Load(Path.Combine(root, package.ToLowerInvariant(), version, package.ToLowerInvariant() + ".nuspec"));
        // Matching on the local name passes over the XML namespace of the nuspec.
        return nuspec.Descendants().Single(e => e.Name.LocalName == "license").Value;
    }
}
