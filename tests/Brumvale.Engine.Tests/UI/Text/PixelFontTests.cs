/*
 * Checks which characters PixelFont can draw, that printable ASCII glyphs differ, and where
 * letters sit on the baseline. Bits copies a glyph's cell out of the font atlas into a string, so
 * the tests can use glyphs as dictionary keys and slice out rows. One font serves the whole class,
 * as the tests only read from it.
 */
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Engine.Tests.UI.Text;

public sealed class PixelFontTests
{
    private static readonly PixelFont Font = new();

    [Fact]
    public void Every_printable_ascii_character_has_a_design_of_its_own_that_no_other_character_shares()
    {
        var seen = new Dictionary<string, char>();
        for (var c = ' '; c <= '~'; c++)
        {
            Assert.True(Font.CanDraw(c), $"'{c}' has no glyph");
            var bits = Bits(c);
            // Space may be blank, but its pattern is recorded like the rest, so no other character
            // can share it.
            Assert.True(c == ' ' || bits.Contains('#', StringComparison.Ordinal), $"'{c}' draws nothing");
            Assert.False(seen.TryGetValue(bits, out var twin), $"'{c}' looks the same as '{twin}'");
            seen[bits] = c;
        }
    }

    [Theory]
    [InlineData('\n')]
    [InlineData('\t')]
    [InlineData('\0')]
    [InlineData('€')]
    [InlineData('ÿ')]
    [InlineData('\uD83D')]
    public void Characters_without_a_design_cannot_be_drawn(char c) => Assert.False(Font.CanDraw(c));

    [Fact]
    public void Each_extra_letter_comes_with_its_other_case_so_a_name_in_capitals_stays_drawable()
    {
        var extras = 0;
        // A partner may lie outside this range: the capital of ÿ is U+0178, so a font drawing ÿ
        // would need that one too.
        for (var c = '\u00A0'; c <= '\u00FF'; c++)
        {
            if (!Font.CanDraw(c))
            {
                continue;
            }

            extras++;
            Assert.True(Font.CanDraw(char.ToUpperInvariant(c)), $"'{c}' has no capital");
            Assert.True(Font.CanDraw(char.ToLowerInvariant(c)), $"'{c}' has no small letter");
        }

        // Without this, a font with no extra letters would pass with nothing checked.
        Assert.True(extras > 0);
    }

    [Fact]
    public void A_descender_reaches_below_the_baseline_and_a_capital_does_not()
    {
        // Row r starts at r × GlyphWidth in the string. Row 8 is the last row of a capital, so the
        // slice from row 9 on is what lies below the baseline.
        Assert.Contains('#', Bits('g')[(9 * PixelFont.GlyphWidth)..]);
        Assert.DoesNotContain('#', Bits('E')[(9 * PixelFont.GlyphWidth)..]);
        Assert.Contains('#', Bits('E')[(8 * PixelFont.GlyphWidth)..(9 * PixelFont.GlyphWidth)]);
    }

    /// <summary>A glyph's cell as one string of '#' and '.', row after row.</summary>
    private static string Bits(char c)
    {
        var (left, top) = PixelFont.CellOf(Font.GlyphFor(c));
        var chars = new char[PixelFont.GlyphWidth * PixelFont.LineHeight];
        for (var y = 0; y < PixelFont.LineHeight; y++)
        {
            for (var x = 0; x < PixelFont.GlyphWidth; x++)
            {
                chars[y * PixelFont.GlyphWidth + x] = Font.Atlas[left + x, top + y] == Color32.White ? '#' : '.';
            }
        }

        return new string(chars);
    }
}
