using Brumvale.Engine.Services;
using Brumvale.Game.Flow;
using Brumvale.Game.Hazards;

namespace Brumvale.Game.Daily;

/// <summary>
/// The grounds' creeping on the day's course: each ground's passes as its own creeping routine takes them
/// (a drawn wait, then a step while the gap allows it), timed by the run clock and tested against the
/// course's gap, which every ground mover the course sends in pushes open as if it were taken. Each step
/// creeps the real ground too, while the real gap allows it and no push holds it.
/// </summary>
internal sealed class CourseGrounds
{
    private readonly Creep _low = new();
    private readonly Creep _high = new();
    private float _time;

    /// <summary>The course's gap between the grounds, each step and push counted in full as it begins.</summary>
    public float Gap { get; private set; }

    public void Start(GameController game)
    {
        Gap = game.highGround.originY - game.lowGround.originY;
        _time = 0;
        _low.Clear();
        _high.Clear();
    }

    /// <summary>Whether a step of the course is under way on the high or the low ground.</summary>
    public bool IsMoving(bool high) => _time < (high ? _high : _low).MovingUntil;

    /// <summary>A ground mover taken: both grounds pushed apart by the distance.</summary>
    public void Push(float distance) => Gap += 2 * distance;

    public void Step(GameController game, GameRandom draws, float dt)
    {
        _time += dt;
        Pass(_low, game.lowGround, game, draws);
        Pass(_high, game.highGround, game, draws);
    }

    private void Pass(Creep creep, GroundController ground, GameController game, GameRandom draws)
    {
        if (creep.Waiting)
        {
            if (_time < creep.StepAt)
            {
                return;
            }

            creep.Waiting = false;
            if (Gap >= ground.minDistanceToMove)
            {
                var s = draws.Range(ground.lowMoveLimit, ground.highMoveLimit);
                Gap -= s;
                creep.MovingUntil = _time + ground.animationDuration;
                if (!GroundController.isMovingBack && game.distanceBetweenGround >= ground.minDistanceToMove)
                {
                    ground.CreepBy(s);
                }
            }

            creep.NextPass = _time;
        }

        if (_time < creep.NextPass)
        {
            return;
        }

        if (Gap < ground.minDistanceToMove)
        {
            creep.NextPass = _time + 1;
            return;
        }

        var w = draws.Range(ground.timeBetweenMove, 2 * ground.timeBetweenMove);
        creep.StepAt = _time + MathF.Max(0.5f, ground.timeBetweenMove + (w / game.baseGameSpeed));
        creep.Waiting = true;
    }

    private sealed class Creep
    {
        public bool Waiting { get; set; }

        public float StepAt { get; set; }

        public float NextPass { get; set; }

        public float MovingUntil { get; set; }

        public void Clear() => (Waiting, StepAt, NextPass, MovingUntil) = (false, 0, 0, 0);
    }
}
