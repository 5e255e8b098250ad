namespace Brumvale.Engine.Rendering;

/// <summary>An image uploaded to the graphics device; the handle means something only to that device.</summary>
public sealed class Texture(int handle, int width, int height)
{
    public int Handle { get; } = handle;

    public int Width { get; } = width;

    public int Height { get; } = height;
}
