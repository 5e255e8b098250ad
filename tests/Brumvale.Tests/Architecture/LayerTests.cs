using System.Reflection;
using NetArchTest.Rules;

namespace Brumvale.Tests.Architecture;

/// <summary>Which layer may lean on which: the game sees only the engine's own surface, never the libraries under it.</summary>
public sealed class LayerTests
{
    private static readonly Assembly Game = typeof(Brumvale.Program).Assembly;

    [Theory]
    [InlineData("Raylib_cs")]
    [InlineData("nkast.Aether")]
    [InlineData("Brumvale.Engine.Backends.Raylib")]
    public void TheGameNeverReachesUnderTheEngine(string library)
    {
        var result = Types.InAssembly(Game).ShouldNot().HaveDependencyOn(library).GetResult();

        Assert.True(result.IsSuccessful, Offenders(result));
    }

    private static string Offenders(TestResult result) =>
        "reaches under the engine: " + string.Join(", ", result.FailingTypeNames ?? []);
}
