namespace Brumvale.Engine.Timing;

/// <summary>A pooled piece of the frame's bookkeeping (a routine, a delayed call, a tween).</summary>
internal interface IRecyclable
{
    bool InUse { get; }

    /// <summary>Lets go of everything it held, before it goes back to its pool.</summary>
    void Recycle();
}

/// <summary>The sweep every pool does after its pass: the live keep their order, the finished go back to the pool.</summary>
internal static class Recycling
{
    public static void Sweep<T>(List<T> live, Stack<T> pool)
        where T : class, IRecyclable
    {
        var write = 0;
        for (var read = 0; read < live.Count; read++)
        {
            var item = live[read];
            if (item.InUse)
            {
                // Only the ones behind a gap move: storing every reference back, every frame, costs more than the walk.
                if (write != read)
                {
                    live[write] = item;
                }

                write++;
            }
            else
            {
                item.Recycle();
                pool.Push(item);
            }
        }

        live.RemoveRange(write, live.Count - write);
    }
}
