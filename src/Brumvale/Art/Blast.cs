/*
 * Builds an explosion's frames from a seed, a size and two wreck colours. Draw first scatters fire
 * puffs and flying pieces once, then renders each frame from those same sets and a time t, so
 * shapes stay consistent from frame to frame. DrawFire picks colours and growth for the moment and
 * has Layer stamp the puffs; DrawPieces then adds sparks and shards on top.
 */
using Brumvale.Art.Drawing;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;

namespace Brumvale.Art;

/// <summary>
/// An explosion as a strip of square frames: a white flash, a ball of fire puffs that cools to embers and
/// smoke, and pieces of the wreck flying out with spark trails.
/// </summary>
internal sealed class Blast
{
    private readonly int _size;
    private readonly int _frames;
    private readonly int _seed;
    private readonly Color32 _debris;
    private readonly Color32 _debrisShade;

    public Blast(int size, int frames, int seed, Color32 debris, Color32 debrisShade)
    {
        _size = size;
        _frames = frames;
        _seed = seed;
        _debris = debris;
        _debrisShade = debrisShade;
    }

    public PixelImage[] Draw()
    {
        // One generator feeds both sets in this order, so an extra random call in MakePuffs also
        // changes the pieces of an existing seed.
        var random = new GameRandom(_seed);
        var puffs = MakePuffs(random);
        var pieces = MakePieces(random);
        var images = new PixelImage[_frames];
        for (var f = 0; f < _frames; f++)
        {
            // Time runs from 0 on the first frame to exactly 1 on the last, which needs at least
            // two frames; five give 0, 0.25, 0.5, 0.75 and 1.
            var t = f / (float)(_frames - 1);
            var image = new PixelImage(_size, _size);
            DrawFire(image, puffs, t);
            DrawPieces(image, pieces, t);
            images[f] = image;
        }

        return images;
    }

    /// <summary>
    /// Puff 0 is the large core at the centre; the other eight ring it, one per eighth of a turn.
    /// Jitter stays below one step, so they keep their order around the ring and leave no wide gap.
    /// </summary>
    private Puff[] MakePuffs(GameRandom random)
    {
        var radius = _size * 0.5f;
        var puffs = new Puff[9];
        for (var i = 0; i < puffs.Length; i++)
        {
            var angle = (i + random.Range(0f, 0.6f)) * MathF.Tau / (puffs.Length - 1);
            var distance = i == 0 ? 0f : random.Range(0.3f, 0.5f) * radius;
            var size = (i == 0 ? 0.52f : random.Range(0.24f, 0.36f)) * radius;
            puffs[i] = new Puff(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, size, random.Range(0f, MathF.Tau));
        }

        return puffs;
    }

    private Piece[] MakePieces(GameRandom random)
    {
        // The count grows with the size: 48 pixels give 16 pieces, of which indices 0, 3, 6 and so
        // on are shards and the other ten sparks.
        var pieces = new Piece[_size / 3];
        for (var i = 0; i < pieces.Length; i++)
        {
            var angle = (i + random.Range(0f, 0.8f)) * MathF.Tau / pieces.Length;
            var reach = random.Range(0.7f, 1f) * _size * 0.5f;
            pieces[i] = new Piece(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, i % 3 != 0);
        }

        return pieces;
    }

    private void DrawFire(PixelImage image, Puff[] puffs, float t)
    {
        var c = _size / 2f;
        // The first frame is the flash alone: a disc with a cross through it, and no puffs.
        // DrawPieces skips this frame too.
        if (t == 0f)
        {
            image.Disc(c, c, _size * 0.2f, Palette.ThrustMiddle);
            image.Disc(c, c, _size * 0.15f, Palette.ThrustCore);
            image.Line((int)c, (int)(c - _size * 0.32f), (int)c, (int)(c + _size * 0.32f), Palette.ThrustCore);
            image.Line((int)(c - _size * 0.32f), (int)c, (int)(c + _size * 0.32f), (int)c, Palette.ThrustCore);
            return;
        }

        // The ball swells quickly, then the cooling smoke thins out and drifts up.
        var scale = t < 0.5f ? 0.7f + 0.6f * t : 1f + 0.15f * (t - 0.5f);
        var rise = t < 0.4f ? 0f : (t - 0.4f) * _size * 0.18f;
        // Goes from 0 at t = 0.6 to 1 at the end. The inner layers multiply it to thin out sooner:
        // at t = 0.8 the three amounts are 0.5, 0.6 and 0.8.
        var holes = t < 0.6f ? 0f : (t - 0.6f) / 0.4f;
        if (t < 0.3f)
        {
            // Layers go from widest to narrowest, because a later one paints over the earlier and
            // must leave its rim showing.
            Layer(image, puffs, scale, rise, 1f, 0f, Palette.ThrustOuter);
            Layer(image, puffs, scale, rise, 0.74f, 0f, Palette.ThrustMiddle);
            Layer(image, puffs, scale, rise, 0.46f, 0f, Palette.ThrustCore);
        }
        else if (t < 0.6f)
        {
            Layer(image, puffs, scale, rise, 1f, 0f, Palette.Ember);
            Layer(image, puffs, scale, rise, 0.72f, 0f, Palette.ThrustOuter);
            Layer(image, puffs, scale, rise, 0.4f, 0f, Palette.ThrustMiddle);
        }
        else
        {
            Layer(image, puffs, scale, rise, 1f, holes, Palette.Smoke);
            Layer(image, puffs, scale, rise, 0.7f, holes * 1.2f, Palette.GroundLit);
            Layer(image, puffs, scale, rise, 0.3f, holes * 1.6f, Palette.Ember);
        }
    }

