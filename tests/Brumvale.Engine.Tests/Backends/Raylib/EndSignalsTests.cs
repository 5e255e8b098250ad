/*
 * Hands two signals to EndSignals directly, without raising them in the process, and checks which
 * one is cancelled.
 */
using System.Runtime.InteropServices;
using Brumvale.Engine.Backends.Raylib;

namespace Brumvale.Engine.Tests.Backends.Raylib;

public sealed class EndSignalsTests
{
    [Fact]
    public void The_first_signal_is_held_for_the_frame_loop_and_a_second_ends_the_process_at_once()
    {
        using var signals = new EndSignals();
        var first = new PosixSignalContext(PosixSignal.SIGHUP);
        var second = new PosixSignalContext(PosixSignal.SIGTERM);
        Assert.False(signals.Requested);

        signals.Receive(first);
        signals.Receive(second);

        Assert.True(first.Cancel);
        // A signal left uncancelled gets its default action, which for SIGTERM ends the process.
        Assert.False(second.Cancel);
        Assert.True(signals.Requested);
        // The second signal does not replace the first.
        Assert.Equal(PosixSignal.SIGHUP, signals.First);
    }
}
