using Brumvale.Engine.Scenes;
using Brumvale.Game.Daily;

namespace Brumvale.Game.Flow;

/// <summary>
/// The world's own clock of a run: its physics steps from the press that starts the run (the fly-in is its
/// first three seconds), leaving out every step while the game is paused or the craft is down. A daily run's
/// course goes by it alone, and whatever the world sends in is told to the watcher with its step.
/// </summary>
public sealed class RunClock : Component
{
    /// <summary>Told of everything the world sends in; none by default.</summary>
    public IWorldWatcher? watcher;

    public int Step { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>The day's course while a daily run goes; null in an ordinary run.</summary>
    public DailyCourse? Course { get; private set; }

    public bool IsDaily => Course is not null;

    public float Seconds => Step * Engine.Timing.GameTime.FixedStep;

    /// <summary>A run starts from the menu: the clock starts again from nothing, with the day's course for a daily run.</summary>
    public void Begin(DailyCourse? course = null)
    {
        Step = 0;
        IsRunning = true;
        Course = course;
        course?.Start(GameController.instance!);
    }

    public void End()
    {
        IsRunning = false;
        Course = null;
    }

    /// <summary>Tells the watcher what the world did in this step of a run; the menu's scenery is no run's.</summary>
    public void Report(WorldEventKind kind, bool high, float share = 0, int pieces = 0)
    {
        if (IsRunning)
        {
            watcher?.Happened(new WorldEvent(kind, Step, high, share, pieces));
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!IsRunning || GameController.instance is not { } game || game.isPaused || game.gameOver || game.player.isDead)
        {
            return;
        }

        Step++;
        Course?.Step(game, Scene.Time.DeltaTime);
    }
}
