namespace Brumvale.Art.Sound;

/// <summary>The chip voices. Phase is in cycles; edges are smoothed (polyBLEP) so high notes do not fizz.</summary>
internal static class Oscillator
{
    public static float Sine(double phase) => MathF.Sin((float)(Frac(phase) * Math.Tau));

    public static float Triangle(double phase)
    {
        var p = Frac(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <param name="step">Phase advance per sample, for the edge smoothing.</param>
    public static float Saw(double phase, double step)
    {
        var p = Frac(phase);
        return (float)(2 * p - 1 - Blep(p, step));
    }

    /// <param name="duty">The share of each cycle spent high: 0.5 is a square, 0.125 a thin nasal pulse.</param>
    public static float Pulse(double phase, double duty, double step)
    {
        var p = Frac(phase);
        var fall = p - duty;
        var value = fall < 0 ? 1.0 : -1.0;

        // Centred on zero: a thin pulse would otherwise carry a steady offset that thumps at each note.
        return (float)(value + Blep(p, step) - Blep(fall < 0 ? fall + 1 : fall, step) + 1 - 2 * duty);
    }

    private static double Frac(double x) => x - Math.Floor(x);

    private static double Blep(double p, double step)
    {
        if (p < step)
        {
            var t = p / step;
            return t + t - t * t - 1;
        }

        if (p > 1 - step)
        {
            var t = (p - 1) / step;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
