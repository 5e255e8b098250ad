using Brumvale.Game.Flow;

namespace Brumvale.Game.Daily;

/// <summary>
/// The day's pace: the score an untouched run of the day would have, counted as the score counter counts
/// (ten times a second, with the multiplier of the gap four times a second) but on the run clock and from
/// the day's own gap. Its brackets step the game speed and the drones' level up at the same run times for
/// every player.
/// </summary>
internal sealed class CoursePace
{
    private const int StepMilliseconds = 20;
    private const int MultiplierMilliseconds = 250;

    private float _initialGap;
    private float _multiplier;
    private float _pointsPerTick;
    private int _tickMilliseconds;
    private int _milliseconds;

    public float Score { get; private set; }

    public void Start(ScoreController counter, float gap)
    {
        Score = 0;
        _multiplier = 1;
        _initialGap = gap;
        _pointsPerTick = counter.baseScorePerFrame;
        _tickMilliseconds = Math.Max(StepMilliseconds, (int)MathF.Round(counter.updateScoreTime * 1000));
        _milliseconds = -StepMilliseconds;
    }

    public void Step(GameController game, float gap)
    {
        // Whole milliseconds, so each tick falls on the same step on every machine; the first ticks come at once.
        var was = _milliseconds;
        _milliseconds += StepMilliseconds;
        if (Crossed(was, _milliseconds, MultiplierMilliseconds))
        {
            var m = game.baseGameSpeed * ((_initialGap - gap) * 1.25f);
            _multiplier = m < 1 ? 1 : m;
        }

        if (Crossed(was, _milliseconds, _tickMilliseconds))
        {
            Score += _pointsPerTick * _multiplier;
            ScoreController.ApplyBracket(game, Score);
        }
    }

    private static bool Crossed(int was, int now, int every) => was < 0 || (now / every) != (was / every);
}
