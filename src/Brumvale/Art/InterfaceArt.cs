using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>Pictures for the interface, in canvas pixels of the 640×360 grid.</summary>
public static class InterfaceArt
{
    /// <summary>220×44: the neon title.</summary>
    public static PixelImage Logo() => LogoPainter.Draw();

    /// <summary>64×64: the window icon.</summary>
    public static PixelImage Icon() => EmblemPainter.Icon();

    /// <summary>The icon at one of the desktops' sizes, each drawn for its size (see <see cref="EmblemPainter.Icon"/>).</summary>
    public static PixelImage Icon(int size) => EmblemPainter.Icon(size);

    /// <summary>12×12: the pause sign.</summary>
    public static PixelImage PauseIcon() => EmblemPainter.Pause();

    /// <summary>24×24: the pilot in the speech box.</summary>
    public static PixelImage Portrait() => PortraitPainter.Draw();

    /// <summary>7×5: the marker that says another line follows.</summary>
    public static PixelImage NextMarker() => EmblemPainter.NextMarker();

    /// <summary>Five 200×112 frames of the video ad.</summary>
    public static PixelImage[] AdCardFrames() => AdCardPainter.Frames();

    /// <summary>19×19: the star for a new highscore.</summary>
    public static PixelImage Medal() => EmblemPainter.Medal();
}
