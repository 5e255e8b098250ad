namespace Brumvale.Stage.Screens;

/// <summary>What the how-to-play pages say: the one control, the two pickups and what ends a run.</summary>
internal static class GuideText
{
    public const string ControlsTitle = "FLYING";
    public const string Controls = "HOLD the mouse button, Space or Up to climb. LET GO to fall.\nEsc pauses a run. Tab, the arrows and Enter work the menus.";

    /// <summary>The same, while a gamepad is in use.</summary>
    public const string PadControls = "HOLD A (cross) or the right trigger to climb. LET GO to fall.\nStart pauses a run. The D-pad or the stick, A and B (circle) work the menus.";

    public const string PickupsTitle = "PICKUPS";
    public const string Shield = "SHIELD: a bubble that takes one hit for you.";
    public const string Mover = "GROUND MOVER: pushes the ceiling and the floor apart.";

    public const string HazardsTitle = "HAZARDS";
    public const string Hazards = "Columns, patrol drones, the red pieces on the roofs and under the ceiling (tanks, antennas, signs, lamps, hooks) and the closing ceiling and floor end the run. A narrower gap scores faster.";

    /// <summary>All of it as one text, for the compact page inside the settings.</summary>
    public const string All = ControlsTitle + "\n" + Controls + "\n\n" + PickupsTitle + "\n" + Shield + "\n" + Mover + "\n\n" + HazardsTitle + "\n" + Hazards;

    public const string AllPad = ControlsTitle + "\n" + PadControls + "\n\n" + PickupsTitle + "\n" + Shield + "\n" + Mover + "\n\n" + HazardsTitle + "\n" + Hazards;
}
