using Brumvale.Game.Flow;

namespace Brumvale.Game.Daily;

/// <summary>
/// Shields and ground movers on the day's course: the powerup spawner's rules (thresholds drawn in every
/// step, ground movers only while the grounds are close), with the day's streams for the timing, the side
/// and a shield's length, and the course's gap, which each ground mover sent in pushes open.
/// </summary>
internal sealed class CoursePickups
{
    private float _moverTimer;
    private float _shieldTimer;

    public void Start() => (_moverTimer, _shieldTimer) = (0, 0);

    public void Step(GameController game, RunDraws draws, CourseGrounds grounds, float dt)
    {
        if (game.powerupController is not { } powerups)
        {
            return;
        }

        _moverTimer += dt;
        _shieldTimer += dt;
        if (_moverTimer >= draws.Movers.Range(powerups.moverSpawnRate, 1.5f * powerups.moverSpawnRate) && grounds.Gap <= 5)
        {
            _moverTimer = 0;
            powerups.SendMover(draws.Movers.Range(1, 100) >= 50, out var mover);
            if (mover is not null)
            {
                grounds.Push(draws.Movers.Range(1.5f * mover.lowMoveLimit, 1.5f * mover.highMoveLimit));
            }
        }

        if (_shieldTimer >= draws.Shields.Range(powerups.shieldSpawnRate, 1.5f * powerups.shieldSpawnRate))
        {
            _shieldTimer = 0;
            powerups.SendShield(draws.Shields.Range(1, 100) >= 50, draws.Shields);
        }
    }
}
