/*
 * Checks when a toggle changes its value and tells its listeners, both from code and from pointer
 * and keys.
 */
using Brumvale.Engine.Input;
using Brumvale.Engine.UI;

namespace Brumvale.Engine.Tests.UI;

public sealed class ToggleTests
{
    [Fact]
    public void Setting_the_value_notifies_only_on_a_change_and_the_quiet_set_never_does()
    {
        var f = new UiFixture();
        var toggle = f.Add<Toggle>(0, 0, 100, 20);
        var heard = new List<bool>();
        toggle.ValueChanged += heard.Add;

        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.IsOn);
        // Already off, so neither this nor the next line changes or reports anything. The two
        // entries come from the first and the last assignment.
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = false;
        toggle.IsOn = true;

        Assert.Equal([true, true], heard);
    }

    [Fact]
    public void A_click_or_the_keyboard_flips_it_and_notifies()
    {
        var f = new UiFixture();
        var scope = f.AddScope();
        var toggle = f.Add<Toggle>(10, 10, 100, 20, scope);
        var heard = new List<bool>();
        toggle.ValueChanged += heard.Add;

        // Four inputs follow but three values are expected, so one of them raises no notification.
        f.Click(20, 20);
        f.Tap(Key.Enter);
        f.Tap(Key.Space);
        f.Tap(Key.Enter);

        Assert.Equal([true, false, true], heard);
    }
}
