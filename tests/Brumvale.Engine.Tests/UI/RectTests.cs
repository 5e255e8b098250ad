/*
 * Checks where UI elements end up on the 640 × 360 canvas. Each test places elements by anchor,
 * pivot, size and offset and compares ScreenRect with a rect worked out by hand. The rect follows
 * placement and scale at once, whereas a vertical list moves its children only when a frame is
 * stepped.
 */
using System.Numerics;
using Brumvale.Engine.UI;

namespace Brumvale.Engine.Tests.UI;

public sealed class RectTests
{
    /// <summary>
    /// The left edge is anchor × 640 + offset − pivot × scaled width, and the top works the same
    /// way with 360. Fourth row: 640 − 10 − 40 = 590 across and 0 + 10 = 10 down. Last row: the
    /// width halves to 30 and the pivot sits on the right edge, so x is −30, and y is 180 − 15 / 2
    /// = 172.5. Nothing keeps a rect inside the canvas.
    /// </summary>
    [Theory]
    // anchor, pivot, size, offset, scale → rect on the canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 1, 270, 155, 100, 50)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 0.2f, 310, 175, 20, 10)]
    [InlineData(0f, 0f, 0f, 0f, 40, 20, 10, 5, 1, 10, 5, 40, 20)]
    [InlineData(1f, 0f, 1f, 0f, 40, 20, -10, 10, 1, 590, 10, 40, 20)]
    [InlineData(1f, 1f, 1f, 1f, 40, 20, 0, 0, 2, 560, 320, 80, 40)]
    [InlineData(0.5f, 1f, 0.5f, 0f, 60, 30, 0, -40, 1, 290, 320, 60, 30)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 60, 30, 0, 0, 0.5f, -30, 172.5f, 30, 15)]
    public void Anchor_pivot_offset_and_scale_place_the_rect(
        float anchorX, float anchorY, float pivotX, float pivotY, float width, float height, float x, float y, float scale,
        float rectX, float rectY, float rectW, float rectH)
    {
        var f = new UiFixture();
        var e = f.Add<UiElement>(0, 0, 0, 0);
        e.Place(new Vector2(anchorX, anchorY), new Vector2(pivotX, pivotY), new Vector2(width, height), new Vector2(x, y));
        e.Transform.LocalScale = new Vector3(scale, scale, 1);

        Assert.Equal(new RectF(rectX, rectY, rectW, rectH), e.ScreenRect);
    }

    [Fact]
    public void A_parent_scales_its_children_about_its_own_pivot_and_plain_objects_between_are_passed_through()
    {
        var f = new UiFixture();
        var screen = f.Add<UiElement>(0, 0, 0, 0);
        screen.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200, 100), Vector2.Zero);
        var group = f.Scene.CreateObject("group", screen.SceneObject);
        // The group is a plain object and no UI element, so its position must not shift the child,
        // which is laid out straight against the screen.
        group.Transform.LocalPosition = new Vector3(500, 500, 0);
        var child = f.Scene.CreateObject("button", group).AddComponent<UiElement>();
        child.Place(Vector2.Zero, Vector2.Zero, new Vector2(20, 10), new Vector2(10, 10));

        Assert.Equal(new RectF(230, 140, 20, 10), child.ScreenRect);

        // Scaling about the centre moves the screen's corner from (220, 130) to (270, 155). The
        // child's offset of 10 halves along with its size, which puts it at 270 + 5 and 155 + 5.
        screen.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(new RectF(270, 155, 100, 50), screen.ScreenRect);
        Assert.Equal(new RectF(275, 160, 10, 5), child.ScreenRect);
    }

    [Fact]
    public void A_canvas_covers_the_whole_canvas_wherever_its_object_is()
    {
        var f = new UiFixture();
        // The canvas ignores its own transform.
        f.Canvas.Transform.LocalPosition = new Vector3(50, 50, 0);
        f.Canvas.Transform.LocalScale = new Vector3(3, 3, 1);

        Assert.Equal(new RectF(0, 0, 640, 360), f.Canvas.ScreenRect);
    }

    [Fact]
    public void A_vertical_list_stacks_its_active_children_in_child_order_keeping_their_horizontal_place()
    {
        var f = new UiFixture();
        var list = f.Add<VerticalList>(100, 50, 200, 300);
        list.Spacing = 4;
        // The 123 is there to be overridden: the list sets the vertical place and leaves the
        // horizontal one alone.
        var a = f.Add<UiElement>(0, 123, 200, 20, list);
        var hidden = f.Add<UiElement>(0, 0, 200, 50, list);
        var b = f.Add<UiElement>(0, 0, 80, 30, list);
        b.Anchor = new Vector2(1, 0.5f);
        b.Pivot = new Vector2(1, 0.5f);
        var c = f.Add<UiElement>(10, 0, 100, 10, list);
        c.Transform.LocalScale = new Vector3(1, 2, 1);
        var after = f.Add<UiElement>(0, 0, 50, 10, list);
        hidden.SceneObject.SetActive(false);

        // The list starts at y 50. a takes 20 and a gap of 4, so b starts at 74; the hidden child
        // takes neither height nor gap. b ends at 104, so c starts at 108, and its scale of 2
        // makes it 20 high, which puts the last one at 132. b hangs on the right edge: 100 + 200 −
        // 80 = 220.
        f.Host.Step();

        Assert.Equal(new RectF(100, 50, 200, 20), a.ScreenRect);
        Assert.Equal(new RectF(220, 74, 80, 30), b.ScreenRect);
        Assert.Equal(new RectF(110, 108, 100, 20), c.ScreenRect);
        Assert.Equal(new RectF(100, 132, 50, 10), after.ScreenRect);

        a.SceneObject.SetActive(false);
        f.Host.Step();
        Assert.Equal(50, b.ScreenRect.Y);
    }
}
