using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// The city behind the play field, quieter, darker and bluer than anything the craft can hit. The three
/// layer tiles repeat left to right without a seam.
/// </summary>
public static class SceneryArt
{
    /// <summary>320×180: the night sky, stars and moon.</summary>
    public static PixelImage Sky() => SkyPainter.Draw();

    /// <summary>342×70, repeating: the farthest silhouettes.</summary>
    public static PixelImage FarSkyline() => SkylinePainter.Draw();

    /// <summary>Four 342×90 frames, repeating: lit office blocks, then the same with a few windows switched.</summary>
    public static PixelImage[] MidCityFrames() => Array.ConvertAll(MidCityPainter.Frames(), f => SceneryTone.Calm(f, SceneryTone.CityCap));

    /// <summary>342×60, repeating: the nearest rooftops.</summary>
    public static PixelImage NearCity() => SceneryTone.Calm(NearCityPainter.Draw(), SceneryTone.CityCap);

    /// <summary>200×100: a tower beside a billboard; may be mirrored.</summary>
    public static PixelImage Midground() => SceneryTone.Calm(LandmarkPainter.Tower(), SceneryTone.CityCap);

    /// <summary>200×100: a glass dome; may be mirrored.</summary>
    public static PixelImage MidgroundVariation() => SceneryTone.Calm(LandmarkPainter.Dome(), SceneryTone.CityCap);

    /// <summary>
    /// Two frames (blinking light) for each vehicle, all facing left: three hover cars (12×5), a blimp (32×12)
    /// and a small aircraft (14×6). Dark, without an outline and no brighter than the far skyline.
    /// </summary>
    public static PixelImage[][] Vehicles() => Array.ConvertAll(VehiclePainter.All(), v => Array.ConvertAll(v, f => SceneryTone.Calm(f, SceneryTone.TrafficCap)));
}
