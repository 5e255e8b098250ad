namespace Brumvale.Engine.Hosting;

/// <summary>
/// Asks for a whole-heap collection in the background every couple of minutes of real time. Play makes almost no
/// garbage, so the runtime would wait for an hour or more; what the menus leave behind, and what young collections
/// move to the older heaps, would sit on fresh pages all that time and the process would creep upwards. The
/// collection runs beside the frames: a window that keeps its 60 frames a second.
/// </summary>
public sealed class HeapTidy(double start, Action collect)
{
    public const double IntervalSeconds = 120;

    private double _next = start + IntervalSeconds;

    /// <summary>The runtime's background collection of every generation.</summary>
    public static void CollectInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>Called once a frame with the real time.</summary>
    public void Frame(double now)
    {
        if (now < _next)
        {
            return;
        }

        // A long pause (a dragged window, a sleeping laptop) owes one collection, not one per interval missed.
        _next = now + IntervalSeconds;
        collect();
    }
}
