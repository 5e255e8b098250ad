using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// Traffic crossing the backdrop, all facing left, each two frames of a blinking light: three hover cars,
/// a blimp with a lit ad panel and a small aircraft. Silhouettes in the far city's blues, without an outline,
/// so traffic never reads as something in the craft's way; only the lights glow, faintly.
/// </summary>
internal static class VehiclePainter
{
    private static readonly string[] Car =
    [
        "...oooooo...",
        "..occcwbbo..",
        "oobbbbbbbbbo",
        "hbbbbbbbbbbt",
        ".gggg..gggg.",
    ];

    private static readonly string[] Blimp =
    [
        "......oooooooooooooooo..........",
        "...oollllllllllllllllloo....oo..",
        ".olllbbbbbbbbbbbbbbbbbbbbo..obo.",
        "olbbbaaaaaaaaaaaaaaaabbbbbbobbo.",
        "obbbbappppppppppppppabbbbbbbbbbt",
        "obbbbaccccccccccccccabbbbbbbbbbo",
        "obbbbappppppppppppppabbbbbbbbbbo",
        ".obbbaaaaaaaaaaaaaaaabbbbbbobbo.",
        "..oobbbbbbbbbbbbbbbbbbbbbo.obo..",
        "....ooobbbbbbbbbbbbbbooo....oo..",
        "..........obbbbbo...............",
        "...........ocwco................",
    ];

    private static readonly string[] Plane =
    [
        "...........oo.",
        "..........obbo",
        ".ooooooooobbbo",
        "occcbbbbbbbbbt",
        ".hbbbbbbbbbbo.",
        "....ooobbo....",
    ];

    public static PixelImage[][] All() =>
    [
        Frames(Car, Palette.FarSkylineLit),
        Frames(Car, Color32.Lerp(Palette.FarSkylineLit, Palette.ColumnShade, 0.35f)),
        Frames(Car, Color32.Lerp(Palette.FarSkylineLit, Palette.Ground, 0.5f)),
        Frames(Blimp, Palette.FarSkylineLit),
        Frames(Plane, Palette.FarSkylineLit),
    ];

    private static PixelImage[] Frames(string[] rows, Color32 body) =>
    [
        Ink(body, lightsOn: true).Draw(rows),
        Ink(body, lightsOn: false).Draw(rows),
    ];

    private static Sketch Ink(Color32 body, bool lightsOn) => new Sketch()
        .Ink('o', body)
        .Ink('b', body)
        .Ink('l', Color32.Lerp(body, Palette.StarDim, 0.12f))
        .Ink('c', Color32.Lerp(body, Palette.WindowCool, 0.35f))
        .Ink('w', Palette.WindowWarm)
        .Ink('h', Palette.WindowWarm)
        .Ink('g', Color32.Lerp(body, Palette.EdgeCyan, 0.2f))
        .Ink('a', Palette.FarSkyline)
        .Ink('p', Color32.Lerp(body, Palette.EdgePink, lightsOn ? 0.3f : 0.2f))
        .Ink('t', lightsOn ? Palette.EdgePink : Color32.Lerp(body, Palette.EdgePink, 0.3f));
}
