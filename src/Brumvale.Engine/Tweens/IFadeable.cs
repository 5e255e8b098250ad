namespace Brumvale.Engine.Tweens;

/// <summary>Anything with a colour whose alpha a fade can drive: sprite renderers, images, labels.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
