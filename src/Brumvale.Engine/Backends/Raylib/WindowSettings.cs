using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Brumvale";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Frames per second to cap at, with vertical sync; 0 runs as fast as it can.</summary>
    public int FrameCap { get; init; } = 60;

    /// <summary>Raylib's information lines as well as its warnings.</summary>
    public bool Verbose { get; init; }

    public PixelImage? Icon { get; init; }
}
