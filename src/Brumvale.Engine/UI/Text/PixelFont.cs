using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI.Text;

/// <summary>
/// The interface's bitmap font, drawn by our code from <see cref="GlyphDesigns"/>: every letter is a 5-pixel
/// design in a 6 × 11 cell, all of one width, drawn at whole-number scales of the canvas so it stays crisp.
/// The glyphs are packed white into one atlas; a label tints them.
/// </summary>
public sealed class PixelFont
{
    /// <summary>Pixels of one glyph's design across.</summary>
    public const int GlyphWidth = 5;

    /// <summary>Distance from one letter to the next: the glyph and one clear pixel beside it.</summary>
    public const int Advance = GlyphWidth + 1;

    /// <summary>Height of a cell, and so of a line: accents, capitals and descenders.</summary>
    public const int LineHeight = 11;

    /// <summary>Rows of a capital letter or a digit (rows 2–8 of the cell).</summary>
    public const int CapitalHeight = 7;

    private const int CapitalTop = 2;
    private const int GlyphsAcross = 16;
    private const int CellPitchX = GlyphWidth + 1;
    private const int CellPitchY = LineHeight + 1;

    // Latin-1 and the dash of the game's banners.
    private readonly short[] _glyphOf = new short['\u2014' + 1];
    private readonly bool[] _blank;
    private Sprite[]? _sprites;

    public PixelFont()
    {
        Array.Fill(_glyphOf, (short)-1);
        var count = GlyphDesigns.All.Length + 1;
        MissingGlyph = count - 1;
        _blank = new bool[count];
        var rows = (count + GlyphsAcross - 1) / GlyphsAcross;
        Atlas = new PixelImage(GlyphsAcross * CellPitchX, rows * CellPitchY);
        for (var i = 0; i < GlyphDesigns.All.Length; i++)
        {
            var design = GlyphDesigns.All[i];
            if (design.Char >= _glyphOf.Length || _glyphOf[design.Char] >= 0)
            {
                throw new InvalidOperationException($"The glyph for '{design.Char}' is out of range or drawn twice.");
            }

            _glyphOf[design.Char] = (short)i;
            _blank[i] = !Paint(i, design);
        }

        Paint(MissingGlyph, GlyphDesigns.Missing);
    }

    /// <summary>All glyphs, white on clear, in cells of <see cref="GlyphWidth"/> × <see cref="LineHeight"/>.</summary>
    public PixelImage Atlas { get; }

    /// <summary>The glyph drawn for characters the font has no design for.</summary>
    internal int MissingGlyph { get; }

    /// <summary>Whether this character has a design of its own (the name field drops every other one).</summary>
    public bool CanDraw(char c) => c < _glyphOf.Length && _glyphOf[c] >= 0;

    /// <summary>The glyph to draw for a character: its own, or the missing-glyph box.</summary>
    internal int GlyphFor(char c) => CanDraw(c) ? _glyphOf[c] : MissingGlyph;

    /// <summary>Whether a character leaves its cell empty (space and control characters take room but draw nothing).</summary>
    internal bool IsBlank(char c) => char.IsControl(c) || (CanDraw(c) && _blank[_glyphOf[c]]);

    /// <summary>Width of one line of <paramref name="length"/> characters at a scale, from the leftmost lit pixel to the rightmost.</summary>
    public static int LineWidth(int length, int scale) => length > 0 ? (length * Advance - 1) * scale : 0;

    /// <summary>Where a glyph's cell sits in the atlas.</summary>
    internal static (int X, int Y) CellOf(int glyph) => (glyph % GlyphsAcross * CellPitchX, glyph / GlyphsAcross * CellPitchY);

    /// <summary>The glyph's region of the uploaded atlas; <see cref="EnsureUploaded"/> must have run.</summary>
    internal Sprite Sprite(int glyph) => _sprites![glyph];

    /// <summary>Uploads the atlas the first time the font is drawn.</summary>
    internal void EnsureUploaded(IGraphicsDevice device)
    {
        if (_sprites is not null)
        {
            return;
        }

        var texture = device.Upload(Atlas);
        _sprites = new Sprite[_blank.Length];
        for (var i = 0; i < _sprites.Length; i++)
        {
            var (x, y) = CellOf(i);
            _sprites[i] = new Sprite("glyph", texture, x, y, GlyphWidth, LineHeight, Vector2.Zero, 1f);
        }
    }

    /// <summary>
    /// Calls <paramref name="pixel"/> with the top-left corner of every lit pixel of a line of text at a scale, the
    /// capitals' top row at <paramref name="top"/>: the same letters for pictures painted at start-up (signs, the logo).
    /// </summary>
    public static void ForEachLitPixel(string text, int left, int top, int scale, Action<int, int> pixel)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var design = DesignOf(text[i]);
            var rows = design.Rows.Length == 0 ? [] : design.Rows.Split(' ');
            var x0 = left + i * Advance * scale;
            for (var r = 0; r < rows.Length; r++)
            {
                var y = top + (design.Top - CapitalTop + r) * scale;
                for (var x = 0; x < rows[r].Length; x++)
                {
                    if (rows[r][x] == '#')
                    {
                        pixel(x0 + x * scale, y);
                    }
                }
            }
        }
    }

    /// <summary>Paints a line of text into a picture in one colour, each font pixel a square of <paramref name="scale"/>.</summary>
    public static void Paint(PixelImage image, string text, int left, int top, int scale, Color32 color) =>
        ForEachLitPixel(text, left, top, scale, (x, y) => image.FillRect(x, y, scale, scale, color));

    private static GlyphDesign DesignOf(char c)
    {
        foreach (var design in GlyphDesigns.All)
        {
            if (design.Char == c)
            {
                return design;
            }
        }

        return GlyphDesigns.Missing;
    }

    /// <summary>Draws one design into its cell; false when it lights no pixel.</summary>
    private bool Paint(int glyph, GlyphDesign design)
    {
        var rows = design.Rows.Length == 0 ? [] : design.Rows.Split(' ');
        if (design.Top < 0 || design.Top + rows.Length > LineHeight)
        {
            throw new InvalidOperationException($"The glyph for '{design.Char}' does not fit its cell.");
        }

        var (left, top) = CellOf(glyph);
        var lit = false;
        for (var r = 0; r < rows.Length; r++)
        {
            if (rows[r].Length != GlyphWidth)
            {
                throw new InvalidOperationException($"Row {r} of the glyph for '{design.Char}' is not {GlyphWidth} pixels wide.");
            }

            for (var x = 0; x < GlyphWidth; x++)
            {
                if (rows[r][x] == '#')
                {
                    Atlas[left + x, top + design.Top + r] = Color32.White;
                    lit = true;
                }
            }
        }

        return lit;
    }
}
