using Brumvale.Engine.Backends.Raylib.Native;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Gives the C heap's free pages back to the system now and then. The software rasterizer under the window
/// allocates and frees hundreds of small blocks every frame, and the C library keeps the pages they leave behind,
/// so the window's resident memory creeps up with pages that nothing holds. The pages go back in a
/// frame just after the collector has run (a run allocates nothing, so that is between runs, when the game is
/// tidying anyway), and at most once a minute.
/// </summary>
internal sealed class NativeHeapTidy(Func<int> collections, Action giveBack)
{
    /// <summary>Seconds between two tidies, at the least.</summary>
    public const double Interval = 60;

    private int _seen = collections();
    private double? _last;

    public static NativeHeapTidy ForThisProcess() => new(static () => GC.CollectionCount(0), CHeap.GiveBackFreePages);

    public void AfterFrame(double now)
    {
        var count = collections();
        if (count == _seen)
        {
            return;
        }

        _seen = count;
        if (_last is { } last && now - last < Interval)
        {
            return;
        }

        _last = now;
        giveBack();
    }
}
