using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Accessibility;

namespace Brumvale.UI.Screens;

/// <summary>The menu's one-line lesson, told the way the player has chosen to climb (hold, or press twice; one key or any).</summary>
public sealed class ClimbHint : Component
{
    public const string Hold = "HOLD TO CLIMB, LET GO TO FALL";
    public const string Toggle = "PRESS TO CLIMB, PRESS AGAIN TO FALL";
    public const string HoldAny = "HOLD ANY KEY TO CLIMB, LET GO TO FALL";
    public const string ToggleAny = "PRESS ANY KEY TO CLIMB, AGAIN TO FALL";

    public Label? label;

    public static string For(bool toggleClimb, bool oneSwitch) => (toggleClimb, oneSwitch) switch
    {
        (false, false) => Hold,
        (true, false) => Toggle,
        (false, true) => HoldAny,
        (true, true) => ToggleAny,
    };

    protected override void OnFrame()
    {
        if (label is null)
        {
            return;
        }

        // Only ever one of four constant lines, so nothing is built while the menu shows.
        var text = For(AccessibilityChoices.IsToggleClimb, AccessibilityChoices.IsOneSwitch);
        if (!ReferenceEquals(label.Text, text))
        {
            label.Text = text;
        }
    }
}
