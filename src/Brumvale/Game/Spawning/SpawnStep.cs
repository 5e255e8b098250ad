using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;

namespace Brumvale.Game.Spawning;

/// <summary>
/// How both spawners' physics step begins: while a run is going and not paused, both of a spawner's timers
/// take the step's time. A daily run's course sends the hazards and pickups in by the run's own clock, so
/// there the timers stand still.
/// </summary>
public static class SpawnStep
{
    /// <summary>Whether the step counts: if so, both timers have taken its time and the spawner goes on to its draws.</summary>
    public static bool Count(GameController game, Scene scene, ref float first, ref float second)
    {
        if (!game.isStarted || game.isPaused || game.runClock.IsDaily)
        {
            return false;
        }

        var dt = scene.Time.DeltaTime;
        first += dt;
        second += dt;
        return true;
    }
}
