/*
 * Checks what the UI hands to the renderer by reading the command list that UiFixture.Draw
 * returns. Tests of order colour each image with its own id through Block and read the ids back
 * with DrawnBlocks. The others compare the place, source and tint of single quads, so they depend
 * on the order in which an element emits them: backing before letters, button look before focus
 * ring.
 */
using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Engine.Tests.UI;

public sealed class DrawTests
{
    /// <summary>
    /// Stores the id in the red channel of the colour, which is how DrawnBlocks recognises the
    /// image later. Ids must therefore be unique within a test.
    /// </summary>
    private static Image Block(UiFixture f, byte id, UiElement? parent = null)
    {
        var image = f.Add<Image>(0, 0, 10, 10, parent, $"block{id}");
        image.Color = new Color32(id, 0, 0);
        return image;
    }

    private static List<int> DrawnBlocks(UiFixture f)
    {
        var ids = new List<int>();
        foreach (var c in f.Draw().Commands)
        {
            // Commands of other kinds are passed over, since their red channel holds no id.
            if (c.Kind == DrawKind.Rect)
            {
                ids.Add(c.Tint.R);
            }
        }

        return ids;
    }

    [Fact]
    public void Canvases_draw_by_sort_order_then_each_tree_depth_first_with_later_siblings_on_top()
    {
        var f = new UiFixture();
        var one = Block(f, 1);
        Block(f, 2, one);
        var three = Block(f, 3);
        var late = f.Scene.CreateObject("late").AddComponent<Canvas>();
        Block(f, 4, late);
        var back = f.Scene.CreateObject("back").AddComponent<Canvas>();
        back.SortOrder = -1;
        Block(f, 5, back);

        // The canvas at -1 comes first with 5. Block 2 is a child of 1, so it follows its parent
        // and comes before the sibling 3.
        Assert.Equal([5, 1, 2, 3, 4], DrawnBlocks(f));

        // An inactive object takes its children along, so 1 and 2 both go, while the disabled 3
        // hides itself. The late canvas at -2 now comes before the one at -1.
        one.SceneObject.SetActive(false);
        three.Enabled = false;
        late.SortOrder = -2;
        Assert.Equal([4, 5], DrawnBlocks(f));
    }

    [Fact]
    public void A_switched_off_image_is_hidden_and_its_children_still_draw()
    {
        var f = new UiFixture();
        var overlay = Block(f, 1);
        Block(f, 2, overlay);
        overlay.Enabled = false;

        Assert.Equal([2], DrawnBlocks(f));
        overlay.Enabled = true;
        // An alpha of 0 drops the image's own command, and the child does not inherit it.
        overlay.Alpha = 0;
        Assert.Equal([2], DrawnBlocks(f));
    }

    [Fact]
    public void A_label_draws_one_tinted_quad_per_letter_at_its_scale_and_the_elements_scale()
    {
        var f = new UiFixture();
        var label = f.Add<Label>(10, 20, 100, 22);
        label.Text = "H I";
        label.Scale = 2;
        label.Alpha = 0.5f;

        var quads = f.Draw().Commands.ToArray();
        // The space takes up room but gives no quad, so three characters make two. At scale 2 the
        // "H" and the space together advance 24, which puts the "I" at 10 + 24 = 34.
        Assert.Equal(2, quads.Length);
        Assert.Equal((10f, 20f, 10f, 22f), (quads[0].DstX, quads[0].DstY, quads[0].DstW, quads[0].DstH));
        Assert.Equal(34f, quads[1].DstX);
        Assert.Equal(TestLook.Theme.Text.WithAlpha(0.5f), quads[1].Tint);

        // Popping in at half size about its centre: the letters shrink with it.
        label.Pivot = new Vector2(0.5f, 0.5f);
        // (60, 31) is the centre of the 100 by 22 box at (10, 20), so only the scale changes the
        // picture. At half size the box starts at 60 - 25 = 35 and 31 - 5.5 = 25.5, and the letter
        // shrinks to 5 by 11.
        label.Transform.LocalPosition = new Vector3(60, 31, 0);
        label.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        quads = f.Draw().Commands.ToArray();
        Assert.Equal((35f, 25.5f, 5f, 11f), (quads[0].DstX, quads[0].DstY, quads[0].DstW, quads[0].DstH));

        label.Alpha = 0;
        Assert.Equal(0, f.Draw().Count);
    }

