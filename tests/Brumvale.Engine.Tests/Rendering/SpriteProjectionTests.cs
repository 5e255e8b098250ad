/*
 * Checks how a sprite in the world becomes a quad on the target: its position, size, mirroring,
 * rotation and culling, and the world bounds that go with it. Most tests place one renderer
 * through RenderFixture, change its sprite or transform, and inspect the quad from OnlyQuad, which
 * fails unless exactly one was drawn. The fixture's camera sits at the origin, so world (0, 0) is
 * pixel (160, 90) and a unit is 18.75 pixels unless a test changes the view.
 */
using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Tests.Rendering;

public sealed class SpriteProjectionTests
{
    /// <summary>
    /// An offset of 0.02 units is 0.375 pixels and rounds away, while 0.03 is 0.5625 and rounds up
    /// to the next pixel. At (1, 1) the place is (178.75, 71.25), which becomes (179, 71).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 160f, 90f)]
    [InlineData(0.02f, -0.02f, 160f, 90f)]
    [InlineData(0.03f, 0f, 161f, 90f)]
    [InlineData(1f, 1f, 179f, 71f)]
    public void Unrotated_sprites_land_on_whole_target_pixels(float x, float y, float dstX, float dstY)
    {
        var f = new RenderFixture();
        f.AddRenderer(1, x, y);

        var quad = f.OnlyQuad();

        Assert.Equal((dstX, dstY), (quad.DstX, quad.DstY));
        Assert.Equal((10f, 10f), (quad.DstW, quad.DstH));
        Assert.Equal(new Vector2(5, 5), quad.Origin);
    }

    [Fact]
    public void An_odd_sized_sprite_keeps_its_corner_on_a_pixel_even_with_a_centred_pivot()
    {
        var f = new RenderFixture();
        var r = f.AddRenderer(1);
        r.Sprite = RenderFixture.NewSprite(1, width: 5, height: 7);

        var quad = f.OnlyQuad();

        // Destination minus origin is the quad's corner. A centred pivot on a 5×7 picture lies at
        // (2.5, 3.5), so rounding the pivot's own place would leave the corner half a pixel off.
        Assert.Equal(0, (quad.DstX - quad.Origin.X) % 1);
        Assert.Equal(0, (quad.DstY - quad.Origin.Y) % 1);
    }

    /// <summary>
    /// A negative source size means a mirrored picture. The pivot is 0.25 × 4 = 1 pixel from the
    /// left edge and 4 - 1 = 3 once mirrored. A flip and a negative scale cancel out, and a scale
    /// of 2 moves the origin to 2.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 1f, 0f, 4f, 8f, 1f)]
    [InlineData(true, false, 1f, 1f, 0f, -4f, 8f, 3f)]
    [InlineData(false, true, 1f, 1f, 0f, 4f, -8f, 1f)]
    [InlineData(false, false, -1f, 1f, 0f, -4f, 8f, 3f)]
    [InlineData(true, false, -1f, 1f, 0f, 4f, 8f, 1f)]
    [InlineData(false, false, 2f, 3f, 0f, 4f, 8f, 2f)]
    [InlineData(false, false, 1f, -1f, 0f, 4f, -8f, 1f)]
    public void Mirrors_and_scales_flip_the_source_and_turn_the_pivot_over(bool flipX, bool flipY, float scaleX, float scaleY, float rotation, float srcW, float srcH, float originX)
    {
        var f = new RenderFixture();
        var r = f.AddRenderer(1);
        r.Sprite = RenderFixture.NewSprite(1, width: 4, height: 8, pivotX: 0.25f, pivotY: 0.5f);
        r.FlipX = flipX;
        r.FlipY = flipY;
        r.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        r.Transform.LocalRotation = rotation;

        var quad = f.OnlyQuad();

        Assert.Equal((srcW, srcH), (quad.SrcW, quad.SrcH));
        Assert.Equal(originX, quad.Origin.X, 4);
        // Destination sizes stay positive even for negative scales, because the mirroring is
        // carried by the source's sign.
        Assert.Equal(4 * Math.Abs(scaleX), quad.DstW, 4);
        Assert.Equal(8 * Math.Abs(scaleY), quad.DstH, 4);
    }

