using Brumvale.Engine.Timing;
using Brumvale.Game.Flow;
using Brumvale.Game.Hazards;

namespace Brumvale.Game.Daily;

/// <summary>
/// What a daily run meets, and when, worked out from the day's seed and the run clock alone. It plays the
/// spawners' and the grounds' own rules, but against the day's own run: the grounds as they creep by
/// themselves and as every ground mover it sends in would push them apart if taken, and a pace score
/// counted from that gap in place of the player's score.
/// Whatever the player does (flying, pickups, pauses, a continue), every player meets the same columns,
/// drones, building pieces and pickups at the same run times.
/// </summary>
public sealed class DailyCourse
{
    private readonly CoursePace _pace = new();
    private readonly CourseGrounds _grounds = new();
    private readonly CourseHazards _hazards = new();
    private readonly CoursePickups _pickups = new();
    private int _flyInSteps;
    private int _steps;

    public DailyCourse(int seed) => Draws = new RunDraws(seed);

    /// <summary>The day's streams, one for each kind of thing the world sends in.</summary>
    public RunDraws Draws { get; }

    /// <summary>The score of the day's own run so far: it passes the brackets and the spawners' targets.</summary>
    public float PaceScore => _pace.Score;

    /// <summary>The gap between the grounds in the day's own run.</summary>
    public float Gap => _grounds.Gap;

    /// <summary>At the press that starts the run: speed and level from the start, and both rows of buildings as they began.</summary>
    public void Start(GameController game)
    {
        game.baseGameSpeed = 1;
        game.difficultyLevel = 1;
        _steps = 0;
        _flyInSteps = (int)MathF.Round(game.player.respawnDuration / GameTime.FixedStep);
        _grounds.Start(game);
        _pace.Start(game.scoreController, _grounds.Gap);
        _hazards.Start(game.scoreController);
        _pickups.Start();
        game.highGround.SceneObject.GetComponentInChildren<GroundBuildings>()?.ResetRow();
        game.lowGround.SceneObject.GetComponentInChildren<GroundBuildings>()?.ResetRow();
    }

    /// <summary>One step of the run clock: after the fly-in, the pace, the grounds, the hazards and the pickups, in that order.</summary>
    public void Step(GameController game, float dt)
    {
        if (++_steps <= _flyInSteps)
        {
            return;
        }

        _pace.Step(game, _grounds.Gap);
        _grounds.Step(game, Draws.Grounds, dt);
        _hazards.Step(game, Draws, _pace.Score, _grounds, dt);
        _pickups.Step(game, Draws, _grounds, dt);
    }
}
