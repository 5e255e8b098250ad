using System.Diagnostics;
using Brumvale.Engine.Input;

namespace Brumvale.Bench.Sim;

/// <summary>Plays through another driver and keeps the time it spent, so the game's own update can be told apart.</summary>
internal sealed class TimedDriver(IInputDriver inner) : IInputDriver
{
    public long Ticks { get; private set; }

    public void Drive(InputState input)
    {
        var start = Stopwatch.GetTimestamp();
        inner.Drive(input);
        Ticks += Stopwatch.GetTimestamp() - start;
    }
}
