using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// A terminal's Ctrl+C (SIGINT), a kill (SIGTERM) and a closed terminal or session (SIGHUP) end the run as the
/// window's close button does: the frame loop sees the request and the host saves on its usual way out. A
/// second signal is not held back, so a run that does not end can still be ended at once.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private static readonly PosixSignal[] Ending = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;
    private int _first;

    /// <summary>True once an ending signal has come.</summary>
    public bool Requested => Volatile.Read(ref _received) > 0;

    /// <summary>The first signal that came (meaningful once <see cref="Requested"/>).</summary>
    public PosixSignal First => (PosixSignal)Volatile.Read(ref _first);

    public static EndSignals Listen()
    {
        var signals = new EndSignals();
        foreach (var signal in Ending)
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.Receive));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal: the others still count.
            }
        }

        return signals;
    }

    /// <summary>Takes one signal: the first is held back for the frame loop, any after it ends the process.</summary>
    internal void Receive(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) == 1)
        {
            Volatile.Write(ref _first, (int)context.Signal);
            context.Cancel = true;
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
