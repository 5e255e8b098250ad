/*
 * Checks how presses, hovers and releases reach buttons, and when the pointer counts as being over
 * the interface. Tests place elements through UiFixture, move the pointer with Press, Hover,
 * Release or Click, and then read click counts, widget states or IsPointerOverInterface.
 * PressWatcher asks that last question from inside a frame, where game code would ask it.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.Engine.Tests.UI;

public sealed class PointerTests
{
    [Fact]
    public void A_button_clicks_on_release_over_itself_after_a_press_that_began_on_it()
    {
        var f = new UiFixture();
        var button = f.Add<Button>(100, 100, 80, 20);
        var clicks = 0;
        button.Clicked += () => clicks++;

        f.Press(110, 110);
        Assert.Equal(0, clicks);
        Assert.True(button.IsPressed);
        // The button spans 100 to 180 by 100 to 120, so the release may be at another point than
        // the press as long as both are on it.
        f.Release(170, 115);
        Assert.Equal(1, clicks);

        // Pressed, dragged off, released elsewhere: no click.
        f.Press(110, 110);
        f.Hover(300, 300);
        Assert.False(button.IsPressed);
        f.Release(300, 300);
        Assert.Equal(1, clicks);

        // Pressed elsewhere, released on the button: no click either.
        f.Press(300, 300);
        f.Release(110, 110);
        Assert.Equal(1, clicks);

        // Dragged off and back before the release still clicks.
        f.Press(110, 110);
        f.Hover(300, 300);
        f.Release(110, 110);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_disabled_or_hidden_button_takes_no_click_but_still_counts_as_interface()
    {
        var f = new UiFixture();
        var button = f.Add<Button>(100, 100, 80, 20);
        var clicks = 0;
        button.Clicked += () => clicks++;
        button.Interactable = false;

        f.Press(110, 110);
        Assert.True(f.UI.IsPointerOverInterface());
        Assert.Equal(WidgetState.Disabled, button.State);
        f.Release(110, 110);
        Assert.Equal(0, clicks);

        // Switched off between press and release: the press is dropped.
        button.Interactable = true;
        f.Press(110, 110);
        button.SceneObject.SetActive(false);
        f.Release(110, 110);
        // Shown again and stepped, to prove that no late click comes from the dropped press.
        button.SceneObject.SetActive(true);
        f.Host.Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Only_elements_that_block_the_pointer_count_as_over_the_interface()
    {
        var f = new UiFixture();
        var cover = f.Add<Image>(0, 0, 640, 360, name: "cover");
        // The first hover point lies under this cover, the label and the bare group, and none of
        // them blocks. The panel, at 400 to 500 by 0 to 100, is the one that does.
        cover.BlocksPointer = false;
        f.Add<Label>(0, 0, 200, 40).Text = "TOTAL";
        f.Add<UiElement>(0, 0, 640, 360, name: "group");
        var panel = f.Add<Image>(400, 0, 100, 100, name: "panel");

        f.Hover(50, 20);
        Assert.False(f.UI.IsPointerOverInterface());
        f.Hover(450, 50);
        Assert.True(f.UI.IsPointerOverInterface());

        // The pointer rests at 450, 50 from here on, so the answer changes only because the panel
        // is disabled or its canvas hidden.
        panel.Enabled = false;
        f.Host.Step();
        Assert.False(f.UI.IsPointerOverInterface());

        panel.Enabled = true;
        f.Canvas.SceneObject.SetActive(false);
        f.Host.Step();
        Assert.False(f.UI.IsPointerOverInterface());
    }

    [Fact]
    public void A_press_on_a_button_is_over_the_interface_in_the_frame_of_the_press()
    {
        var f = new UiFixture();
        f.Add<Button>(100, 100, 80, 20);
        var seen = f.Scene.CreateObject("flier").AddComponent<PressWatcher>();
        f.Host.Step();

        f.Press(300, 300);
        f.Release(300, 300);
        // The pointer jumps from empty space onto the button with no hover in between, so the
        // answer must come from this frame's position and not the last one's.
        f.Press(110, 110);
        f.Release(110, 110);

        Assert.Equal([false, true], seen.OverInterfaceAtPress);
    }

    [Fact]
    public void A_screen_popping_in_is_hit_at_its_scaled_size()
    {
        var f = new UiFixture();
        var screen = f.Add<UiElement>(0, 0, 0, 0);
        // Centred on 320, 180, the screen would span 120 to 520 by 80 to 280 at full size. At a
        // scale of 0.2 it is 80 by 40, so 280 to 360 by 160 to 200: 130, 90 is now outside and
        // 325, 185 inside.
        screen.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(400, 200), Vector2.Zero);
        var button = f.Add<Button>(0, 0, 400, 200, screen);
        screen.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);

        f.Hover(130, 90);
        Assert.False(button.IsHovered);
        f.Hover(325, 185);
        Assert.True(button.IsHovered);
        Assert.Equal(WidgetState.Hover, button.State);
    }

    [Fact]
    public void The_topmost_element_takes_the_pointer_and_a_picture_on_a_button_belongs_to_it()
    {
        var f = new UiFixture();
        // Both ways, below spans 100 to 200 and above 150 to 250. The point 120, 120 is on below
        // alone; the other two lie in the overlap and also on the icon, which spans 160 to 180, so
        // above must win both through its picture.
        var below = f.Add<Button>(100, 100, 100, 100, name: "below");
        var above = f.Add<Button>(150, 150, 100, 100, name: "above");
        var icon = f.Add<Image>(10, 10, 20, 20, above);
        var back = f.Scene.CreateObject("back").AddComponent<Canvas>();
        f.Add<Button>(0, 0, 640, 360, back);
        // The button on this canvas was added last and covers every clicked point, so the sort
        // order is what keeps it underneath. It has no handler: a click it took would be missing
        // from the string.
        back.SortOrder = -1;
        var clicked = "";
        below.Clicked += () => clicked += "below ";
        above.Clicked += () => clicked += "above ";

        f.Click(120, 120);
        f.Click(170, 170);
        f.Click(165, 165);
        Assert.Equal("below above above ", clicked);
        Assert.True(icon.ScreenRect.Contains(new Vector2(165, 165)));
    }

    /// <summary>Stands in for a body steered by presses: on every press it asks whether the press was on the interface.</summary>
    internal sealed class PressWatcher : Component
    {
        /// <summary>
        /// One entry for each frame with a press, in order, so a press seen in two frames would
        /// make the list too long.
        /// </summary>
        public List<bool> OverInterfaceAtPress { get; } = [];

        protected internal override void OnFrame()
        {
            if (Scene.Input.PointerPressed)
            {
                OverInterfaceAtPress.Add(Scene.UI.IsPointerOverInterface());
            }
        }
    }
}
