/*
 * Turns DemoArt's pictures into sprites when constructed. Everything is added to one atlas first,
 * then its Build runs once with the graphics device, so a new picture must be added before that
 * call.
 */
using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Demo;

/// <summary>The demo's pictures packed into one atlas and uploaded once.</summary>
internal sealed class DemoSprites
{
    public DemoSprites(IGraphicsDevice graphics)
    {
        var atlas = new SpriteAtlasBuilder();
        Craft = atlas.Add("craft", DemoArt.Craft());
        Thrust = atlas.AddFrames("thrust", DemoArt.Thrust(), new Vector2(1f, 0.5f), Surfaces.WorldPixelsPerUnit);
        Drone = atlas.AddFrames("drone", DemoArt.Drone());
        Star = atlas.Add("star", DemoArt.StarDot());
        Towers = new Sprite[9];
        for (var i = 0; i < Towers.Length; i++)
        {
            // Widths cycle through 24, 32 and 40 and heights range from 50 to 85; the seed differs
            // per tower, so the lit windows do too.
            Towers[i] = atlas.Add($"tower{i}", DemoArt.Tower(24 + i % 3 * 8, 50 + i * 7 % 40, i % 2 == 0, i + 1), new Vector2(0.5f, 1f), Surfaces.WorldPixelsPerUnit);
        }

        atlas.Build(graphics);
    }

    public Sprite Craft { get; }

    public Sprite[] Thrust { get; }

    public Sprite[] Drone { get; }

    public Sprite Star { get; }

    public Sprite[] Towers { get; }
}
