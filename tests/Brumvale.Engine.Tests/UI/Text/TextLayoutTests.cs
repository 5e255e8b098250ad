/*
 * Checks how TextLayout splits a text into lines, places them in a box and keeps the result until
 * its input changes. Lay runs one Update on a new layout; LinesOf and the glyph helpers turn the
 * outcome into strings and lists to compare. The expected numbers follow from the font: at scale 1
 * a character advances 6 units and a line is 11 high, and the gap after the last letter is not
 * counted, so n letters are 6n - 1 wide.
 */
using System.Numerics;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Engine.Tests.UI.Text;

public sealed class TextLayoutTests
{
    private static readonly PixelFont Font = new();

    private static TextLayout Lay(string text, float width, float height = 11, int scale = 1, bool wrap = false,
        TextAlign align = TextAlign.Left, VerticalAlign vertical = VerticalAlign.Top)
    {
        var layout = new TextLayout();
        layout.Update(Font, text, new TextStyle(scale, align, vertical, wrap), new Vector2(width, height));
        return layout;
    }

    private static string LinesOf(string text, TextLayout layout)
    {
        var lines = new List<string>();
        foreach (var line in layout.Lines)
        {
            // A line is a range of the source text, so spaces dropped at a wrap and line breaks
            // show up in no line.
            lines.Add(text.Substring(line.Start, line.Length));
        }

        return string.Join('|', lines);
    }

    /// <summary>
    /// HELLO WORLD is 11 × 6 - 1 = 65 wide, so it fits 65 and breaks at 59. At width 23 four
    /// letters fit: SPACES is cut into SPAC and ES, and both spaces before it vanish at the wrap.
    /// At scale 2, AB CD is 58 wide and breaks at 40. Empty lines count, even after a final line
    /// break.
    /// </summary>
    [Theory]
    [InlineData("HELLO WORLD", 59, 1, "HELLO|WORLD")]
    [InlineData("HELLO WORLD", 65, 1, "HELLO WORLD")]
    [InlineData("A BB CCC DDDD", 35, 1, "A BB|CCC|DDDD")]
    [InlineData("ABCD EFGH", 23, 1, "ABCD|EFGH")]
    [InlineData("ABCDEFGHIJ", 23, 1, "ABCD|EFGH|IJ")]
    [InlineData("HELLO ", 29, 1, "HELLO")]
    [InlineData("TWO  SPACES", 23, 1, "TWO|SPAC|ES")]
    [InlineData("ONE\nTWO THREE", 200, 1, "ONE|TWO THREE")]
    [InlineData("LINE\n\nGAP\n", 200, 1, "LINE||GAP|")]
    [InlineData("AB CD", 40, 2, "AB|CD")]
    [InlineData("", 100, 1, "")]
    public void Wrapping_breaks_before_the_word_that_would_pass_the_width_and_cuts_a_word_too_long_for_a_line(
        string text, float width, int scale, string expected)
    {
        var layout = Lay(text, width, scale: scale, wrap: true);

        Assert.Equal(expected, LinesOf(text, layout));
        foreach (var line in layout.Lines)
        {
            Assert.True(PixelFont.LineWidth(line.Length, scale) <= width);
        }
    }

