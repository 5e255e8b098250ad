/*
 * Checks that WindowMemory falls back to a default placement on an empty store and otherwise
 * returns what was stored.
 */
using Brumvale.Engine.Hosting;
using Brumvale.Engine.Storage;
using Brumvale.Platform;

namespace Brumvale.Tests.Platform;

public sealed class WindowMemoryTests
{
    [Fact]
    public void A_first_start_opens_a_centred_1280_by_720_window_on_the_primary_monitor()
    {
        Assert.Equal(new WindowPlacement(false, 1280, 720, 0), WindowMemory.Load(new PreferenceStore(), fullscreen: null));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void What_was_stored_at_exit_comes_back_and_the_command_line_decides_fullscreen(bool? commandLine, bool fullscreen)
    {
        var store = new PreferenceStore();
        // Stored as fullscreen, so null keeps that and false overrides it. The second monitor and
        // the negative position must come back unchanged.
        WindowMemory.Store(store, new WindowPlacement(true, 1600, 900, 1, 2000, -20));

        Assert.Equal(new WindowPlacement(fullscreen, 1600, 900, 1, 2000, -20), WindowMemory.Load(store, commandLine));
    }
}
