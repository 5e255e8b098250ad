using Brumvale.Engine.Backends.Raylib.Native;

namespace Brumvale.Engine.Tests.Backends.Raylib.Native;

/// <summary>The Windows and macOS click counts never run here: what holds them is that any failure falls back.</summary>
public sealed class GuardedPressesTests
{
    [Fact]
    public void A_count_that_cannot_load_is_not_opened_and_one_that_fails_later_stays_off()
    {
        Assert.Null(GuardedPresses.Open("a count", () => throw new DllNotFoundException("user32.dll is not installed")));

        var calls = 0;
        using var presses = GuardedPresses.Open("a count", () => () => ++calls == 2 ? throw new EntryPointNotFoundException() : 1)!;

        Assert.Equal([1, 0, 0, 0], [presses.TakePresses(), presses.TakePresses(), presses.TakePresses(), presses.TakePresses()]);
        Assert.Equal(2, calls);
    }
}
