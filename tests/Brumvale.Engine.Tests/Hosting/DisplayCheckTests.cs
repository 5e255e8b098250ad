/*
 * Checks the reason given for refusing to start without an X display: an empty variable counts as
 * unset, Wayland alone is not enough, and systems other than Linux are not refused.
 */
using Brumvale.Engine.Hosting;

namespace Brumvale.Engine.Tests.Hosting;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "", true, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(null, "wayland-0", true, "DISPLAY is not set (the window needs X11; under Wayland, Xwayland provides it)")]
    [InlineData(":0", null, true, null)]
    [InlineData(":0", "wayland-0", true, null)]
    [InlineData(null, null, false, null)]
    public void Linux_without_an_X_display_is_refused_before_any_window_is_tried(string? display, string? wayland, bool linux, string? reason)
    {
        // The lookup is passed in as a function, so the real environment is neither read nor
        // changed.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(reason, DisplayCheck.Missing(name => env.GetValueOrDefault(name), linux));
    }
}
