using Brumvale.Engine.Diagnostics;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// Where a shim cannot do its work (its library missing, a call that fails or answers nonsense), the window
/// goes on with plain Raylib behaviour; this says so in one line per shim, once the log is there.
/// </summary>
internal static class FallBacks
{
    private static readonly HashSet<string> Told = [];

    public static Log? Log { get; set; }

    public static void Tell(string shim, string why, string instead)
    {
        lock (Told)
        {
            if (Log is { } log && Told.Add(shim))
            {
                log.Info($"{shim}: {why}; {instead}");
            }
        }
    }
}
