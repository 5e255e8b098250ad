/*
 * Holds the art and sound that the stage builders draw on. The private constructor paints each
 * picture and adds it to one atlas builder, getting back the Sprite handles that the properties
 * expose. Paint then attaches the sounds and packs the atlas without a graphics device, and Upload
 * later passes that same builder the device. Create runs the two in a row, while a caller that
 * splits them must call Upload after Paint. GameSounds is the companion set of clips, whose
 * synthesis starts when it is created.
 */
using System.Numerics;
using Brumvale.Art;
using Brumvale.Art.Sound;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Rendering;

namespace Brumvale.Stage;

/// <summary>
/// Every sprite and sound of the game, made by our code once at start-up: pictures packed into atlases
/// and uploaded once, sounds synthesized into clips.
/// </summary>
public sealed class GameAssets
{
    /// <summary>
    /// Pivots are fractions of the picture with y running downwards, so y 0 is its top edge and y 1
    /// its bottom edge, the opposite of world space, where up is positive.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopEdge = new(0.5f, 0f);
    private static readonly Vector2 BottomEdge = new(0.5f, 1f);

    /// <summary>
    /// Kept after construction because packing and uploading happen later, in Paint and Upload, on
    /// the same builder that issued the sprites.
    /// </summary>
    private readonly SpriteAtlasBuilder _atlas;

    /// <summary>
    /// Adds every picture before Paint calls Pack, so a new picture belongs in here. Sounds is
    /// still null while this runs, as it is assigned only after the constructor returns.
    /// </summary>
    private GameAssets(SpriteAtlasBuilder atlas)
    {
        _atlas = atlas;
        CraftBody = atlas.AddFrames("craft", CraftArt.BodyFrames());
        CraftGhost = atlas.Add("craft-ghost", CraftArt.Ghost());
        // The pivot is the middle of the right edge, so the flame trails to the left of the point
        // it is attached to. The drone's flame below uses the left edge and trails to the right.
        CraftThrust = atlas.AddFrames("craft-thrust", CraftArt.ThrustFrames(), new Vector2(1f, 0.5f), GameLook.WorldPixelsPerUnit);
        // Pack reads the first two frames to paint the softened flash, so an effect needs at least
        // two. It also adds a second atlas entry, here "craft-explosion-soft", and that suffix
        // should stay free for it.
        CraftExplosion = EffectFrames.Pack(atlas, "craft-explosion", CraftArt.ExplosionFrames());
        Shield = atlas.AddFrames("shield", CraftArt.ShieldFrames());

        // The ceiling is held by its bottom edge and the floor by its top edge, which are their
        // inner surfaces. Placed at y 4 and y -4, the pictures therefore reach outwards and leave
        // the gap of 8 between them open.
        Ceiling = atlas.Add("ceiling", HazardArt.Ceiling(), BottomEdge, GameLook.WorldPixelsPerUnit);
        Floor = atlas.Add("floor", HazardArt.Floor(), TopEdge, GameLook.WorldPixelsPerUnit);
        Column = atlas.Add("column", HazardArt.ColumnStanding());
        ClosingGrounds = atlas.Add("closing-grounds", HazardArt.ClosingGrounds());
        Drone = atlas.AddFrames("drone", HazardArt.DroneFrames());
        DroneAlert = atlas.AddFrames("drone-alert", HazardArt.DroneAlertFrames());
        DroneThrust = atlas.AddFrames("drone-thrust", HazardArt.DroneThrustFrames(), new Vector2(0f, 0.5f), GameLook.WorldPixelsPerUnit);
        // The pivot is the top right corner, so the light spreads left and down from its lamp. The
        // trigger box in HazardTemplates is offset by negative halves of the size to match, and
        // the two must change together.
        Spotlight = atlas.Add("spotlight", HazardArt.Spotlight(), new Vector2(1f, 0f), GameLook.WorldPixelsPerUnit);
        DroneExplosion = EffectFrames.Pack(atlas, "drone-explosion", HazardArt.DroneExplosionFrames());
        // Blocks and pieces are held by opposite edges: a roof block extends down from its pivot
        // and a roof piece up from it, while the hanging ones are the other way round. Swapping a
        // pivot would shift the picture by its full height against its anchor.
        RoofBlocks = atlas.AddFrames("roof-block", HazardArt.RoofBlocks(), TopEdge, GameLook.WorldPixelsPerUnit);
        HangingBlocks = atlas.AddFrames("hanging-block", HazardArt.HangingBlocks(), BottomEdge, GameLook.WorldPixelsPerUnit);
        RoofPieces = atlas.AddFrames("roof-piece", HazardArt.RoofPieces(), BottomEdge, GameLook.WorldPixelsPerUnit);
        HangingPieces = atlas.AddFrames("hanging-piece", HazardArt.HangingPieces(), TopEdge, GameLook.WorldPixelsPerUnit);

        ShieldPickup = atlas.AddFrames("shield-pickup", PickupArt.ShieldPickupFrames());
        MoverPickup = atlas.AddFrames("mover-pickup", PickupArt.MoverPickupFrames());
        Sparkle = EffectFrames.Pack(atlas, "sparkle", PickupArt.SparkleFrames());

        Sky = atlas.Add("sky", SceneryArt.Sky());
        FarSkyline = atlas.Add("far-skyline", SceneryArt.FarSkyline(), BottomEdge, GameLook.WorldPixelsPerUnit);
        MidCity = atlas.AddFrames("mid-city", SceneryArt.MidCityFrames(), BottomEdge, GameLook.WorldPixelsPerUnit);
        NearCity = atlas.Add("near-city", SceneryArt.NearCity(), BottomEdge, GameLook.WorldPixelsPerUnit);
        Midground = atlas.Add("midground", SceneryArt.Midground());
        MidgroundVariation = atlas.Add("midground-variation", SceneryArt.MidgroundVariation());
        var vehicles = SceneryArt.Vehicles();
        // The outer array has one entry per vehicle and the inner one holds that vehicle's frames,
        // named "vehicle-0", "vehicle-1" and so on in the atlas. They take their scale from
        // SceneryBuilder instead of the world's 18.75 pixels per unit, so the centre pivot has to
        // be spelled out before it.
        Vehicles = new Sprite[vehicles.Length][];
        for (var i = 0; i < vehicles.Length; i++)
        {
            Vehicles[i] = atlas.AddFrames("vehicle-" + i, vehicles[i], Centre, SceneryBuilder.VehiclePixelsPerUnit);
        }

        Logo = atlas.Add("logo", InterfaceArt.Logo());
        PauseIcon = atlas.Add("pause-icon", InterfaceArt.PauseIcon());
        Portrait = atlas.Add("portrait", InterfaceArt.Portrait());
        NextMarker = atlas.Add("next-marker", InterfaceArt.NextMarker());
        AdCard = atlas.AddFrames("ad-card", InterfaceArt.AdCardFrames());
        // A single pixel that nothing is painted on, for renderers that need a sprite while they
        // have nothing to show, such as a drone's explosion before it goes off.
        Blank = atlas.Add("blank", new PixelImage(1, 1));
    }