    [Fact]
    public void A_counter_clockwise_world_rotation_is_a_clockwise_negative_on_the_target_and_parents_compose()
    {
        var f = new RenderFixture();
        var parent = f.Scene.CreateObject("parent").At(1, 0.1f);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var r = f.AddRenderer(1);
        r.SceneObject.SetParent(parent, keepWorldPosition: false);
        // The parent doubles this offset and turns it by 90 degrees, from (1, 0) to (0, 2), which
        // added to (1, 0.1) gives the child's place.
        r.Transform.LocalPosition = new Vector3(1, 0, 0);
        r.Transform.LocalRotation = 30;

        var quad = f.OnlyQuad();

        // The angles add up to 90 + 30 = 120, and the sign turns over because the target's y runs
        // down.
        Assert.Equal(-120f, quad.Rotation, 3);
        Assert.Equal(20f, quad.DstW, 3);
        // The child sits at world (1, 2.1): 178.75 and 50.625 on the target, rounded.
        Assert.Equal((179f, 51f), (quad.DstX, quad.DstY));
    }

    [Fact]
    public void Sprites_draw_at_their_own_pixels_per_unit_through_the_camera()
    {
        var f = new RenderFixture();
        var r = f.AddRenderer(1);
        r.Sprite = RenderFixture.NewSprite(1, width: 10, height: 10, pixelsPerUnit: 9.375f);
        f.Camera.ViewHeight = 4.8f;

        var quad = f.OnlyQuad();

        // The sprite is 10 / 9.375 = 1.0667 units wide and the view shows 180 / 4.8 = 37.5 pixels
        // a unit, which makes 40 pixels.
        Assert.Equal(40f, quad.DstW, 3);
        Assert.Equal(r.Color, quad.Tint);
    }

    /// <summary>
    /// The 10-pixel sprite reaches 0.267 units from its centre, so it leaves the view past 8.533 +
    /// 0.267 = 8.8 sideways and 4.8 + 0.267 = 5.067 vertically. In the last row y is still in
    /// range, but being out on one axis is enough.
    /// </summary>
    [Theory]
    [InlineData(8.5f, 0f, true)]
    [InlineData(8.9f, 0f, false)]
    [InlineData(0f, -5.0f, true)]
    [InlineData(0f, -5.1f, false)]
    [InlineData(-8.9f, 4.9f, false)]
    public void Sprites_wholly_outside_the_view_are_not_drawn(float x, float y, bool drawn)
    {
        var f = new RenderFixture();
        f.AddRenderer(1, x, y);

        Assert.Equal(drawn, f.DrawnHandles().Length == 1);
    }

    [Fact]
    public void Bounds_enclose_the_drawn_picture_in_world_units()
    {
        var f = new RenderFixture();
        var r = f.AddRenderer(1, 3, 4);
        r.Sprite = RenderFixture.NewSprite(1, width: 20, height: 10, pivotX: 0.25f, pixelsPerUnit: 10);

        // The picture is 2×1 units with its pivot a quarter in, so it reaches 0.5 left and 1.5
        // right of x = 3. Flipping swaps the two reaches.
        Assert.Equal(new Bounds2D(new Vector2(2.5f, 3.5f), new Vector2(4.5f, 4.5f)), r.Bounds);
        Assert.Equal(new Vector2(1f, 0.5f), r.Bounds.Extents);

        r.FlipX = true;
        Assert.Equal(new Bounds2D(new Vector2(1.5f, 3.5f), new Vector2(3.5f, 4.5f)), r.Bounds);

        r.FlipX = false;
        r.Transform.LocalRotation = 90;
        r.Transform.LocalScale = new Vector3(2, 1, 1);
        var b = r.Bounds;
        // Scaling makes the box 4×1 and the quarter turn stands it upright, 1×4.
        Assert.Equal(1f, b.Size.X, 4);
        Assert.Equal(4f, b.Size.Y, 4);

        r.Sprite = null;
        // Without a sprite the bounds shrink to a point at the object's position.
        Assert.Equal(Vector2.Zero, r.Bounds.Size);
        Assert.Equal(new Vector2(3, 4), r.Bounds.Center);
    }
}
