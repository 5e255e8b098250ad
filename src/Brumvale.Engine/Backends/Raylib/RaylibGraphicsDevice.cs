using Brumvale.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>Uploads our images as GPU textures with point filtering; a texture's handle is its GL id.</summary>
public sealed unsafe class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    private readonly List<Texture2D> _uploaded = [];

    public Texture Upload(PixelImage image)
    {
        Texture2D texture;
        fixed (Color32* pixels = image.Pixels)
        {
            var source = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(source);
        }

        SetTextureFilter(texture, TextureFilter.Point);
        SetTextureWrap(texture, TextureWrap.Clamp);
        _uploaded.Add(texture);
        return new Texture((int)texture.Id, image.Width, image.Height);
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded)
        {
            UnloadTexture(texture);
        }

        _uploaded.Clear();
    }

    /// <summary>The Raylib texture behind one of ours, rebuilt from its handle without a lookup.</summary>
    internal static Texture2D Resolve(Texture texture) => new()
    {
        Id = (uint)texture.Handle,
        Width = texture.Width,
        Height = texture.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
