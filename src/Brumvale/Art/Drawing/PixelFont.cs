/*
 * Turns text into the positions of its lit cells, at any whole-number scale, from a table of
 * fixed-width capitals. ForEachCell does the layout and hands each position to a callback, so a
 * caller can paint the cells in its own way; Write is the plain case that fills them with one
 * colour. Measure uses the same letter spacing, so its width matches what ForEachCell lays out.
 */
using Brumvale.Engine.Rendering;

namespace Brumvale.Art.Drawing;

/// <summary>A 5×7 capital letter face for the logo and the billboards, drawn a cell at a time.</summary>
internal static class PixelFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>
    /// Each glyph needs at least GlyphHeight rows of GlyphWidth characters, because ForEachCell
    /// indexes that full grid without checking lengths. The blank ' ' entry lets a space advance
    /// the text without lighting a cell.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
    };

    /// <summary>Width in pixels of a line of text at a scale, with one scaled pixel between letters.</summary>
    public static int Measure(string text, int scale) => text.Length == 0 ? 0 : (text.Length * (GlyphWidth + 1) - 1) * scale;

    /// <summary>Calls <paramref name="cell"/> with the top-left corner of every lit cell of the text.</summary>
    public static void ForEachCell(string text, int left, int top, int scale, Action<int, int> cell)
    {
        for (var i = 0; i < text.Length; i++)
        {
            // The lookup is case-sensitive, and a character without an entry throws
            // KeyNotFoundException after the earlier letters have already reached the callback.
            var glyph = Glyphs[text[i]];
            // The gap scales with the letters: at scale 2 each one starts 6 * 2 = 12 pixels after
            // the last.
            var gx = left + i * (GlyphWidth + 1) * scale;
            for (var row = 0; row < GlyphHeight; row++)
            {
                for (var col = 0; col < GlyphWidth; col++)
                {
                    if (glyph[row][col] == '#')
                    {
                        cell(gx + col * scale, top + row * scale);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Each cell becomes a scale by scale square, so lit neighbours touch and strokes come out
    /// solid.
    /// </summary>
    public static void Write(PixelImage image, string text, int left, int top, int scale, Color32 color) =>
        ForEachCell(text, left, top, scale, (x, y) => image.FillRect(x, y, scale, scale, color));
}
