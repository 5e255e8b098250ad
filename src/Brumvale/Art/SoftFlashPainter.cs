using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>An effect's opening flash, softened for reduced flashing: mostly the next frame, a little of the flash.</summary>
internal static class SoftFlashPainter
{
    public const float FlashShare = 0.3f;

    public static PixelImage Paint(PixelImage flash, PixelImage next)
    {
        var image = new PixelImage(flash.Width, flash.Height);
        for (var i = 0; i < image.Pixels.Length; i++)
        {
            image.Pixels[i] = Color32.Lerp(next.Pixels[i], flash.Pixels[i], FlashShare);
        }

        return image;
    }
}
