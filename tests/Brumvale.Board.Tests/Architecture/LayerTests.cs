using System.Reflection;
using NetArchTest.Rules;

namespace Brumvale.Board.Tests.Architecture;

/// <summary>
/// The board plays runs again through the game's headless code: it never touches a window, Raylib, nor the
/// physics library under the engine.
/// </summary>
public sealed class LayerTests
{
    private static readonly Assembly Board = typeof(BoardApp).Assembly;

    [Theory]
    [InlineData("Raylib_cs")]
    [InlineData("nkast.Aether")]
    [InlineData("Brumvale.Engine.Backends.Raylib")]
    [InlineData("Brumvale.Engine.Hosting.Desktop")]
    public void The_board_never_reaches_a_window_nor_under_the_engine(string library)
    {
        var result = Types.InAssembly(Board).ShouldNot().HaveDependencyOn(library).GetResult();

        Assert.True(result.IsSuccessful, "reaches for a window: " + string.Join(", ", result.FailingTypeNames ?? []));
    }

    [Theory]
    [InlineData("Raylib-cs")]
    [InlineData("Aether.Physics2D")]
    public void The_board_is_not_built_on_a_library_under_the_engine(string library)
    {
        Assert.DoesNotContain(library, Board.GetReferencedAssemblies().Select(a => a.Name));
    }
}
