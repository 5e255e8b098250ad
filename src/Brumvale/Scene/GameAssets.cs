/*
 * Builds the game's pictures and sounds in two stages, so that the slow drawing can happen before
 * a graphics device exists. Paint runs the constructor, which draws each picture and adds it to
 * one atlas builder, keeping the sprites it gets back; then it starts the sounds. Upload must
 * follow, on the graphics thread, before a sprite is drawn. Create does both in order. The pivots
 * chosen here decide how scene code can place a sprite.
 */
using System.Numerics;
using Brumvale.Art;
using Brumvale.Art.Sound;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Rendering;

namespace Brumvale.Scene;

/// <summary>
/// Every sprite and sound of the game, made by our code once at start-up: pictures packed into atlases
/// and uploaded once, sounds synthesized into clips.
/// </summary>
public sealed class GameAssets
{
    /// <summary>
    /// Pivots are fractions of the picture's size, with y counted from the top: 0 is the upper edge
    /// and 1 the lower.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopEdge = new(0.5f, 0f);
    private static readonly Vector2 BottomEdge = new(0.5f, 1f);

    /// <summary>
    /// Kept after construction because Upload still has to build its pages.
    /// </summary>
    private readonly SpriteAtlasBuilder _atlas;

    /// <summary>
    /// Private, so instances come from Paint, which also sets Sounds.
    /// </summary>
    private GameAssets(SpriteAtlasBuilder atlas)
    {
        _atlas = atlas;
        // Calls without a pivot and scale, like this one, take the atlas builder's defaults.
        CraftBody = atlas.AddFrames("craft", CraftArt.BodyFrames());
        // Held by the middle of its right edge, so the flame reaches left from the point where it
        // is attached.
        CraftThrust = atlas.AddFrames("craft-thrust", CraftArt.ThrustFrames(), new Vector2(1f, 0.5f), Surfaces.WorldPixelsPerUnit);
        CraftExplosion = atlas.AddFrames("craft-explosion", CraftArt.ExplosionFrames());
        Shield = atlas.AddFrames("shield", CraftArt.ShieldFrames());

        // The ceiling hangs by its lower edge and the floor by its upper one, so each object's
        // position is the surface facing the flying space.
        Ceiling = atlas.Add("ceiling", HazardArt.Ceiling(), BottomEdge, Surfaces.WorldPixelsPerUnit);
        Floor = atlas.Add("floor", HazardArt.Floor(), TopEdge, Surfaces.WorldPixelsPerUnit);
        Column = atlas.Add("column", HazardArt.ColumnStanding());
        Drone = atlas.AddFrames("drone", HazardArt.DroneFrames());
        DroneAlert = atlas.AddFrames("drone-alert", HazardArt.DroneAlertFrames());
        // The mirror of the craft's thrust: held by its left edge, it reaches right.
        DroneThrust = atlas.AddFrames("drone-thrust", HazardArt.DroneThrustFrames(), new Vector2(0f, 0.5f), Surfaces.WorldPixelsPerUnit);
        // Held by its top right corner, so the beam spreads down and to the left of its object.
        Spotlight = atlas.Add("spotlight", HazardArt.Spotlight(), new Vector2(1f, 0f), Surfaces.WorldPixelsPerUnit);
        DroneExplosion = atlas.AddFrames("drone-explosion", HazardArt.DroneExplosionFrames());
        // Blocks and the pieces on them are both placed at height 0 by BuildingRowBuilder. A roof
        // block held by its top and a roof piece held by its bottom therefore meet at that line;
        // the hanging pair is the same upside down. Changing one pivot alone would open a gap or
        // an overlap.
        RoofBlocks = atlas.AddFrames("roof-block", HazardArt.RoofBlocks(), TopEdge, Surfaces.WorldPixelsPerUnit);
        HangingBlocks = atlas.AddFrames("hanging-block", HazardArt.HangingBlocks(), BottomEdge, Surfaces.WorldPixelsPerUnit);
        // The size of these pictures also sets the obstacle's collision box, 0.8 of the width and
        // 0.9 of the height: a piece 2 wide and 3 high gets a box of 1.6 by 2.7. Redrawing one
        // larger makes the game harder.
        RoofPieces = atlas.AddFrames("roof-piece", HazardArt.RoofPieces(), BottomEdge, Surfaces.WorldPixelsPerUnit);
        HangingPieces = atlas.AddFrames("hanging-piece", HazardArt.HangingPieces(), TopEdge, Surfaces.WorldPixelsPerUnit);

        ShieldPickup = atlas.AddFrames("shield-pickup", PickupArt.ShieldPickupFrames());
        MoverPickup = atlas.AddFrames("mover-pickup", PickupArt.MoverPickupFrames());
        Sparkle = atlas.AddFrames("sparkle", PickupArt.SparkleFrames());

        Sky = atlas.Add("sky", SceneryArt.Sky());
        FarSkyline = atlas.Add("far-skyline", SceneryArt.FarSkyline(), BottomEdge, Surfaces.WorldPixelsPerUnit);
        MidCity = atlas.AddFrames("mid-city", SceneryArt.MidCityFrames(), BottomEdge, Surfaces.WorldPixelsPerUnit);
        NearCity = atlas.Add("near-city", SceneryArt.NearCity(), BottomEdge, Surfaces.WorldPixelsPerUnit);
        Midground = atlas.Add("midground", SceneryArt.Midground());
        MidgroundVariation = atlas.Add("midground-variation", SceneryArt.MidgroundVariation());
        var vehicles = SceneryArt.Vehicles();
        // One row of frames per vehicle, which may differ in length; the index keeps the atlas
        // names apart, as in vehicle-0 and vehicle-1.
        Vehicles = new Sprite[vehicles.Length][];
        for (var i = 0; i < vehicles.Length; i++)
        {
            // Vehicles have their own scale, so the pivot has to be spelled out with it.
            Vehicles[i] = atlas.AddFrames("vehicle-" + i, vehicles[i], Centre, SceneryBuilder.VehiclePixelsPerUnit);
        }

        Logo = atlas.Add("logo", InterfaceArt.Logo());
        PauseIcon = atlas.Add("pause-icon", InterfaceArt.PauseIcon());
        Portrait = atlas.Add("portrait", InterfaceArt.Portrait());
        NextMarker = atlas.Add("next-marker", InterfaceArt.NextMarker());
        AdCard = atlas.AddFrames("ad-card", InterfaceArt.AdCardFrames());
        // A single pixel with no art drawn into it.
        Blank = atlas.Add("blank", new PixelImage(1, 1));
    }

