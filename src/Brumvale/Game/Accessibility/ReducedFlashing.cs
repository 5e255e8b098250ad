namespace Brumvale.Game.Accessibility;

/// <summary>
/// Which state a flashing effect plays: as drawn, or with reduced flashing its softened flash, and no flash
/// at all once three have gone in the last second, whichever effect they came from.
/// </summary>
public static class ReducedFlashing
{
    private static readonly FlashLimiter Limiter = new();

    public static string StateFor(EffectStates states, double now)
    {
        if (!AccessibilityChoices.IsReducedFlashing)
        {
            return states.Bright;
        }

        return Limiter.TryFlash(now) ? states.Soft : states.Calm;
    }

    /// <summary>A new game scene counts from nothing.</summary>
    public static void Reset() => Limiter.Reset();
}