    /// <summary>
    /// The arrays here are handed out as they are, without copying, so writing to an element would
    /// change that frame for everything that reads the same array.
    /// </summary>
    public Sprite[] CraftBody { get; }
    public Sprite CraftGhost { get; }
    public Sprite[] CraftThrust { get; }
    public EffectFrames CraftExplosion { get; }
    public Sprite[] Shield { get; }
    public Sprite Ceiling { get; }
    public Sprite Floor { get; }
    public Sprite Column { get; }
    public Sprite ClosingGrounds { get; }
    public Sprite[] Drone { get; }
    public Sprite[] DroneAlert { get; }
    public Sprite[] DroneThrust { get; }
    public Sprite Spotlight { get; }
    public EffectFrames DroneExplosion { get; }
    public Sprite[] RoofBlocks { get; }
    public Sprite[] HangingBlocks { get; }
    public Sprite[] RoofPieces { get; }
    public Sprite[] HangingPieces { get; }
    public Sprite[] ShieldPickup { get; }
    public Sprite[] MoverPickup { get; }
    public EffectFrames Sparkle { get; }
    public Sprite Sky { get; }
    public Sprite FarSkyline { get; }
    public Sprite[] MidCity { get; }
    public Sprite NearCity { get; }
    public Sprite Midground { get; }
    public Sprite MidgroundVariation { get; }
    public Sprite[][] Vehicles { get; }
    public Sprite Logo { get; }
    public Sprite PauseIcon { get; }
    public Sprite Portrait { get; }
    public Sprite NextMarker { get; }
    public Sprite[] AdCard { get; }
    public Sprite Blank { get; }

    /// <summary>
    /// The null! only quiets the compiler until the object initializer in Paint sets the value. The
    /// private init keeps code outside this class from replacing it.
    /// </summary>
    public GameSounds Sounds { get; private init; } = null!;

    /// <summary>Draws, packs and uploads every picture, and synthesizes every sound.</summary>
    public static GameAssets Create(IGraphicsDevice graphics) => Paint().Upload(graphics);

