using Brumvale.Engine.Services;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Game.Flow;

/// <summary>
/// The world's draws that decide what a run meets, each from its own seeded stream: which ground a column
/// hangs from, where a drone flies, how the grounds creep, which building pieces stand. Apart from each
/// other and from the draws that follow timing or the player (spawn intervals, pickups, the continue), so a
/// daily run's seed gives every player the same obstacles in the same order.
/// </summary>
public sealed class RunDraws
{
    public RunDraws(int seed)
    {
        Columns = new GameRandom(0);
        Drones = new GameRandom(0);
        Grounds = new GameRandom(0);
        Buildings = new GameRandom(0);
        Reseed(seed);
    }

    public GameRandom Columns { get; }

    public GameRandom Drones { get; }

    public GameRandom Grounds { get; }

    public GameRandom Buildings { get; }

    /// <summary>The streams of the running game, or the scene's one stream when there is no game controller.</summary>
    public static RunDraws? Of(EngineScene scene) => GameController.instance is { } game && ReferenceEquals(game.Scene, scene) ? game.draws : null;

    public void Reseed(int seed)
    {
        Columns.Reseed(unchecked(seed * 31 + 1));
        Drones.Reseed(unchecked(seed * 31 + 2));
        Grounds.Reseed(unchecked(seed * 31 + 3));
        Buildings.Reseed(unchecked(seed * 31 + 4));
    }
}
