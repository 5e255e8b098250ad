using System.Diagnostics;

namespace Brumvale.Bench;

/// <summary>
/// Runs frames before anything is measured: at least so many, and for at least two seconds, so that tiered
/// compilation has moved the hot code to its optimised tier by the time the timing starts.
/// </summary>
internal static class WarmUp
{
    private const double MinimumSeconds = 2;

    public static void Run(int frames, Action frame)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames || clock.Elapsed.TotalSeconds < MinimumSeconds; i++)
        {
            frame();
        }
    }
}
