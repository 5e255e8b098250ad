using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Physics;

namespace Brumvale.Bench.Sim;

/// <summary>
/// One game the simulation benchmark plays, with the physics set up one way: the shipped way, or with one of its
/// tunings taken away. Each keeps its own step recorder and bare world, so its physics is measured against the
/// very steps it made. The game's singletons are the process's, so only the game built last plays.
/// </summary>
internal sealed class SimSide
{
    public const string Shipped = "shipped";

    private static readonly (string Name, PhysicsTuning Physics)[] Known =
    [
        (Shipped, PhysicsTuning.Shipped),
        ("no-pool", PhysicsTuning.Shipped with { FillContactPool = false }),
        ("one-margin", PhysicsTuning.Shipped with { Margins = 1 }),
        ("one-wide-margin", PhysicsTuning.Shipped with { LeastMargin = MarginBroadPhase.LeastMargin + (MarginBroadPhase.MarginStep * (MarginBroadPhase.MarginCount / 2)), Margins = 1 }),
        ("aether-margin", PhysicsTuning.Shipped with { LeastMargin = 0, Margins = 1 }),
    ];

    public SimSide(string name, PhysicsTuning physics, int seed)
    {
        Name = name;
        Physics = physics;
        Game = new SimGame(seed, physics: physics);

        // The test log keeps every line in memory; the game's own logging is not what is measured here.
        Game.Host.Services.Log.MinimumLevel = LogLevel.Warning;
        Game.Host.Scene.Physics.Observer = Recorder;
    }

    public string Name { get; }

    public PhysicsTuning Physics { get; }

    public SimGame Game { get; }

    public StepRecorder Recorder { get; } = new();

    public BareWorld Bare { get; } = new();

    /// <summary>The shipped setup, then each named one ("no-pool", "one-margin", "one-wide-margin", "aether-margin").</summary>
    public static List<(string Name, PhysicsTuning Physics)> Setups(string? others)
    {
        var setups = new List<(string, PhysicsTuning)> { Known[0] };
        foreach (var name in others?.Split(',') ?? [])
        {
            var i = Array.FindIndex(Known, k => k.Name == name);
            if (i < 0)
            {
                throw new ArgumentException($"unknown side '{name}'; known: {string.Join(", ", Array.ConvertAll(Known, k => k.Name))}");
            }

            setups.Add(Known[i]);
        }

        return setups;
    }
}
