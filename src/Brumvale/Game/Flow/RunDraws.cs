using Brumvale.Engine.Services;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Game.Flow;

/// <summary>
/// The world's draws that decide what a run meets, each from its own seeded stream: which ground a column
/// hangs from, where a drone flies, how the grounds creep, which building pieces stand, and (in a daily run)
/// when and where the pickups come. Apart from each other and from the draws that follow the player (a
/// continue, a pickup's push), so a daily run's course gives every player the same world.
/// </summary>
public sealed class RunDraws
{
    public RunDraws(int seed)
    {
        Columns = new GameRandom(0);
        Drones = new GameRandom(0);
        Grounds = new GameRandom(0);
        Buildings = new GameRandom(0);
        Shields = new GameRandom(0);
        Movers = new GameRandom(0);
        Reseed(seed);
    }

    public GameRandom Columns { get; }

    public GameRandom Drones { get; }

    public GameRandom Grounds { get; }

    public GameRandom Buildings { get; }

    public GameRandom Shields { get; }

    public GameRandom Movers { get; }

    /// <summary>
    /// The streams of the running game: the day's course in a daily run, else the launch's; null when the
    /// scene has no game controller (the scene's one stream serves then).
    /// </summary>
    public static RunDraws? Of(EngineScene scene)
        => GameController.instance is { } game && ReferenceEquals(game.Scene, scene) ? game.runClock?.Course?.Draws ?? game.draws : null;

    public void Reseed(int seed)
    {
        Columns.Reseed(unchecked(seed * 31 + 1));
        Drones.Reseed(unchecked(seed * 31 + 2));
        Grounds.Reseed(unchecked(seed * 31 + 3));
        Buildings.Reseed(unchecked(seed * 31 + 4));
        Shields.Reseed(unchecked(seed * 31 + 5));
        Movers.Reseed(unchecked(seed * 31 + 6));
    }
}
