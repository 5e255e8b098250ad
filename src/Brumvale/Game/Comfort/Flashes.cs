namespace Brumvale.Game.Comfort;

/// <summary>
/// Which state a flashing effect plays: as drawn, or with reduced flashing its softened flash, and no flash
/// at all once three have gone in the last second, whichever effect they came from.
/// </summary>
public static class Flashes
{
    private static readonly FlashLimiter Limiter = new();

    public static string StateFor(FlashStates states, double now)
    {
        if (!Accessibility.IsReducedFlashing)
        {
            return states.Bright;
        }

        return Limiter.TryFlash(now) ? states.Soft : states.Calm;
    }

    /// <summary>A new game scene counts from nothing.</summary>
    public static void Reset() => Limiter.Reset();
}
