using System.Reflection;
using System.Runtime.CompilerServices;
using Brumvale.Engine.Scenes;
using NetArchTest.Rules;

namespace Brumvale.Tests.Architecture;

/// <summary>
/// Which project may lean on which: the engine on neither the game nor the board; the game on the engine's
/// public surface only, never on the libraries under it nor the window's backend. The board's own rules stand
/// beside its tests.
/// </summary>
public sealed class LayerTests
{
    private static readonly Assembly Game = typeof(Brumvale.Program).Assembly;
    private static readonly Assembly Engine = typeof(Scene).Assembly;

    [Theory]
    [InlineData("Raylib_cs")]
    [InlineData("nkast.Aether")]
    [InlineData("Brumvale.Engine.Backends.Raylib")]
    public void The_game_never_reaches_under_the_engine(string library)
    {
        var result = Types.InAssembly(Game).ShouldNot().HaveDependencyOn(library).GetResult();

        Assert.True(result.IsSuccessful, Offenders("reaches under the engine", result));
    }

    [Fact]
    public void The_engine_uses_no_type_of_the_game()
    {
        var result = Types.InAssembly(Engine).ShouldNot().HaveDependencyOnAny(GameNames()).GetResult();

        Assert.True(result.IsSuccessful, Offenders("the engine knows the game", result));
    }

    /// <summary>The engine is built on its libraries alone; the game and the board are built on it, never under it.</summary>
    [Theory]
    [InlineData("Brumvale.Engine", "Brumvale")]
    [InlineData("Brumvale.Engine", "Brumvale.Board")]
    [InlineData("Brumvale", "Brumvale.Board")]
    [InlineData("Brumvale", "Raylib-cs")]
    [InlineData("Brumvale", "Aether.Physics2D")]
    public void A_project_is_not_built_on_one_it_may_not_use(string project, string forbidden)
    {
        var assembly = project == "Brumvale" ? Game : Engine;

        Assert.DoesNotContain(forbidden, assembly.GetReferencedAssemblies().Select(a => a.Name));
    }

    [Fact]
    public void Only_the_engines_own_tests_and_the_benchmarks_see_inside_the_engine()
    {
        var friends = Engine.GetCustomAttributes<InternalsVisibleToAttribute>().Select(a => a.AssemblyName).Order();

        Assert.Equal(["Brumvale.Bench", "Brumvale.Engine.Tests"], friends);
    }

    /// <summary>Every namespace the game declares, and the full name of each type at its root (there, a namespace would cover the engine too).</summary>
    private static string[] GameNames() =>
    [
        .. Game.GetTypes()
            .Where(t => !string.IsNullOrEmpty(t.Namespace) && t.Namespace.StartsWith("Brumvale", StringComparison.Ordinal))
            .Select(t => t.Namespace == "Brumvale" ? t.FullName! : t.Namespace!)
            .Distinct(),
    ];

    private static string Offenders(string what, TestResult result) =>
        what + ": " + string.Join(", ", result.FailingTypeNames ?? []);
}
