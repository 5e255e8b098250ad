using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Hosting;

/// <summary>How one windowed run goes: the window, its sound, and when and how it ends.</summary>
public sealed record HostOptions
{
    public required string Title { get; init; }

    /// <summary>The window's size when it opens without a stored placement.</summary>
    public required int Width { get; init; }

    public required int Height { get; init; }

    public PixelImage? Icon { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Where the window stood at the last exit, to open it there again (its fullscreen flag gives way to <see cref="Fullscreen"/>).</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>Told at exit how the window stands, to remember it.</summary>
    public Action<WindowPlacement>? PlacementAtExit { get; init; }

    /// <summary>Raylib's information lines as well as its warnings.</summary>
    public bool Verbose { get; init; }

    /// <summary>No sound this run; the stored switches are left alone.</summary>
    public bool Mute { get; init; }

    /// <summary>Real seconds after which the run ends by itself, exit code 0.</summary>
    public double? ExitAfterSeconds { get; init; }

    /// <summary>Where to save the last frame drawn, as a PNG of the whole window.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Print one line of frame-time figures at exit.</summary>
    public bool PrintStats { get; init; }

    /// <summary>
    /// Runs once as the run ends, however it ends (closed, timed out, asked to end by a signal, the display lost),
    /// after the preferences are saved: what the run leaves behind besides them.
    /// </summary>
    public Action? AtExit { get; init; }

    /// <summary>Where the frames' times come from; the wall clock when null.</summary>
    public IFramePacer? Pacer { get; init; }
}
