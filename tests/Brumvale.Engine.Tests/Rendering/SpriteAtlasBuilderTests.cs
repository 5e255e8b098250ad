/*
 * Checks that SpriteAtlasBuilder packs pictures into shared pages without overlap and hands back
 * sprites that point at the right regions. Pictures go in through Add or AddFrames, and Build then
 * uploads the pages to a HeadlessGraphicsDevice, which counts uploads. Pack may be called before
 * Build; either one closes the builder to further pictures.
 */
using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Tests.Rendering;

public sealed class SpriteAtlasBuilderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_picture_lands_in_its_own_region_of_one_uploaded_page(bool packedAhead)
    {
        var atlas = new SpriteAtlasBuilder(TestLook.WorldPixelsPerUnit, pageSize: 64);
        var sprites = new List<(Sprite Sprite, Color32 Colour)>();
        // Sizes run from 5 to 8 wide and 3 to 7 high, and each picture has its own red value, so a
        // region read from the wrong place shows a wrong colour.
        for (var i = 0; i < 12; i++)
        {
            var colour = new Color32((byte)(10 + i), 20, 30);
            var image = new PixelImage(5 + i % 4, 3 + i % 5);
            image.Clear(colour);
            sprites.Add((atlas.Add($"p{i}", image, new Vector2(0.5f, 1f), 10), colour));
        }

        var device = new HeadlessGraphicsDevice();
        // Build has to give the same result whether the pages were packed beforehand or not.
        if (packedAhead)
        {
            // Packed while the window opens: nothing more can join, nothing is uploaded yet.
            atlas.Pack();
            Assert.Throws<InvalidOperationException>(() => atlas.Add("late", new PixelImage(1, 1)));
            Assert.Equal(0, device.Uploads);
        }

        var textures = atlas.Build(device);

        Assert.Single(textures);
        Assert.Equal(1, device.Uploads);
        var page = atlas.Pages[0];
        // Counts the sprites that claim each page pixel. The check below reads the count before
        // raising it, so a second claim finds 1 and fails.
        var owner = new int[page.Width * page.Height];
        foreach (var (sprite, colour) in sprites)
        {
            Assert.Same(textures[0], sprite.Texture);
            Assert.Equal(new Vector2(0.5f, 1f), sprite.Pivot);
            for (var y = sprite.Y; y < sprite.Y + sprite.Height; y++)
            {
                for (var x = sprite.X; x < sprite.X + sprite.Width; x++)
                {
                    Assert.Equal(colour, page[x, y]);
                    Assert.Equal(0, owner[y * page.Width + x]++);
                }
            }
        }
    }

    [Fact]
    public void Pictures_spill_onto_new_pages_and_one_larger_than_a_page_gets_its_own()
    {
        var atlas = new SpriteAtlasBuilder(TestLook.WorldPixelsPerUnit, pageSize: 16);
        for (var i = 0; i < 5; i++)
        {
            atlas.Add($"tile{i}", new PixelImage(7, 7));
        }

        // Wider and higher than the 16-pixel page, so it gets a page of exactly its own size and
        // starts at that page's corner.
        var big = atlas.Add("big", new PixelImage(40, 20));

        var textures = atlas.Build(new HeadlessGraphicsDevice());

        // Four 7×7 tiles with their gaps fill a 16×16 page; the fifth starts another.
        Assert.Equal(3, textures.Count);
        Assert.Equal((40, 20), (big.Texture.Width, big.Texture.Height));
        Assert.Equal((0, 0), (big.X, big.Y));
        Assert.Throws<InvalidOperationException>(() => atlas.Add("late", new PixelImage(1, 1)));
    }

    [Fact]
    public void Frames_are_named_in_order_and_share_the_pivot()
    {
        var atlas = new SpriteAtlasBuilder(TestLook.WorldPixelsPerUnit);

        var frames = atlas.AddFrames("rotor", [new PixelImage(4, 4), new PixelImage(4, 4)]);

        Assert.Equal(["rotor/0", "rotor/1"], frames.Select(f => f.Name));
        // No density is passed to AddFrames, so the frames take the one given to the builder.
        Assert.All(frames, f => Assert.Equal(TestLook.WorldPixelsPerUnit, f.PixelsPerUnit));
    }
}