    public Sprite[] CraftBody { get; }
    public Sprite[] CraftThrust { get; }
    public Sprite[] CraftExplosion { get; }
    public Sprite[] Shield { get; }
    public Sprite Ceiling { get; }
    public Sprite Floor { get; }
    public Sprite Column { get; }
    public Sprite[] Drone { get; }
    public Sprite[] DroneAlert { get; }
    public Sprite[] DroneThrust { get; }
    public Sprite Spotlight { get; }
    public Sprite[] DroneExplosion { get; }
    /// <summary>
    /// BuildingRowBuilder draws from this array with a fixed seed and lays blocks side by side by
    /// their width. Adding, removing, reordering or resizing blocks therefore changes the layout of
    /// the row.
    /// </summary>
    public Sprite[] RoofBlocks { get; }
    public Sprite[] HangingBlocks { get; }
    public Sprite[] RoofPieces { get; }
    public Sprite[] HangingPieces { get; }
    public Sprite[] ShieldPickup { get; }
    public Sprite[] MoverPickup { get; }
    public Sprite[] Sparkle { get; }
    public Sprite Sky { get; }
    public Sprite FarSkyline { get; }
    public Sprite[] MidCity { get; }
    public Sprite NearCity { get; }
    public Sprite Midground { get; }
    public Sprite MidgroundVariation { get; }
    /// <summary>
    /// The first index picks the vehicle, the second its frame.
    /// </summary>
    public Sprite[][] Vehicles { get; }
    public Sprite Logo { get; }
    public Sprite PauseIcon { get; }
    public Sprite Portrait { get; }
    public Sprite NextMarker { get; }
    public Sprite[] AdCard { get; }
    public Sprite Blank { get; }

    /// <summary>
    /// Filled by the initializer in Paint, which runs after the constructor. It is still null while
    /// the pictures are drawn, and synthesis starts only once they are done.
    /// </summary>
    public GameSounds Sounds { get; private init; } = null!;

    /// <summary>Draws, packs and uploads every picture, and synthesizes every sound.</summary>
    public static GameAssets Create(IGraphicsDevice graphics) => Paint().Upload(graphics);

    /// <summary>Draws every picture and starts every sound; it needs no window, so it can run while one opens.</summary>
    public static GameAssets Paint() => new(new SpriteAtlasBuilder(2048)) { Sounds = GameSounds.Create() };

    /// <summary>Packs the pictures into pages and uploads them, on the thread that owns the graphics device.</summary>
    public GameAssets Upload(IGraphicsDevice graphics)
    {
        // Sprites handed out by the constructor have no uploaded picture until this call.
        // Returning the same object lets Create chain the two stages.
        _atlas.Build(graphics);
        return this;
    }
}

/// <summary>The game's sounds as clips.</summary>
public sealed class GameSounds
{
    /// <summary>
    /// Each clip is required, so one added here but forgotten in Create does not compile.
    /// </summary>
    public required AudioClip Music { get; init; }
    public required AudioClip EngineHum { get; init; }
    public required AudioClip Explosion { get; init; }
    public required AudioClip GroundRumble { get; init; }
    public required AudioClip DroneAlert { get; init; }
    public required AudioClip Button { get; init; }
    public required AudioClip Back { get; init; }
    public required AudioClip Fanfare { get; init; }
    public required AudioClip GameOver { get; init; }
    public required AudioClip Error { get; init; }
    public required AudioClip Pickup { get; init; }
    public required AudioClip ShieldUp { get; init; }
    public required AudioClip ShieldDown { get; init; }
    public required AudioClip Typing { get; init; }

    /// <summary>Every sound starts its synthesis on a worker thread at once; each is waited for where it is first played.</summary>
    public static GameSounds Create() => new()
    {
        Music = AudioClip.Synthesize("music", SoundBank.Music),
        EngineHum = AudioClip.Synthesize("engine", SoundBank.EngineHum),
        Explosion = AudioClip.Synthesize("explosion", SoundBank.Explosion),
        GroundRumble = AudioClip.Synthesize("rumble", SoundBank.GroundRumble),
        DroneAlert = AudioClip.Synthesize("drone-alert", SoundBank.DroneAlert),
        Button = AudioClip.Synthesize("button", SoundBank.Button),
        Back = AudioClip.Synthesize("back", SoundBank.Back),
        Fanfare = AudioClip.Synthesize("fanfare", SoundBank.Fanfare),
        GameOver = AudioClip.Synthesize("game-over", SoundBank.GameOver),
        Error = AudioClip.Synthesize("error", SoundBank.Error),
        Pickup = AudioClip.Synthesize("pickup", SoundBank.Pickup),
        ShieldUp = AudioClip.Synthesize("shield-up", SoundBank.ShieldUp),
        ShieldDown = AudioClip.Synthesize("shield-down", SoundBank.ShieldDown),
        Typing = AudioClip.Synthesize("typing", SoundBank.Typing),
    };
}