    /// <summary>
    /// Stamps the puffs in one colour. The part argument shrinks each radius but not the distance
    /// between centres, so inner layers stay inside their own puffs; holes is the dither amount
    /// that leaves pixels out.
    /// </summary>
    private void Layer(PixelImage image, Puff[] puffs, float scale, float rise, float part, float holes, Color32 color)
    {
        var c = _size / 2f;
        foreach (var puff in puffs)
        {
            // The radius wobbles by up to 18 percent. Its phase follows scale, which is shared by
            // a frame's layers, so they swell together while the outline changes between frames.
            var r = puff.Radius * scale * part * (1f + 0.18f * MathF.Sin(puff.Boil + scale * 17f));
            var px = c + puff.X * scale;
            var py = c + puff.Y * scale - rise;
            for (var y = (int)(py - r); y <= (int)(py + r) + 1; y++)
            {
                for (var x = (int)(px - r); x <= (int)(px + r) + 1; x++)
                {
                    // Measured from the pixel's centre, hence the half.
                    var dx = x + 0.5f - px;
                    var dy = y + 0.5f - py;
                    if (dx * dx + dy * dy <= r * r && !Dither.Takes(x, y, holes))
                    {
                        image.Plot(x, y, color);
                    }
                }
            }
        }
    }

    private void DrawPieces(PixelImage image, Piece[] pieces, float t)
    {
        if (t == 0f)
        {
            return;
        }

        var c = _size / 2f;
        // The square root makes pieces burst out fast and then slow: travel is 0.725 at t = 0.25
        // and 1 at the end. The fall grows with t squared, so it shows mainly late.
        var travel = 0.45f + 0.55f * MathF.Sqrt(t);
        var fall = t * t * _size * 0.12f;
        foreach (var piece in pieces)
        {
            var x = (int)MathF.Floor(c + piece.X * travel);
            var y = (int)MathF.Floor(c + piece.Y * travel + fall);
            if (piece.IsSpark)
            {
                // Sparks burn out after t = 0.7, while shards stay to the last frame.
                if (t > 0.7f)
                {
                    continue;
                }

                const float back = 0.7f;
                // The trail starts at 70 percent of the spark's current distance, so it lengthens
                // as the spark flies. The head is plotted afterwards to cover the line's end.
                image.Line((int)MathF.Floor(c + piece.X * travel * back), (int)MathF.Floor(c + piece.Y * travel * back + fall), x, y, Palette.ThrustOuter);
                image.Plot(x, y, t < 0.4f ? Palette.ThrustCore : Palette.ThrustMiddle);
                continue;
            }

            // A shard of the wreck, tumbling: it lies one way, then the other.
            var flat = ((int)(t * 10f) + x) % 2 == 0;
            image.Plot(x, y, _debris);
            image.Plot(flat ? x + 1 : x, flat ? y : y + 1, _debrisShade);
        }
    }

    /// <summary>
    /// X and Y are offsets from the image's centre at scale 1; Boil is the wobble's phase in
    /// radians.
    /// </summary>
    private readonly record struct Puff(float X, float Y, float Radius, float Boil);

    /// <summary>
    /// X and Y are the offset reached at the end of the flight, before the fall is added, not a
    /// current position.
    /// </summary>
    private readonly record struct Piece(float X, float Y, bool IsSpark);
}
