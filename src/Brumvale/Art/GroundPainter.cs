using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;

namespace Brumvale.Art;

/// <summary>
/// A ceiling or floor slab of the closing city. It is painted by depth: 0 is the surface facing the gap
/// (dark outline, a lit lip and a trim of pink and cyan lamps), deeper rows are girders, pipes and
/// facades that sink into shadow.
/// </summary>
internal sealed class GroundPainter
{
    public const int Width = 380;
    public const int Height = 64;
    private const int LampSpacing = 24;

    private readonly PixelImage _image = new(Width, Height);
    private readonly bool _innerAtTop;
    private readonly GameRandom _random;

    private GroundPainter(bool innerAtTop, int seed)
    {
        _innerAtTop = innerAtTop;
        _random = new GameRandom(seed);
    }

    /// <summary>The ceiling: its surface is the bottom row; trusses near the gap, ducts further up.</summary>
    public static PixelImage Ceiling()
    {
        var painter = new GroundPainter(innerAtTop: false, seed: 3101);
        painter.Fill(6, Height, Palette.Ground);
        painter.Truss(7, 18);
        painter.Pipes(21, 26);
        painter.Ducts(30, Height);
        painter.Trim();
        painter.Deepen(24);
        return painter._image;
    }

    /// <summary>The floor: its surface is the top row; rooftops near the gap, trusses and pipes below.</summary>
    public static PixelImage Floor()
    {
        var painter = new GroundPainter(innerAtTop: true, seed: 3102);
        painter.Fill(6, Height, Palette.Ground);
        painter.Facades(6, 30);
        painter.Pipes(31, 36);
        painter.Truss(38, 49);
        painter.Trim();
        painter.Deepen(28);
        return painter._image;
    }

    private int Row(int depth) => _innerAtTop ? depth : Height - 1 - depth;

    private void Span(int x, int depth, int width, int rows, Color32 color)
    {
        for (var d = depth; d < depth + rows; d++)
        {
            _image.FillRect(x, Row(d), width, 1, color);
        }
    }

    private void Dot(int x, int depth, Color32 color) => _image.Put(x, Row(depth), color);

    private void Fill(int from, int to, Color32 color) => Span(0, from, Width, to - from, color);

    /// <summary>The surface: outline, lit lip, a trim band with lamps that glow onto it, and its shadow.</summary>
    private void Trim()
    {
        Span(0, 0, Width, 1, Palette.Outline);
        Span(0, 1, Width, 1, Palette.GroundHighlight);
        Span(0, 2, Width, 3, Palette.GroundLit);
        Span(0, 5, Width, 1, Palette.GroundShadow);
        // Rivets along the trim.
        for (var x = 0; x < Width; x += 8)
        {
            Dot(x, 4, Palette.GroundShadow);
        }

        for (var i = 0; i * LampSpacing + 8 < Width; i++)
        {
            var x = i * LampSpacing + 8;
            var light = i % 2 == 0 ? Palette.EdgePink : Palette.EdgeCyan;
            for (var gx = x - 5; gx < x + 8; gx++)
            {
                Dot(gx, 2, light.WithAlpha(0.55f));
            }

            for (var gx = x - 3; gx <= x + 5; gx++)
            {
                for (var d = 1; d <= 6; d++)
                {
                    Dot(gx, d, light.WithAlpha(0.3f / (1 + MathF.Abs(gx - x - 1) * 0.5f + MathF.Abs(d - 3))));
                }
            }

            Span(x, 2, 3, 2, light);
            Dot(x + 1, 2, Palette.ThrustCore);
        }
    }

    /// <summary>A girder: two chords with zigzag bracing and rivets.</summary>
    private void Truss(int from, int to)
    {
        Span(0, from, Width, 2, Palette.GroundLit);
        Span(0, from, Width, 1, Palette.GroundHighlight);
        Span(0, to - 2, Width, 2, Palette.GroundLit);
        Span(0, to - 1, Width, 1, Palette.GroundShadow);
        var bay = to - from;
        for (var x = 0; x < Width; x += bay)
        {
            for (var d = from + 2; d < to - 2; d++)
            {
                var along = d - from - 2;
                Dot(x + along, d, Palette.GroundLit);
                Dot(x + along + 1, d, Palette.GroundShadow);
                Dot(x + bay - 1 - along, d, Palette.GroundLit);
            }

            Span(x, from, 2, bay, Palette.GroundLit);
            Dot(x, from + 1, Palette.GroundHighlight);
            Dot(x + 1, to - 1, Palette.GroundHighlight);
        }
    }