    [Theory]
    [InlineData(TextBacking.Outline)]
    [InlineData(TextBacking.Shadow)]
    public void A_backed_label_draws_its_backing_one_font_pixel_around_under_the_letters_faded_with_them(TextBacking backing)
    {
        var f = new UiFixture();
        var label = f.Add<Label>(10, 20, 100, 22);
        label.Text = "H";
        label.Scale = 2;
        label.Backing = backing;
        label.BackingColor = new Color32(1, 2, 3);
        label.Alpha = 0.5f;

        var quads = f.Draw().Commands.ToArray();
        // The letter comes last so that it covers its backing; the quads before it are the
        // backing.
        var letter = quads[^1];
        Assert.Equal(label.Color, letter.Tint);
        var backed = quads[..^1];
        Assert.All(backed, q => Assert.Equal(new Color32(1, 2, 3).WithAlpha(0.5f), q.Tint));
        var offsets = backed.Select(q => (q.DstX - letter.DstX, q.DstY - letter.DstY)).ToHashSet();
        // One font pixel is 2 units at scale 2. A shadow is a single copy at (2, 2); an outline is
        // the eight neighbours of the letter, the 3 by 3 grid without its centre.
        var expected = backing == TextBacking.Shadow
            ? [(2f, 2f)]
            : new[] { -2f, 0f, 2f }.SelectMany(dx => new[] { -2f, 0f, 2f }.Select(dy => (dx, dy))).Where(o => o != (0f, 0f)).ToHashSet();
        Assert.Equal(expected, offsets);
        // The set above hides duplicates, so the count makes sure that no copy is drawn twice.
        Assert.Equal(expected.Count, backed.Length);
    }

    [Fact]
    public void Text_set_from_characters_is_laid_out_and_reads_back_as_a_string()
    {
        var f = new UiFixture();
        var label = f.Add<Label>(0, 0, 200, 20);
        label.Text = "1200";
        Span<char> buffer = stackalloc char[8];
        1250.TryFormat(buffer, out var written);

        label.SetText(buffer[..written]);

        Assert.Equal("1250", label.Text);
        // The third character was '0' in the old text, so '5' shows that the layout follows the
        // new characters.
        Assert.Equal('5', label.Layout.Glyphs[2].Char);
        label.SetText("1250");
        // Two reads must give the same string object, so reading the text does not build a new
        // string each time.
        Assert.Same(label.Text, label.Text);
        label.SetText(string.Empty);
        Assert.Equal(0, label.Layout.Glyphs.Length);
        Assert.Equal(string.Empty, label.Text);
    }

    [Fact]
    public void A_button_shows_its_state_and_the_focus_ring_only_while_the_keys_are_the_widgets()
    {
        var f = new UiFixture();
        var scope = f.AddScope();
        var button = f.Add<Button>(100, 100, 80, 20, scope);
        var looks = f.UI.Skin.Button;
        f.Host.Step();

        Assert.True(button.IsFocused);
        var focused = f.Draw();
        // Nine quads for the button's look and nine for the ring. The ring starts at index 9, one
        // unit outside the button: 100 - 1 = 99.
        Assert.Equal(18, focused.Count);
        Assert.Equal(f.UI.Skin.FocusRing.X, focused.Commands[9].SrcX);
        Assert.Equal(99f, focused.Commands[9].DstX);

        // With the keys given to the game the ring goes, leaving the nine quads that AssertLook
        // expects.
        f.UI.KeyboardToGame = true;
        AssertLook(looks.Normal);
        f.Hover(120, 110);
        AssertLook(looks.Hover);
        f.Press(120, 110);
        AssertLook(looks.Pressed);
        f.Hover(300, 300);
        AssertLook(looks.Normal);
        button.Interactable = false;
        AssertLook(looks.Disabled);

        void AssertLook(Sprite sprite)
        {
            var list = f.Draw();
            // A count of 9 also proves that no ring was drawn; the source x tells one look's
            // sprite from another.
            Assert.Equal(9, list.Count);
            Assert.Equal(sprite.X, list.Commands[0].SrcX);
            Assert.Equal((100f, 100f), (list.Commands[0].DstX, list.Commands[0].DstY));
        }
    }

    [Fact]
    public void The_font_and_the_looks_are_uploaded_once()
    {
        var f = new UiFixture();
        f.Add<Button>(0, 0, 50, 20);
        f.Add<Label>(0, 0, 50, 20).Text = "OK";
        var device = (HeadlessGraphicsDevice)f.Scene.Services.Graphics;

        f.Draw();
        f.Draw();

        // One upload for the font and one for the looks; the second draw must add none.
        Assert.Equal(2, device.Uploads);
    }
}