    [Fact]
    public void A_text_being_typed_keeps_the_lines_of_the_whole_so_no_word_jumps_as_it_grows()
    {
        const string Whole = "HELLO WORLD";
        var layout = new TextLayout();

        // "HELLO WO" would fit on one line; as the beginning of the whole, its "WO" already stands on the second.
        layout.Update(Font, Whole, new TextStyle(1, TextAlign.Left, VerticalAlign.Top, Wrap: true), new Vector2(59, 22), shown: 8);

        Assert.Equal("HELLO|WORLD", LinesOf(Whole, layout));
        // Eight characters are shown but seven glyphs come out, as the space has none. So index 5
        // is the W, which must start the second line at x 0.
        Assert.Equal("HELLOWO", string.Concat(layout.Glyphs.ToArray().Select(g => g.Char)));
        Assert.All(layout.Glyphs.ToArray()[5..], g => Assert.Equal(PixelFont.LineHeight, g.Y));
        Assert.Equal(0, layout.Glyphs[5].X);
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_split_the_text()
    {
        const string Text = "A LONG LINE THAT DOES NOT FIT\nNEXT";

        Assert.Equal("A LONG LINE THAT DOES NOT FIT|NEXT", LinesOf(Text, Lay(Text, 20)));
    }

    [Theory]
    [InlineData(TextAlign.Left, 1, 0)]
    [InlineData(TextAlign.Center, 1, 14)]
    [InlineData(TextAlign.Right, 1, 29)]
    [InlineData(TextAlign.Center, 2, 9)]
    [InlineData(TextAlign.Right, 2, 18)]
    public void Each_line_is_aligned_across_the_box_by_its_drawn_width(TextAlign align, int scale, float x)
    {
        // AB is 11 wide, which leaves 29 of the 40. Centred that is 14.5, and the expected 14
        // shows that it is rounded down to a whole unit. At scale 2 it is 22 wide, which leaves
        // 18, or 9 when centred.
        var layout = Lay("AB", 40, scale: scale, align: align);

        Assert.Equal(x, layout.Lines[0].X);
        Assert.Equal(new[] { x, x + 6 * scale }, new[] { layout.Glyphs[0].X, layout.Glyphs[1].X });
        Assert.Equal(new Vector2(11 * scale, 11 * scale), layout.Size);
    }

    [Theory]
    [InlineData(VerticalAlign.Top, 0)]
    [InlineData(VerticalAlign.Middle, 9)]
    [InlineData(VerticalAlign.Bottom, 18)]
    public void The_block_of_lines_is_placed_down_the_box(VerticalAlign vertical, float top)
    {
        // Two lines are 22 high, so 18 of the 40 are left over: all of it goes above the block for
        // Bottom and half, 9, for Middle.
        var layout = Lay("ONE\nTWO", 100, height: 40, vertical: vertical);

        Assert.Equal(new[] { top, top + 11 }, new[] { layout.Lines[0].Y, layout.Lines[1].Y });
    }

    [Fact]
    public void Spaces_take_room_but_draw_nothing_and_a_character_without_a_design_draws_the_missing_box()
    {
        // The space takes x 6 without a glyph, so € stands at 12. The <b> is not read as markup:
        // its three characters are drawn like any others.
        var layout = Lay("A €<b>", 200);

        Assert.Equal("A€<b>", string.Concat(GlyphChars(layout)));
        Assert.Equal([0f, 12, 18, 24, 30], GlyphXs(layout));
        Assert.Equal(Font.MissingGlyph, layout.Glyphs[1].Glyph);
        Assert.NotEqual(Font.MissingGlyph, layout.Glyphs[2].Glyph);
    }

    [Fact]
    public void The_layout_is_kept_until_the_text_the_style_or_the_box_changes()
    {
        var layout = new TextLayout();
        var style = new TextStyle(1, TextAlign.Left, VerticalAlign.Top, true);
        Assert.True(layout.Update(Font, "TOTAL", style, new Vector2(100, 20)));

        // A new string object with the same letters, so the text must be compared by content and
        // not by reference. Each later call changes one input against the call before it, to show
        // that each alone forces a new layout.
        Assert.False(layout.Update(Font, new string("TOTAL".AsSpan()), style, new Vector2(100, 20)));
        Assert.True(layout.Update(Font, "TOTAL", style, new Vector2(20, 20)));
        Assert.True(layout.Update(Font, "TOTAL", style with { Scale = 2 }, new Vector2(20, 20)));
        Assert.True(layout.Update(Font, "TOTAL!", style with { Scale = 2 }, new Vector2(20, 20)));
    }

    /// <summary>
    /// Spaces have no glyph, so this list can be shorter than the text, and its indexes match those
    /// of GlyphXs and not those of the text.
    /// </summary>
    private static List<char> GlyphChars(TextLayout layout)
    {
        var chars = new List<char>();
        foreach (var g in layout.Glyphs)
        {
            chars.Add(g.Char);
        }

        return chars;
    }

    private static List<float> GlyphXs(TextLayout layout)
    {
        var xs = new List<float>();
        foreach (var g in layout.Glyphs)
        {
            xs.Add(g.X);
        }

        return xs;
    }
}
