namespace Brumvale.Engine.Rendering;

/// <summary>Where images are uploaded: the window's GPU, or a recorder under the headless host.</summary>
public interface IGraphicsDevice
{
    Texture Upload(PixelImage image);
}

/// <summary>Hands out texture handles without a GPU, for tests and benchmarks.</summary>
public sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    private int _next = 1;

    public int Uploads { get; private set; }

    public Texture Upload(PixelImage image)
    {
        Uploads++;
        return new Texture(_next++, image.Width, image.Height);
    }
}
