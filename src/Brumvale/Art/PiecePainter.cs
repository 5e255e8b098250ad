/*
 * Turns small character maps into pictures, one letter per pixel, and returns them as two arrays,
 * one for rooftops and one for hanging positions. Both lists draw through one shared set of inks,
 * so a colour changed there changes the mapped pieces in both. The word signs come from NeonSign
 * instead, whose flag puts the supports below the board for a roof and above it for a hanging
 * piece. One hanging lamp takes an extra step that blends light into its spare bottom row.
 */
using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;

namespace Brumvale.Art;

/// <summary>
/// The obstacle pieces that sit on the building rows: at most 14 pixels tall, outlined and painted in the
/// columns' warning red, brighter than any scenery, because the craft dies on them. Rooftop pieces stand on their bottom row,
/// hanging pieces hang from their top row.
/// </summary>
internal static class PiecePainter
{
    /// <summary>
    /// Several letters share a colour: 'o' and 'k' are both the outline, 'm' and 'b' the column
    /// body, 'l' and 'B' the column light. Giving one of a pair a new colour therefore alters only
    /// the pixels drawn with that letter. The dot used in the maps has no ink here.
    /// </summary>
    private static readonly Sketch Ink = new Sketch()
        .Ink('o', Palette.Outline)
        .Ink('m', Palette.ColumnBody)
        .Ink('l', Palette.ColumnLight)
        .Ink('s', Palette.ColumnShade)
        .Ink('k', Palette.Outline)
        .Ink('r', Palette.ColumnStripe)
        .Ink('b', Palette.ColumnBody)
        .Ink('B', Palette.ColumnLight)
        .Ink('w', Palette.WindowWarm)
        .Ink('W', Palette.ThrustCore);

    /// <summary>
    /// Each map ends in a row with solid outline pixels, not a row of dots, so the piece touches
    /// the roof it stands on. The pictures are drawn again on every call.
    /// </summary>
    public static PixelImage[] Roof() =>
    [
        Ink.Draw(
            ".....oo.....",
            "...oobboo...",
            "..obbBBbbo..",
            ".oBBBBBBBBo.",
            ".oooooooooo.",
            ".oBbbbbbbbo.",
            ".ollllllllo.",
            ".oBbbbbbbbo.",
            ".oBbbbbbbbo.",
            ".ollllllllo.",
            ".oooooooooo.",
            "..omo..omo..",
            "..omoooomo..",
            ".oooooooooo."),
        Ink.Draw(
            "..ooo..",
            "..oro..",
            "..ooo..",
            "..omo..",
            "ooooooo",
            "olllllo",
            "ooooooo",
            "..omo..",
            ".ooooo.",
            ".olllo.",
            ".ooooo.",
            "..omo..",
            ".ommmo.",
            ".ooooo."),
        NeonSign.Draw("BAR", hanging: false),
        NeonSign.Draw("24H", hanging: false),
        Ink.Draw(
            "..oooo..",
            ".ollllo.",
            "ommmmmso",
            "oooooooo",
            "..okko..",
            "..omso..",
            ".oomsoo.",
            "ommmmmso",
            "oooooooo"),
        Ink.Draw(
            "oooooooooooo",
            "olllllllllso",
            "omokkommmmso",
            "omkmmkmkkmso",
            "omkmmkmmmmso",
            "omokkomkkmso",
            "osssssssssso",
            "oooooooooooo"),
        Ink.Draw(
            "ooooooo",
            "orkrkro",
            "ooooooo",
            ".olmso.",
            ".olmso.",
            ".olmso.",
            ".olmso.",
            ".olmso.",
            ".olmso.",
            ".olmso.",
            "ooooooo",
            "ommmmso",
            "ooooooo"),
    ];

    /// <summary>
    /// Here the first row must hold the solid pixels, since that is where a piece meets the
    /// ceiling. The lamp's map ends in a row of dots, row 9 counting from zero, which leaves room
    /// for the glow; the 9 passed along must follow if rows are added or removed.
    /// </summary>
    public static PixelImage[] Hanging() =>
    [
        NeonSign.Draw("EAT", hanging: true),
        Glowing(Ink.Draw(
            "..ooo..",
            "...o...",
            "...o...",
            "..ooo..",
            ".ommmo.",
            "ommmmso",
            "ooooooo",
            ".owWwo.",
            "..ooo..",
            "......."), 9),
        Ink.Draw(
            "oooo....oooo",
            "omso....omso",
            "omso....omso",
            "omsoooooomso",
            "omllllllllso",
            "ommmmmmmmmso",
            "osssssssssso",
            "oooooooooooo",
            "....orro....",
            "...orkkro...",
            "....oooo...."),
        Ink.Draw(
            ".ooo....ooo.",
            ".omo....omo.",
            "oooooooooooo",
            "olllllllllso",
            "omokkommmmso",
            "omkmmkmkkmso",
            "omkmmkmmmmso",
            "omokkomkkmso",
            "osssssssssso",
            "oooooooooooo"),
        Ink.Draw(
            "..ooo..",
            "...o...",
            "...o...",
            "...o...",
            "..ooo..",
            ".orkro.",
            ".okrko.",
            ".orkro.",
            ".ooooo.",
            "..omo..",
            ".oomo..",
            "omomo..",
            "ommmo..",
            "ooooo.."),
        Ink.Draw(
            "..oooooo..",
            "..omlmso..",
            "..omlmso..",
            "oooooooooo",
            "ollllllllo",
            "omkmkmkmso",
            "omkmkmkmso",
            "osssssssso",
            "oooooooooo"),
    ];

    /// <summary>A warm glow under a lamp, too faint to read as part of the solid piece.</summary>
    private static PixelImage Glowing(PixelImage lamp, int row)
    {
        // The first and last columns stay unlit, so the glow is narrower than the picture.
        for (var x = 1; x < lamp.Width - 1; x++)
        {
            // In the 7-pixel lamp, columns 2 to 4 get 0.35 and columns 1 and 5 get 0.18. The
            // bright span is fixed, so in a wider lamp it would sit left of centre.
            lamp.Blend(x, row, Palette.WindowWarm.WithAlpha(x is > 1 and < 5 ? 0.35f : 0.18f));
        }

        // The same picture that came in, changed in place.
        return lamp;
    }
}
