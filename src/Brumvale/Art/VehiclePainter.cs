using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// Traffic crossing the backdrop, all facing left, each two frames of a blinking light: three hover cars,
/// a blimp with a lit ad panel and a small aircraft. Quiet colours: only the lights are bright.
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
        Frames(Car, Palette.ButtonHover),
        Frames(Car, Palette.ColumnBody),
        Frames(Car, Palette.GroundLit),
        Frames(Blimp, Palette.NearCityLit),
        Frames(Plane, Palette.NearCityLit),
    ];

    private static PixelImage[] Frames(string[] rows, Color32 body) =>
    [
        Ink(body, lightsOn: true).Draw(rows),
        Ink(body, lightsOn: false).Draw(rows),
    ];

    private static Sketch Ink(Color32 body, bool lightsOn) => new Sketch()
        .Ink('o', Palette.FarSkyline)
        .Ink('b', body)
        .Ink('l', Color32.Lerp(body, Palette.StarDim, 0.3f))
        .Ink('c', Palette.WindowCool.WithAlpha(0.8f))
        .Ink('w', Palette.WindowWarm)
        .Ink('h', Palette.WindowWarm)
        .Ink('g', Palette.EdgeCyan.WithAlpha(0.3f))
        .Ink('a', Palette.SkyTop)
        .Ink('p', Palette.EdgePink.WithAlpha(lightsOn ? 0.8f : 0.55f))
        .Ink('t', lightsOn ? Palette.EdgePink : Color32.Lerp(body, Palette.EdgePink, 0.3f));
}
