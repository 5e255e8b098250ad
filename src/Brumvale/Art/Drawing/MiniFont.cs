/*
 * Writes short words in tiny fixed-width capitals and digits, straight onto an image at one pixel
 * per cell. Each glyph is looked up by its exact character, and a one-pixel gap separates
 * neighbours.
 */
using Brumvale.Engine.Rendering;

namespace Brumvale.Art.Drawing;

/// <summary>A 3×5 face for the words on rooftop signs and small print.</summary>
internal static class MiniFont
{
    public const int GlyphWidth = 3;
    public const int GlyphHeight = 5;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".#.", "#.#", "###", "#.#", "#.#"],
        ['B'] = ["##.", "#.#", "##.", "#.#", "##."],
        ['E'] = ["###", "#..", "##.", "#..", "###"],
        ['H'] = ["#.#", "#.#", "###", "#.#", "#.#"],
        ['R'] = ["##.", "#.#", "##.", "#.#", "#.#"],
        ['T'] = ["###", ".#.", ".#.", ".#.", ".#."],
        ['2'] = ["##.", "..#", ".#.", "#..", "###"],
        ['4'] = ["#.#", "#.#", "###", "..#", "..#"],
    };

    /// <summary>
    /// Each glyph takes four pixels, less the gap after the last: three letters give 3 * 4 - 1 =
    /// 11.
    /// </summary>
    public static int Measure(string text) => text.Length * (GlyphWidth + 1) - 1;

    public static void Write(PixelImage image, string text, int left, int top, Color32 color)
    {
        for (var i = 0; i < text.Length; i++)
        {
            // Only characters in the table can be written; others, a space included, throw
            // KeyNotFoundException.
            var glyph = Glyphs[text[i]];
            for (var row = 0; row < GlyphHeight; row++)
            {
                for (var col = 0; col < GlyphWidth; col++)
                {
                    if (glyph[row][col] == '#')
                    {
                        image.Plot(left + i * (GlyphWidth + 1) + col, top + row, color);
                    }
                }
            }
        }
    }
}
