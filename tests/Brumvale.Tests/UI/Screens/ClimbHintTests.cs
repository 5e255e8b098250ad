/*
 * Checks the menu's climb hint for each pairing of the toggle and one-switch choices, as each
 * pairing has its own wording.
 */
using Brumvale.Game.Accessibility;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.UI.Screens;

public sealed class ClimbHintTests
{
    [Theory]
    [InlineData(false, false, "HOLD TO CLIMB, LET GO TO FALL")]
    [InlineData(true, false, "PRESS TO CLIMB, PRESS AGAIN TO FALL")]
    [InlineData(false, true, "HOLD ANY KEY TO CLIMB, LET GO TO FALL")]
    [InlineData(true, true, "PRESS ANY KEY TO CLIMB, AGAIN TO FALL")]
    public void The_menu_hint_tells_the_climb_the_player_chose(bool toggleClimb, bool oneSwitch, string expected)
    {
        var f = new GameFixture();
        AccessibilityChoices.SetToggleClimb(toggleClimb);
        AccessibilityChoices.SetOneSwitch(oneSwitch);

        // The choices change after the menu is built, so the hint has to follow them while it is
        // showing; this frame lets it do so.
        f.Host.Step();

        var hint = f.Host.Scene.FindComponent<ClimbHint>()!;
        Assert.Equal(expected, hint.label!.Text);
    }
}
