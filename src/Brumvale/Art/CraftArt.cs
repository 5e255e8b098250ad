using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// The player's craft: a small white city flyer facing right, its flame, explosion and shield bubble.
/// The body is 26×14 with its engine on the left; the flame's right edge meets the body's left edge with
/// the flame's middle on the body's row 8.
/// </summary>
public static class CraftArt
{
    private static readonly string[] Hull =
    [
        "..........................",
        "............ooo...........",
        "...........okkko..........",
        "......oooooooooooooo......",
        ".oo..owwwwwwwwwwwwwwooo...",
        ".olo.owwwwwwwwwwwwwoCcdoo.",
        ".owwoowwwswwwwwwwwoCccccdo",
        "oowwwwwwwswwwwwwwwoccccddo",
        "oeppppppppppppppppppoooooo",
        "oesswwwwwwwwwwwwwwwwwwwwso",
        "ooosssssssssssssssssssssoo",
        "...oooooooooooooooooooooo.",
        ".......oko.......oko......",
        ".....ooooooooooooooooooo..",
    ];

    // Half-lengths of the rotor's blur, seen from the side as it turns.
    private static readonly int[] RotorReach = [10, 7, 2, 7];

    /// <summary>The resting body (first frame of the body animation).</summary>
    public static PixelImage Body() => BodyFrames()[0];

    /// <summary>Four frames: the rotor turns and the tail light blinks.</summary>
    public static PixelImage[] BodyFrames()
    {
        var frames = new PixelImage[RotorReach.Length];
        for (var f = 0; f < frames.Length; f++)
        {
            var lightOn = f < 2;
            var image = HullSketch(lightOn ? Palette.EdgePink : Palette.ColumnShade).Draw(Hull);
            DrawRotor(image, RotorReach[f]);
            frames[f] = image;
        }

        return frames;
    }

    /// <summary>
    /// The ghost of the best run: the craft's own picture, its outline turned to the shield's glowing cyan and
    /// every colour lifted towards the shield's light, so drawn see-through it reads as the player's own craft,
    /// never as the dark traffic behind.
    /// </summary>
    public static PixelImage Ghost()
    {
        var image = Body();
        var pixels = image.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (p.A != 0)
            {
                pixels[i] = p == Palette.Outline ? Palette.Shield.WithAlpha(1) : Color32.Lerp(p, Palette.ShieldLight, 0.4f).WithAlpha(p.A / 255f);
            }
        }

        return image;
    }

    /// <summary>Four 8×6 frames of the engine flame, pointing left, hot at its root.</summary>
    public static PixelImage[] ThrustFrames() =>
    [
        Flame.Draw(8, 6, 8, 3.0f, 0),
        Flame.Draw(8, 6, 6, 2.6f, 1),
        Flame.Draw(8, 6, 7, 3.0f, 2),
        Flame.Draw(8, 6, 5, 2.4f, 3),
    ];

    /// <summary>Eight 40×40 frames: a white flash, a fireball, then smoke, with hull pieces flying out.</summary>
    public static PixelImage[] ExplosionFrames() =>
        new Blast(size: 40, frames: 8, seed: 2201, Palette.CraftBody, Palette.CraftShade).Draw();

    /// <summary>Four 34×34 frames of the shield bubble, a light shimmering around its rim.</summary>
    public static PixelImage[] ShieldFrames() => Bubble.Frames(34, 4);

    /// <summary>The hull's inks, shared with the icon's smallest craft.</summary>
    internal static Sketch HullSketch(Color32 tailLight) => new Sketch()
        .Ink('o', Palette.Outline)
        .Ink('w', Palette.CraftBody)
        .Ink('s', Palette.CraftShade)
        .Ink('c', Palette.CraftCanopy)
        .Ink('C', Palette.ThrustCore)
        .Ink('d', Palette.CanopyShade)
        .Ink('k', Palette.MetalDark)
        .Ink('e', Palette.MetalShade)
        .Ink('p', Palette.EdgePink)
        .Ink('l', tailLight);

    private static void DrawRotor(PixelImage image, int reach)
    {
        const int hub = 13;
        for (var x = hub - reach; x <= hub + reach; x++)
        {
            var tip = x == hub - reach || x == hub + reach;
            image.Plot(x, 0, (tip ? Palette.CraftBody : Palette.CraftShade).WithAlpha(0.45f));
        }
    }
}
