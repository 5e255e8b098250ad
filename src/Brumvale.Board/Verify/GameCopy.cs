using System.Reflection;
using System.Runtime.Loader;
using Brumvale.Recording;

namespace Brumvale.Board.Verify;

/// <summary>
/// A copy of the game loaded into a context of its own, so its singletons and caches belong to whoever holds
/// the copy and several can play at once. The window's library is refused outright: the board never draws,
/// and a replay that reached for it would be a fault to hear of, not a window to open. Only plain types
/// cross between the copy and the board.
/// </summary>
public sealed class GameCopy
{
    private static readonly string[] OwnCopies = ["Brumvale", "Brumvale.Engine", "Aether.Physics2D"];
    private const string WindowLibrary = "Raylib-cs";

    private readonly Assembly _game;

    public GameCopy()
    {
        var folder = Path.GetDirectoryName(typeof(RunCheck).Assembly.Location)!;
        _game = new Context(folder).LoadFromAssemblyName(typeof(RunCheck).Assembly.GetName());
    }

    /// <summary>A public static method of the copy, as a delegate of plain types.</summary>
    public TDelegate Bind<TDelegate>(Type type, string method)
        where TDelegate : Delegate
        => _game.GetType(type.FullName!, throwOnError: true)!.GetMethod(method, BindingFlags.Public | BindingFlags.Static)!.CreateDelegate<TDelegate>();

    private sealed class Context(string folder) : AssemblyLoadContext("game copy")
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (string.Equals(name.Name, WindowLibrary, StringComparison.Ordinal))
            {
                throw new InvalidOperationException("the board never loads the window's library");
            }

            return Array.IndexOf(OwnCopies, name.Name) >= 0 ? LoadFromAssemblyPath(Path.Combine(folder, name.Name + ".dll")) : null;
        }
    }
}
