using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>Everything the craft can crash into: the grounds, columns, drones and the building rows.</summary>
public static class HazardArt
{
    /// <summary>Where the spotlight's tip is in its picture (its top-right corner), to pin it on the drone.</summary>
    public const int SpotlightTipX = 47;

    public const int SpotlightTipY = 0;

    /// <summary>380×64; the surface facing the gap is the bottom row.</summary>
    public static PixelImage Ceiling() => GroundPainter.Ceiling();

    /// <summary>380×64; the surface facing the gap is the top row.</summary>
    public static PixelImage Floor() => GroundPainter.Floor();

    /// <summary>17×45, its warning stripes at the bottom.</summary>
    public static PixelImage ColumnHanging() => ColumnPainter.Hanging();

    /// <summary>17×45, its warning stripes on top.</summary>
    public static PixelImage ColumnStanding() => ColumnPainter.Standing();

    /// <summary>24×24: the edges of the ceiling and the floor with arrows between them, for the guide.</summary>
    public static PixelImage ClosingGrounds() => ClosingGroundsPainter.Draw();

    /// <summary>Four 19×11 frames of the patrolling drone, rotors turning, red eye.</summary>
    public static PixelImage[] DroneFrames() => DronePainter.Frames(alerted: false);

    /// <summary>The same four frames once the drone has spotted the craft: eye and lights yellow.</summary>
    public static PixelImage[] DroneAlertFrames() => DronePainter.Frames(alerted: true);

    /// <summary>Three 6×4 frames of exhaust; the flame's left edge meets the drone's right side on rows 6 to 9.</summary>
    public static PixelImage[] DroneThrustFrames() => DronePainter.ThrustFrames();

    /// <summary>48×36, translucent, pointing down and to the left from its top-right tip.</summary>
    public static PixelImage Spotlight() => DronePainter.Spotlight();

    /// <summary>Six 24×24 frames.</summary>
    public static PixelImage[] DroneExplosionFrames() => DronePainter.ExplosionFrames();

    /// <summary>Rooftop blocks for the floor's row, 20 to 40 wide, 12 to 20 tall, standing on their bottom row.</summary>
    public static PixelImage[] RoofBlocks() => BlockPainter.Roofs();

    /// <summary>Structures for the ceiling's row, 20 to 40 wide, 10 to 18 tall, hanging from their top row.</summary>
    public static PixelImage[] HangingBlocks() => BlockPainter.Hanging();

    /// <summary>Water tower, antenna, two neon signs, vent, air conditioner, exhaust stack; at most 14 tall.</summary>
    public static PixelImage[] RoofPieces() => PiecePainter.Roof();

    /// <summary>Hanging sign, lamp, pipe with valve, air conditioner, crane hook, duct; at most 14 tall.</summary>
    public static PixelImage[] HangingPieces() => PiecePainter.Hanging();
}
