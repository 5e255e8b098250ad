namespace Brumvale.Engine.Hosting;

/// <summary>Decides how much time each windowed frame gets: the wall clock's, or a recording's.</summary>
public interface IFramePacer
{
    /// <summary>
    /// The next frame's real ticks and game delta, given the wall clock in ticks since the loop began;
    /// false when there are no more frames to run.
    /// </summary>
    bool Next(long wallTicks, out long realTicks, out float gameDelta);

    /// <summary>The frame just handed out is the last one (its picture is the one a screenshot keeps).</summary>
    bool IsLast { get; }

    /// <summary>The frames now are only the way to the part worth watching: the window runs several per picture.</summary>
    bool CatchingUp { get; }
}

/// <summary>Frames as long as the wall clock says: the normal way to play.</summary>
public sealed class WallPacer : IFramePacer
{
    private long _last;

    public bool IsLast => false;

    public bool CatchingUp => false;

    public bool Next(long wallTicks, out long realTicks, out float gameDelta)
    {
        realTicks = Math.Max(0, wallTicks - _last);
        _last += realTicks;
        gameDelta = Timing.TickClock.Seconds(realTicks);
        return true;
    }
}