    /// <summary>Two pipes with flanges at random places.</summary>
    private void Pipes(int from, int to)
    {
        var mid = (from + to) / 2;
        Span(0, from, Width, mid - from, Palette.GroundLit);
        Span(0, from, Width, 1, Palette.GroundHighlight);
        Span(0, mid, Width, 1, Palette.GroundShadow);
        Span(0, mid + 1, Width, to - mid - 1, Palette.GroundLit);
        Span(0, to - 1, Width, 1, Palette.GroundShadow);
        for (var x = _random.Range(4, 20); x < Width; x += _random.Range(26, 60))
        {
            Span(x, from, 2, mid - from, Palette.GroundHighlight);
            Span(x + 2, from, 1, mid - from, Palette.GroundShadow);
        }

        for (var x = _random.Range(4, 20); x < Width; x += _random.Range(30, 70))
        {
            Span(x, mid + 1, 3, to - mid - 1, Palette.GroundHighlight);
        }
    }

    /// <summary>Boxy ducts and service hatches, deep in the ceiling.</summary>
    private void Ducts(int from, int to)
    {
        var x = -_random.Range(0, 20);
        while (x < Width)
        {
            var width = _random.Range(18, 46);
            var depth = _random.Range(6, 16);
            Box(x, from, width, depth);
            x += width + _random.Range(2, 10);
        }

        for (var bx = _random.Range(0, 30); bx < Width; bx += _random.Range(40, 80))
        {
            Box(bx, from + 14, _random.Range(14, 30), to - from - 14);
        }
    }

    /// <summary>Rooftop facades with rows of dark windows, a few of them lit.</summary>
    private void Facades(int from, int to)
    {
        var x = -_random.Range(0, 12);
        while (x < Width)
        {
            var width = _random.Range(22, 48);
            var top = from + _random.Range(0, 4);
            Box(x, top, width, to - top);
            for (var wy = top + 4; wy < to - 3; wy += 5)
            {
                for (var wx = x + 4; wx < x + width - 4; wx += 5)
                {
                    var lit = _random.Range(0, 14) == 0;
                    Span(wx, wy, 2, 2, lit ? Palette.WindowAmber : Palette.GroundShadow);
                }
            }

            x += width + 1;
        }
    }

    /// <summary>A panel with a lit rim on the gap's side and a dark rim away from it.</summary>
    private void Box(int x, int depth, int width, int rows)
    {
        Span(x, depth, width, rows, Palette.GroundLit);
        Span(x, depth, width, 1, Palette.GroundHighlight);
        Span(x, depth + rows - 1, width, 1, Palette.GroundShadow);
        Span(x, depth, 1, rows, Palette.GroundShadow);
        Span(x + 1, depth + 1, width - 2, rows - 2, Palette.Ground);
        Span(x + 2, depth + 2, width - 4, 1, Palette.GroundLit);
    }

    /// <summary>
    /// The deep rows sink into shadow, a palette step at a time with a short dithered seam between steps, so
    /// the lit surface is what the eye finds.
    /// </summary>
    private void Deepen(int from)
    {
        Sink(from);
        Sink(from + 16);
    }

    private void Sink(int from)
    {
        const int seam = 4;
        for (var d = from; d < Height; d++)
        {
            var t = (d - from + 0.5f) / seam;
            for (var x = 0; x < Width; x++)
            {
                var y = Row(d);
                if (t >= 1f || Dither.Takes(x, y, t))
                {
                    _image[x, y] = Darker(_image[x, y]);
                }
            }
        }
    }

    private static Color32 Darker(Color32 color) =>
        color == Palette.GroundHighlight ? Palette.GroundLit
        : color == Palette.GroundLit ? Palette.Ground
        : color == Palette.Ground ? Palette.GroundShadow
        : Palette.GroundDeep;
}
