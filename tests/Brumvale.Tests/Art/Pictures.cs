/*
 * Maps readable names to functions that produce pictures, giving the art tests one way to reach
 * them. A single image is wrapped in an array of one, so callers can loop over frames without
 * asking which kind they hold. The entries are functions, not finished images, so nothing is drawn
 * until a test calls one, and each call runs the generator again; the test for repeatable art
 * depends on that.
 */
using Brumvale.Art;
using Brumvale.Engine.Rendering;

namespace Brumvale.Tests.Art;

/// <summary>Every picture set the scene builder can ask for, by name, so test cases stay readable.</summary>
internal static class Pictures
{
    /// <summary>
    /// Names are matched exactly, including case, and an unknown one throws KeyNotFoundException,
    /// so renaming a key means changing the test cases that use it. The hover cars entry joins the
    /// first three vehicle sets into one list, which PictureTests expects to hold six frames; sets
    /// 3 and 4 stand alone as the blimp and the aircraft.
    /// </summary>
    public static readonly Dictionary<string, Func<PixelImage[]>> All = new()
    {
        ["craft body"] = CraftArt.BodyFrames,
        ["craft ghost"] = () => [CraftArt.Ghost()],
        ["craft thrust"] = CraftArt.ThrustFrames,
        ["craft explosion"] = CraftArt.ExplosionFrames,
        ["shield"] = CraftArt.ShieldFrames,
        ["ceiling"] = () => [HazardArt.Ceiling()],
        ["floor"] = () => [HazardArt.Floor()],
        ["column hanging"] = () => [HazardArt.ColumnHanging()],
        ["column standing"] = () => [HazardArt.ColumnStanding()],
        ["closing grounds"] = () => [HazardArt.ClosingGrounds()],
        ["drone"] = HazardArt.DroneFrames,
        ["drone alert"] = HazardArt.DroneAlertFrames,
        ["drone thrust"] = HazardArt.DroneThrustFrames,
        ["spotlight"] = () => [HazardArt.Spotlight()],
        ["drone explosion"] = HazardArt.DroneExplosionFrames,
        ["roof blocks"] = HazardArt.RoofBlocks,
        ["hanging blocks"] = HazardArt.HangingBlocks,
        ["roof pieces"] = HazardArt.RoofPieces,
        ["hanging pieces"] = HazardArt.HangingPieces,
        ["shield pickup"] = PickupArt.ShieldPickupFrames,
        ["mover pickup"] = PickupArt.MoverPickupFrames,
        ["sparkle"] = PickupArt.SparkleFrames,
        ["sky"] = () => [SceneryArt.Sky()],
        ["far skyline"] = () => [SceneryArt.FarSkyline()],
        ["mid city"] = SceneryArt.MidCityFrames,
        ["near city"] = () => [SceneryArt.NearCity()],
        ["midground"] = () => [SceneryArt.Midground()],
        ["midground variation"] = () => [SceneryArt.MidgroundVariation()],
        ["hover cars"] = () => [.. SceneryArt.Vehicles()[0], .. SceneryArt.Vehicles()[1], .. SceneryArt.Vehicles()[2]],
        ["blimp"] = () => SceneryArt.Vehicles()[3],
        ["aircraft"] = () => SceneryArt.Vehicles()[4],
        ["logo"] = () => [InterfaceArt.Logo()],
        ["icon"] = () => [InterfaceArt.Icon()],
        ["pause icon"] = () => [InterfaceArt.PauseIcon()],
        ["portrait"] = () => [InterfaceArt.Portrait()],
        ["next marker"] = () => [InterfaceArt.NextMarker()],
        ["ad card"] = InterfaceArt.AdCardFrames,
        ["medal"] = () => [InterfaceArt.Medal()],
    };

    /// <summary>
    /// The bounds test comes first, so a point outside the image gives false and its pixel is never
    /// read. Alpha 128 counts as visible, 127 does not.
    /// </summary>
    public static bool Visible(PixelImage image, int x, int y) => image.Contains(x, y) && image[x, y].A >= 128;
}
