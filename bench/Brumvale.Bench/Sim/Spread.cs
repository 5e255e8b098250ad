/*
 * Sorts a copy of the figures, leaving the caller's list in order, and picks existing values by
 * position without interpolating.
 */
using System.Globalization;

namespace Brumvale.Bench.Sim;

/// <summary>The middle half of a set of per-block figures, written "low..high".</summary>
internal static class Spread
{
    public static string Of(List<double> values)
    {
        if (values.Count == 0)
        {
            return "-";
        }

        var sorted = values.ToArray();
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture, $"{At(sorted, 0.25):0.00}..{At(sorted, 0.75):0.00}");
    }

    public static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted.Length == 0 ? 0 : At(sorted, 0.5);
    }

    /// <summary>
    /// Five values give index 1 for 0.25 and 3 for 0.75; with two, the median's 0.5 rounds to even,
    /// index 0, the lower one.
    /// </summary>
    private static double At(double[] sorted, double share) => sorted[(int)Math.Round(share * (sorted.Length - 1))];
}