    /// <summary>Draws and packs every picture and starts every sound; it needs no window, so it can run while one opens.</summary>
    public static GameAssets Paint()
    {
        // The constructor finishes before the initializer runs, so all pictures are painted on the
        // calling thread before the first sound starts its synthesis.
        var assets = new GameAssets(new SpriteAtlasBuilder(GameLook.WorldPixelsPerUnit, 2048)) { Sounds = GameSounds.Create() };
        // Packing needs no device, so it is done here and its cost stays with Paint, off the
        // thread that later uploads.
        assets._atlas.Pack();
        return assets;
    }

    /// <summary>Packs the pictures into pages and uploads them, on the thread that owns the graphics device.</summary>
    public GameAssets Upload(IGraphicsDevice graphics)
    {
        // This step needs the device, so sprites must not be drawn before it has run. Returning
        // the same instance lets Create chain it after Paint.
        _atlas.Build(graphics);
        return this;
    }
}

/// <summary>The game's sounds as clips.</summary>
public sealed class GameSounds
{
    /// <summary>
    /// Each clip is required, so adding one here without a matching line in Create fails to
    /// compile. Create puts music and engine hum at mix levels of their own and the rest at the
    /// shared effects level; the volume given to WorldParts.Sound is a separate setting.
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
    public required AudioClip MoverPickup { get; init; }
    public required AudioClip CountdownTick { get; init; }
    public required AudioClip SpeedUp { get; init; }
    public required AudioClip Ready { get; init; }
    public required AudioClip Go { get; init; }
    public required AudioClip ShieldUp { get; init; }
    public required AudioClip ShieldDown { get; init; }
    public required AudioClip Typing { get; init; }

    /// <summary>Every sound starts its synthesis on a worker thread at once; each is waited for where it is first played.</summary>
    public static GameSounds Create() => new()
    {
        Music = AudioClip.Synthesize("music", static () => SoundMix.At(SoundBank.Music(), SoundMix.Music)),
        EngineHum = AudioClip.Synthesize("engine", static () => SoundMix.At(SoundBank.EngineHum(), SoundMix.Engine)),
        Explosion = AudioClip.Synthesize("explosion", static () => SoundMix.At(SoundBank.Explosion(), SoundMix.Effects)),
        GroundRumble = AudioClip.Synthesize("rumble", static () => SoundMix.At(SoundBank.GroundRumble(), SoundMix.Effects)),
        DroneAlert = AudioClip.Synthesize("drone-alert", static () => SoundMix.At(SoundBank.DroneAlert(), SoundMix.Effects)),
        Button = AudioClip.Synthesize("button", static () => SoundMix.At(SoundBank.Button(), SoundMix.Effects)),
        Back = AudioClip.Synthesize("back", static () => SoundMix.At(SoundBank.Back(), SoundMix.Effects)),
        Fanfare = AudioClip.Synthesize("fanfare", static () => SoundMix.At(SoundBank.Fanfare(), SoundMix.Effects)),
        GameOver = AudioClip.Synthesize("game-over", static () => SoundMix.At(SoundBank.GameOver(), SoundMix.Effects)),
        Error = AudioClip.Synthesize("error", static () => SoundMix.At(SoundBank.Error(), SoundMix.Effects)),
        Pickup = AudioClip.Synthesize("pickup", static () => SoundMix.At(SoundBank.Pickup(), SoundMix.Effects)),
        MoverPickup = AudioClip.Synthesize("mover-pickup", static () => SoundMix.At(SoundBank.MoverPickup(), SoundMix.Effects)),
        CountdownTick = AudioClip.Synthesize("tick", static () => SoundMix.At(SoundBank.CountdownTick(), SoundMix.Effects)),
        SpeedUp = AudioClip.Synthesize("speed-up", static () => SoundMix.At(SoundBank.SpeedUp(), SoundMix.Effects)),
        Ready = AudioClip.Synthesize("ready", static () => SoundMix.At(SoundBank.ReadyBeep(), SoundMix.Effects)),
        Go = AudioClip.Synthesize("go", static () => SoundMix.At(SoundBank.GoBeep(), SoundMix.Effects)),
        ShieldUp = AudioClip.Synthesize("shield-up", static () => SoundMix.At(SoundBank.ShieldUp(), SoundMix.Effects)),
        ShieldDown = AudioClip.Synthesize("shield-down", static () => SoundMix.At(SoundBank.ShieldDown(), SoundMix.Effects)),
        Typing = AudioClip.Synthesize("typing", static () => SoundMix.At(SoundBank.Typing(), SoundMix.Effects)),
    };
}
