using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// The patrol drone, 19×11, flying left: a metal pod under a bar with two rotors, one red eye looking
/// ahead and two lights underneath. Alerted, the eye and the lights turn yellow.
/// </summary>
internal static class DronePainter
{
    private static readonly string[] Pod =
    [
        "...................",
        ".ooooo.......ooooo.",
        ".ommso.......ommso.",
        ".oooooo.....oooooo.",
        "...oooooooooooooo..",
        "...ommmmmmmmmmmso..",
        "..okkkkmmmmmmmmsso.",
        "..okEeekmmmmmmmsso.",
        "..okeeekmmmmmmssso.",
        "...okkkkslsssslso..",
        "....ooooooooooooo..",
    ];

    // How far each rotor's blur reaches from its hub, frame by frame.
    private static readonly int[] RotorReach = [3, 2, 0, 2];
    private static readonly int[] Hubs = [3, 15];

    public static PixelImage[] Frames(bool alerted)
    {
        var eye = alerted ? Palette.DroneAlert : Palette.DroneEye;
        var sketch = new Sketch()
            .Ink('o', Palette.Outline)
            .Ink('m', Palette.DroneMetal)
            .Ink('s', Palette.MetalShade)
            .Ink('k', Palette.MetalDark)
            .Ink('e', eye)
            .Ink('E', Palette.ThrustCore)
            .Ink('l', eye);
        var frames = new PixelImage[RotorReach.Length];
        for (var f = 0; f < frames.Length; f++)
        {
            var image = sketch.Draw(Pod);
            foreach (var hub in Hubs)
            {
                var reach = RotorReach[f];
                for (var x = hub - Math.Max(reach, 1); x <= hub + Math.Max(reach, 1); x++)
                {
                    image.Put(x, 0, Palette.DroneMetal.WithAlpha(reach == 0 ? 0.3f : 0.45f));
                }
            }

            frames[f] = image;
        }

        return frames;
    }

    /// <summary>Three 6×4 frames of the drone's exhaust, pointing right (behind it).</summary>
    public static PixelImage[] ThrustFrames() =>
    [
        Flame.Draw(6, 4, 6, 2f, 0).FlipX(),
        Flame.Draw(6, 4, 4, 1.7f, 1).FlipX(),
        Flame.Draw(6, 4, 5, 2f, 2).FlipX(),
    ];

    /// <summary>
    /// The spotlight, 48×36: a pale triangle whose tip, at the top-right corner, sits on the drone; it widens
    /// to 24 pixels at its far end down and to the left, fading a little as it goes.
    /// </summary>
    public static PixelImage Spotlight()
    {
        const float tipX = 47.5f, tipY = 0.5f;
        var image = new PixelImage(48, 36);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                if (Shapes.InTriangle(px, py, tipX, tipY, 0f, 14f, 14f, 36f))
                {
                    var along = MathF.Sqrt(((px - tipX) * (px - tipX)) + ((py - tipY) * (py - tipY))) / 48f;
                    image[x, y] = Palette.Spotlight.WithAlpha(Palette.Spotlight.Alpha * (1.3f - 0.6f * along));
                }
            }
        }

        return image;
    }

    public static PixelImage[] ExplosionFrames() =>
        new Blast(size: 24, frames: 6, seed: 3303, Palette.DroneMetal, Palette.MetalShade).Draw();
}
