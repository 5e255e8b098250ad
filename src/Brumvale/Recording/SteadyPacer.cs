using Brumvale.Engine.Hosting;
using Brumvale.Engine.Services;
using Brumvale.Engine.Timing;

namespace Brumvale.Recording;

/// <summary>
/// Frames at a steady pace for headless runs, optionally with the small wobble of a real display and now
/// and then a long stall, so a recording made headless meets what a window gives.
/// </summary>
public sealed class SteadyPacer(long ticksPerFrame, int? wobbleSeed = null) : IFramePacer
{
    private readonly GameRandom? _wobble = wobbleSeed is { } seed ? new GameRandom(seed) : null;

    public bool IsLast => false;

    public bool CatchingUp => false;

    public bool Next(long wallTicks, out long realTicks, out float gameDelta)
    {
        realTicks = ticksPerFrame;
        if (_wobble is { } wobble)
        {
            // One frame in a thousand stalls for half a second, longer than the scene lets a frame be.
            realTicks = wobble.Range(0, 1000) == 0 ? TickClock.TicksPerSecond / 2 : ticksPerFrame + wobble.Range(-2, 3);
        }

        gameDelta = TickClock.Seconds(realTicks);
        return true;
    }
}
