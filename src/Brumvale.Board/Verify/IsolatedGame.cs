using System.Reflection;
using System.Runtime.Loader;
using Brumvale.Replay;

namespace Brumvale.Board.Verify;

/// <summary>
/// A copy of the game of its own, loaded into a context of its own, so its singletons and caches are this
/// worker's alone and several runs can be played at once. The window's library is refused outright: the
/// board never draws, and a replay that reached for it would be a fault to hear of, not a window to open.
/// </summary>
internal sealed class IsolatedGame : IRunPlayer
{
    private static readonly string[] OwnCopies = ["Brumvale", "Brumvale.Engine", "Aether.Physics2D"];
    private const string WindowLibrary = "Raylib-cs";

    private readonly Func<ReadOnlyMemory<byte>, int, (int Verdict, float Score, byte[] Fingerprint)> _play;

    public IsolatedGame()
    {
        var folder = Path.GetDirectoryName(typeof(RunCheck).Assembly.Location)!;
        var context = new GameContext(folder);
        var game = context.LoadFromAssemblyName(new AssemblyName(typeof(RunCheck).Assembly.GetName().Name!));
        var check = game.GetType(typeof(RunCheck).FullName!, throwOnError: true)!;
        _play = check.GetMethod(nameof(RunCheck.Play))!.CreateDelegate<Func<ReadOnlyMemory<byte>, int, (int, float, byte[])>>();
    }

    public PlayedRun Play(ReadOnlyMemory<byte> recording, int maxFrames)
    {
        var (verdict, score, fingerprint) = _play(recording, maxFrames);
        return new PlayedRun((RunVerdict)verdict, score, fingerprint);
    }

    private sealed class GameContext(string folder) : AssemblyLoadContext("game copy")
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
