using System.Numerics;
using Brumvale.Audio;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Game.Flow;

namespace Brumvale.Game.Hazards;

/// <summary>
/// One of the two closing grounds: during a run it creeps towards the other in small random steps,
/// shaking the camera, until the gap is too narrow; a move back pushes both apart.
/// </summary>
public sealed class GroundController : Component
{
    /// <summary>A move back is running; it holds the creeping of both grounds.</summary>
    public static bool isMovingBack;

    public CameraShaker camera = null!;
    public AudioSource? moveSfx;
    public float timeBetweenMove = 5;
    public float animationDuration = 2;
    public bool isLowGround;
    public float lowMoveLimit = 0.25f;
    public float highMoveLimit = 0.4f;
    public bool isMoving;
    public float originX;
    public float originY;
    public float minDistanceToMove = 3;

    private readonly RoutinePool<MoveBack> _moveBacks = new(reserve: 4);

    private static GameController Game => GameController.instance!;

    public IEnumerator<Wait> AutoMover()
    {
        while (true)
        {
            var game = Game;

            // A daily run's course creeps the grounds by the run's own clock.
            if (game.gameOver || !game.isStarted || game.runClock.IsDaily)
            {
                yield break;
            }

            if (game.distanceBetweenGround < minDistanceToMove || isMovingBack || !CanMove())
            {
                yield return Wait.Realtime(1);
                continue;
            }

            var w = (RunDraws.Of(Scene)?.Grounds ?? Scene.Random).Range(timeBetweenMove, 2 * timeBetweenMove);
            yield return Wait.Realtime(MathF.Max(0.5f, timeBetweenMove + w / Game.baseGameSpeed));
            if (CanMove())
            {
                CreepBy((RunDraws.Of(Scene)?.Grounds ?? Scene.Random).Range(lowMoveLimit, highMoveLimit));
            }
        }
    }

    public void StartMoving() => StartRoutine(AutoMover());

    public bool CanMove()
    {
        var game = Game;
        return !game.gameOver && game.isStarted && !isMovingBack
            && game.distanceBetweenGround >= minDistanceToMove && !game.isPaused;
    }

    public void ResetMoving() => isMoving = false;

    /// <summary>After a real second, holds all creeping and moves this ground away from the other by the distance.</summary>
    public IEnumerator<Wait> MoveBackRoutine(float distance)
    {
        var moveBack = _moveBacks.Rent();
        moveBack.Ground = this;
        moveBack.Distance = distance;
        return moveBack;
    }

    public void MoveBack(float distance) => StartRoutine(MoveBackRoutine(distance));

    public void MoveBackForContinue(float distance) => StartRoutine(MoveBackRoutine(distance));

    public void ResetMovingBack() => isMovingBack = false;

    /// <summary>Back to the origin with nothing left running: a step or push still under way would move it off again.</summary>
    public void ResetPosition()
    {
        StopAllRoutines();
        CancelInvoke(nameof(ResetMovingBack));
        CancelInvoke(nameof(ResetMoving));
        Scene.Tweens.Kill(Transform);
        isMoving = false;
        isMovingBack = false;
        Transform.Position = new Vector3(originX, originY, 0);
    }

    protected override void OnStart()
    {
        var origin = Transform.Position;
        originX = origin.X;
        originY = origin.Y;
        moveSfx ??= SceneObject.GetComponent<AudioSource>();
        StartRoutine(AutoMover());
    }

    /// <summary>One creeping step of <paramref name="s"/> towards the other ground, with the camera's shake and the rumble.</summary>
    public void CreepBy(float s)
    {
        Scene.Tweens.MoveBy(Transform, new Vector3(0, isLowGround ? s : -s, 0), animationDuration);
        isMoving = true;
        camera.Shake(animationDuration, 0.1f, 90, 0, true);
        if (Settings.IsSfxOn() && moveSfx is not null)
        {
            moveSfx.Play();
        }

        Invoke(nameof(ResetMoving), animationDuration);
    }
}
