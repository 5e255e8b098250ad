/*
 * Checks the easing curves by sampling Easing.Evaluate at chosen times. All Ease values are tested
 * at both ends and in the middle, two for overshoot, and the polynomial ones against exact shares.
 * AllEases reads the enum at run time, so a new Ease value is covered without a change here.
 */
using Brumvale.Engine.Tweens;

namespace Brumvale.Engine.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_moves_in_between(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-6f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-6f);
        var half = Easing.Evaluate(ease, 0.5f);
        // The upper bound lies above 1 because an overshooting curve may already be past its end
        // at half time.
        Assert.InRange(half, 0.05f, 1.2f);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void The_pop_in_eases_overshoot_before_they_settle(Ease ease)
    {
        var peak = 0f;
        for (var i = 0; i <= 100; i++)
        {
            peak = MathF.Max(peak, Easing.Evaluate(ease, i / 100f));
        }

        Assert.True(peak > 1.01f, $"peak {peak}");
    }

    /// <summary>
    /// The shares are exact at 0.5; OutQuint, for one, gives 1 - 0.5^5 = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    public void The_polynomial_eases_reach_their_share_at_half_time(Ease ease, float share)
        => Assert.Equal(share, Easing.Evaluate(ease, 0.5f), 1e-6f);
}
