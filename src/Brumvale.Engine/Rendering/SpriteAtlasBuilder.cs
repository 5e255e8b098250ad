using System.Numerics;

namespace Brumvale.Engine.Rendering;

/// <summary>
/// Gathers the pictures our code draws at start-up, packs them into a few atlas pages (shelves,
/// tallest first, a transparent gap between regions) and uploads each page once.
/// The sprites it hands out point into their page once <see cref="Build"/> has run.
/// </summary>
public sealed class SpriteAtlasBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Texture Unplaced = new(0, 1, 1);

    private readonly List<(Sprite Sprite, PixelImage Image)> _entries = [];
    private readonly List<PixelImage> _pages = [];
    private readonly int _pageSize;
    private readonly int _padding;
    private readonly float _pixelsPerUnit;
    private bool _built;
    private List<(Sprite Sprite, PixelImage Image, int Page, int X, int Y)>? _placements;

    /// <param name="pixelsPerUnit">The world's own pixel size, for pictures added without one.</param>
    public SpriteAtlasBuilder(float pixelsPerUnit, int pageSize = 1024, int padding = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pageSize);
        _pixelsPerUnit = pixelsPerUnit;
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        _pageSize = pageSize;
        _padding = padding;
    }

    /// <summary>The packed pages, filled by <see cref="Build"/>.</summary>
    public IReadOnlyList<PixelImage> Pages => _pages;

    /// <summary>Adds a picture centred on its pivot at the world's own pixel size.</summary>
    public Sprite Add(string name, PixelImage image) => Add(name, image, Centre, _pixelsPerUnit);

    public Sprite Add(string name, PixelImage image, Vector2 pivot, float pixelsPerUnit)
    {
        if (_placements is not null)
        {
            throw new InvalidOperationException("The atlas is already built.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        var sprite = new Sprite(name, Unplaced, 0, 0, image.Width, image.Height, pivot, pixelsPerUnit);
        _entries.Add((sprite, image));
        return sprite;
    }

    /// <summary>Adds the frames of one animation; they are named "name/0", "name/1" …</summary>
    public Sprite[] AddFrames(string name, IReadOnlyList<PixelImage> frames, Vector2 pivot, float pixelsPerUnit)
    {
        var sprites = new Sprite[frames.Count];
        for (var i = 0; i < frames.Count; i++)
        {
            sprites[i] = Add($"{name}/{i}", frames[i], pivot, pixelsPerUnit);
        }

        return sprites;
    }

    public Sprite[] AddFrames(string name, IReadOnlyList<PixelImage> frames) => AddFrames(name, frames, Centre, _pixelsPerUnit);

    /// <summary>Packs every picture added (unless <see cref="Pack"/> did) and uploads the pages; returns one texture per page.</summary>
    public IReadOnlyList<Texture> Build(IGraphicsDevice device)
    {
        if (_built)
        {
            throw new InvalidOperationException("The atlas is already built.");
        }

        _built = true;
        Pack();
        var textures = new Texture[_pages.Count];
        for (var i = 0; i < _pages.Count; i++)
        {
            textures[i] = device.Upload(_pages[i]);
        }

        foreach (var p in _placements!)
        {
            p.Sprite.Texture = textures[p.Page];
            p.Sprite.X = p.X;
            p.Sprite.Y = p.Y;
        }

        return textures;
    }

    /// <summary>
    /// Places every picture added and draws the pages, with no graphics device, so it can run on a worker thread
    /// ahead of <see cref="Build"/>; nothing can be added after it.
    /// </summary>
    public void Pack()
    {
        if (_placements is not null)
        {
            return;
        }

        // Tallest first keeps shelves tight; the stable sort keeps equal heights in the order they came.
        var sorted = _entries.OrderByDescending(static e => e.Image.Height).ToList();
        var placements = new List<(Sprite Sprite, PixelImage Image, int Page, int X, int Y)>(sorted.Count);
        var pageHeights = new List<int>();
        var pageWidths = new List<int>();
        int x = 0, y = 0, shelf = 0, page = -1;
        foreach (var entry in sorted)
        {
            var w = entry.Image.Width + _padding;
            var h = entry.Image.Height + _padding;
            if (w > _pageSize || h > _pageSize)
            {
                // Too big to share a page: it gets one of its own.
                pageWidths.Add(entry.Image.Width);
                pageHeights.Add(entry.Image.Height);
                placements.Add((entry.Sprite, entry.Image, pageWidths.Count - 1, 0, 0));
                page = -1;
                continue;
            }

            if (page < 0 || x + w > _pageSize)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            if (page < 0 || y + h > _pageSize)
            {
                pageWidths.Add(0);
                pageHeights.Add(0);
                page = pageWidths.Count - 1;
                x = 0;
                y = 0;
                shelf = 0;
            }

            placements.Add((entry.Sprite, entry.Image, page, x, y));
            pageWidths[page] = Math.Max(pageWidths[page], x + entry.Image.Width);
            pageHeights[page] = Math.Max(pageHeights[page], y + entry.Image.Height);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        for (var i = 0; i < pageWidths.Count; i++)
        {
            _pages.Add(new PixelImage(pageWidths[i], pageHeights[i]));
        }

        foreach (var p in placements)
        {
            _pages[p.Page].Stamp(p.Image, p.X, p.Y);
        }

        _placements = placements;
    }
}
