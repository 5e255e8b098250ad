namespace Brumvale.Game.Flow;

/// <summary>
/// Whether the run on screen is the attract mode's demo: flown by the autopilot, it writes nothing and takes
/// no notice of the player's climbing choices, since no player flies it.
/// </summary>
public static class DemoRun
{
    public static bool IsPlaying { get; set; }
}
