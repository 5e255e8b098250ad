/*
 * Names the world's sorting layers as string constants and lists them in one array that gives
 * their order from back to front.
 */
namespace Brumvale.Stage;

/// <summary>The world's sorting layers, back to front: quiet scenery behind, hazards and the craft in front.</summary>
public static class SortingOrder
{
    public const string Sky = "Sky";
    public const string Skyline = "Skyline";
    public const string Background = "Background";
    public const string Backdrop = "Backdrop";
    public const string MidCity = "MidCity";
    public const string Foreground = "Foreground";
    public const string NearCity = "NearCity";
    public const string Buildings = "Buildings";
    public const string Grounds = "Grounds";
    public const string Hazards = "Hazards";
    public const string Pickups = "Pickups";
    public const string Player = "Player";
    public const string Effects = "Effects";

    /// <summary>
    /// Depth follows this order, not that of the constants: Background is declared third but stands
    /// at index 4, in front of MidCity.
    /// </summary>
    public static readonly string[] BackToFront =
        [Sky, Skyline, Backdrop, MidCity, Background, NearCity, Foreground, Buildings, Grounds, Hazards, Pickups, Player, Effects];
}
