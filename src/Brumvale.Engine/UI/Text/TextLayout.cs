using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI.Text;

/// <summary>One laid-out glyph: which character, and where its cell's top-left corner sits in the box.</summary>
public readonly record struct PlacedGlyph(int Glyph, char Char, float X, float Y);

/// <summary>One line of a layout: the span of the text it shows and where it starts in the box.</summary>
public readonly record struct TextLine(int Start, int Length, float X, float Y);

/// <summary>
/// A text broken into lines and placed glyph by glyph inside a box, in the box's units from its top-left.
/// Lines break at '\n' and, when wrapping, before the word that would pass the box's width (a word longer
/// than a line is cut). Nothing in the text is interpreted beyond that. The layout is kept until the text,
/// the style, the box or the font changes, and reuses its storage, so drawing it each frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private PlacedGlyph[] _glyphs = new PlacedGlyph[16];
    private TextLine[] _lines = new TextLine[4];
    private int _glyphCount;
    private int _lineCount;
    private char[] _text = new char[16];
    private int _textLength;
    private PixelFont? _font;
    private TextStyle _style;
    private Vector2 _box;
    private int _shown;

    public ReadOnlySpan<PlacedGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, _lineCount);

    public TextStyle Style => _style;

    /// <summary>The size of the block of lines: the widest line across, every line down.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays the text out again unless nothing it depends on changed; true when it did.</summary>
    public bool Update(PixelFont font, ReadOnlySpan<char> text, TextStyle style, Vector2 box) => Update(font, text, style, box, text.Length);

    /// <summary>
    /// Lays the whole text out but places glyphs only for its first <paramref name="shown"/> characters: a text
    /// being typed keeps the lines of the whole, so no word jumps to the next line as it grows.
    /// </summary>
    public bool Update(PixelFont font, ReadOnlySpan<char> text, TextStyle style, Vector2 box, int shown)
    {
        if (ReferenceEquals(font, _font) && style == _style && box == _box && shown == _shown && text.SequenceEqual(_text.AsSpan(0, _textLength)))
        {
            return false;
        }

        _shown = shown;

        if (text.Length > _text.Length)
        {
            _text = new char[Math.Max(text.Length, _text.Length * 2)];
        }

        text.CopyTo(_text);
        _textLength = text.Length;
        _font = font;
        _style = style with { Scale = Math.Max(1, style.Scale) };
        _box = box;
        Build(font, text);
        return true;
    }

    /// <summary>Where the caret stands before character <paramref name="index"/> of the first line, in box units.</summary>
    public float CaretX(int index) => _lineCount == 0 ? 0 : _lines[0].X + (index * PixelFont.Advance - 1) * _style.Scale;

    /// <summary>The character index on the first line nearest to a point across the box.</summary>
    public int IndexAt(float x)
    {
        if (_lineCount == 0)
        {
            return 0;
        }

        var line = _lines[0];
        var index = (int)MathF.Round((x - line.X) / (PixelFont.Advance * _style.Scale));
        return Math.Clamp(index, 0, line.Length);
    }

    /// <summary>Issues one quad per glyph, the box's top-left at <paramref name="offset"/> in the element's units.</summary>
    internal void Draw(DrawList list, in UiPlacement placement, Vector2 offset, Color32 tint)
    {
        if (tint.A == 0 || _font is null)
        {
            return;
        }

        var width = PixelFont.GlyphWidth * _style.Scale * placement.Scale.X;
        var height = PixelFont.LineHeight * _style.Scale * placement.Scale.Y;
        for (var i = 0; i < _glyphCount; i++)
        {
            var g = _glyphs[i];
            var at = placement.ToCanvas(offset + new Vector2(g.X, g.Y));
            list.AddQuad(_font.Sprite(g.Glyph), at.X, at.Y, width, height, tint);
        }
    }

    private void Build(PixelFont font, ReadOnlySpan<char> text)
    {
        var scale = _style.Scale;
        var maxChars = _style.Wrap && _box.X > 0 ? Math.Max(1, (int)((_box.X / scale + 1) / PixelFont.Advance)) : int.MaxValue;
        BreakLines(text, maxChars);

        var lineHeight = PixelFont.LineHeight * scale;
        var height = _lineCount * lineHeight;
        var top = _style.VerticalAlign switch
        {
            VerticalAlign.Top => 0,
            VerticalAlign.Bottom => _box.Y - height,
            _ => MathF.Floor((_box.Y - height) * 0.5f),
        };

        _glyphCount = 0;
        var widest = 0;
        for (var l = 0; l < _lineCount; l++)
        {
            var line = _lines[l];
            var width = PixelFont.LineWidth(line.Length, scale);
            widest = Math.Max(widest, width);
            var x = _style.Align switch
            {
                TextAlign.Center => MathF.Floor((_box.X - width) * 0.5f),
                TextAlign.Right => _box.X - width,
                _ => 0,
            };
            var y = top + l * lineHeight;
            _lines[l] = line with { X = x, Y = y };
            for (var i = 0; i < line.Length; i++)
            {
                var c = text[line.Start + i];
                if (line.Start + i < _shown && !font.IsBlank(c))
                {
                    AddGlyph(new PlacedGlyph(font.GlyphFor(c), c, x + i * PixelFont.Advance * scale, y));
                }
            }
        }

        Size = new Vector2(widest, height);
    }

    /// <summary>Splits the text into lines of at most <paramref name="maxChars"/> characters.</summary>
    private void BreakLines(ReadOnlySpan<char> text, int maxChars)
    {
        _lineCount = 0;
        var start = 0;
        while (true)
        {
            var end = text[start..].IndexOf('\n');
            end = end < 0 ? text.Length : start + end;

            var s = start;
            var wrapped = false;
            while (end - s > maxChars)
            {
                // The last space that still lets the line fit; a space right after a full line counts.
                var space = text.Slice(s + 1, maxChars).LastIndexOf(' ');
                space = space < 0 ? -1 : s + 1 + space;
                var cut = space > s ? space : s + maxChars;
                var lineEnd = cut;
                while (lineEnd > s && text[lineEnd - 1] == ' ')
                {
                    lineEnd--;
                }

                AddLine(s, lineEnd - s);
                s = cut;
                while (s < end && text[s] == ' ')
                {
                    s++;
                }

                wrapped = true;
            }

            if (s < end || !wrapped)
            {
                AddLine(s, end - s);
            }

            if (end >= text.Length)
            {
                return;
            }

            start = end + 1;
        }
    }

    private void AddLine(int start, int length)
    {
        if (_lineCount == _lines.Length)
        {
            Array.Resize(ref _lines, _lines.Length * 2);
        }

        _lines[_lineCount++] = new TextLine(start, length, 0, 0);
    }

    private void AddGlyph(PlacedGlyph glyph)
    {
        if (_glyphCount == _glyphs.Length)
        {
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        }

        _glyphs[_glyphCount++] = glyph;
    }
}
