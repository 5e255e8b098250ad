namespace Brumvale.Stage.Screens;

/// <summary>What the how-to-play pages say: the one control, the two pickups and every hazard, each by its name.</summary>
internal static class GuideText
{
    public const string ControlsTitle = "FLYING";
    public const string Controls = "HOLD THE MOUSE BUTTON, SPACE OR UP TO CLIMB;\nLET GO TO FALL. ESC PAUSES A RUN.\nTAB, THE ARROWS AND ENTER WORK THE MENUS.";

    /// <summary>The same, while a gamepad is in use.</summary>
    public const string PadControls = "HOLD A (CROSS) OR THE RIGHT TRIGGER TO CLIMB;\nLET GO TO FALL. START PAUSES A RUN.\nTHE D-PAD OR STICK, A AND B WORK THE MENUS.";

    public const string PickupsTitle = "PICKUPS";
    public const string ShieldName = "SHIELD";
    public const string Shield = "TAKES ONE HIT FOR YOU";
    public const string MoverName = "GROUND MOVER";
    public const string Mover = "PUSHES CEILING AND FLOOR APART";

    public const string HazardsTitle = "HAZARDS: ONE TOUCH ENDS THE RUN";
    public const string ColumnName = "COLUMNS";
    public const string DroneName = "PATROL DRONES";
    public const string PiecesName = "RED PIECES";
    public const string GroundsName = "CEILING AND FLOOR";
    public const string Hints = "A DRONE THAT SPOTS YOU SPEEDS UP.\nA NARROWER GAP SCORES FASTER.";

    private const string Rest = "\n\n" + PickupsTitle + "\n" + ShieldName + ": " + Shield + ".\n" + MoverName + ": " + Mover + ".\n\n"
        + HazardsTitle + "\n" + ColumnName + ", " + DroneName + ", THE " + PiecesName + " ON THE ROOFS AND UNDER THE CEILING, AND THE "
        + GroundsName + " THEMSELVES.\n" + Hints;

    /// <summary>All of it as one text, for the compact page inside the settings.</summary>
    public const string All = ControlsTitle + "\n" + Controls + Rest;

    public const string AllPad = ControlsTitle + "\n" + PadControls + Rest;
}
