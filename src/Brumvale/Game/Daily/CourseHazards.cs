using Brumvale.Game.Flow;

namespace Brumvale.Game.Daily;

/// <summary>
/// Columns and drones on the day's course: the obstacle spawner's rules (a first target, intervals drawn in
/// every step, the shared target that doubles and shortens the intervals), with the day's streams, the day's
/// pace score and the day's grounds in place of the player's score and the grounds the player pushed.
/// </summary>
internal sealed class CourseHazards
{
    private float _columnTimer;
    private float _droneTimer;
    private float _columnRate;
    private float _droneRate;
    private float _initialTarget;
    private float _target;

    public void Start(ScoreController counter)
    {
        (_columnTimer, _droneTimer, _columnRate, _droneRate) = (0, 0, 5, 5);
        _initialTarget = _target = counter.updateScoreTime * counter.baseScorePerFrame * 1000;
    }

    public void Step(GameController game, RunDraws draws, float pace, CourseGrounds grounds, float dt)
    {
        _columnTimer += dt;
        _droneTimer += dt;
        var obstacles = game.obstacleController;
        if (obstacles is null || pace <= _initialTarget || grounds.Gap < obstacles.minDistanceToSpawn - 1)
        {
            return;
        }

        if (obstacles.shouldSpawnColumns && draws.Columns.Range(_columnRate, _columnRate + 3) <= _columnTimer)
        {
            var high = draws.Columns.Range(1, 100) >= 50;
            if (!grounds.IsMoving(high))
            {
                _columnTimer = 0;
                if (PassTarget(pace) && _columnRate >= 3)
                {
                    _columnRate -= draws.Columns.Range(0.25f, 0.5f);
                }

                obstacles.PlaceColumn(high);
            }
        }

        if (obstacles.shouldSpawnEnemies && draws.Drones.Range(_droneRate, _droneRate + 3) <= _droneTimer
            && !grounds.IsMoving(true) && !grounds.IsMoving(false) && draws.Drones.Range(1, 10) % 2 == 0)
        {
            _droneTimer = 0;
            obstacles.PlaceDrone(draws.Drones.Range(0f, 1f));
            if (PassTarget(pace) && _droneRate >= 4)
            {
                _droneRate -= draws.Drones.Range(0.2f, 0.4f);
            }
        }
    }

    private bool PassTarget(float pace)
    {
        if (pace < _target)
        {
            return false;
        }

        _target *= 2;
        return true;
    }
}
