using Brumvale.Engine.Hosting;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowSettings
{
    public required string Title { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    /// <summary>The smallest size the window may be dragged to (the world target's own size, say).</summary>
    public int MinWidth { get; init; } = 1;

    public int MinHeight { get; init; } = 1;

    public bool Fullscreen { get; init; }

    /// <summary>Where the window was last time; fitted to today's monitors before it is used.</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>Frames per second to cap at, with vertical sync; 0 runs as fast as it can.</summary>
    public int FrameCap { get; init; } = 60;

    /// <summary>Raylib's information lines as well as its warnings.</summary>
    public bool Verbose { get; init; }

    public PixelImage? Icon { get; init; }
}
