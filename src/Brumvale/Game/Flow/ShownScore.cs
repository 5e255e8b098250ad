namespace Brumvale.Game.Flow;

/// <summary>
/// The whole points a player sees for a score: the same number on the counter, the end screens, the top
/// ten and a shared post. The score itself keeps its fraction.
/// </summary>
public static class ShownScore
{
    public static int Of(float score)
        => float.IsNaN(score) || score <= 0 ? 0 : score >= int.MaxValue ? int.MaxValue : (int)score;
}
