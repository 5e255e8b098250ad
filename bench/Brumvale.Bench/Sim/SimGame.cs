/*
 * Wires up one playable headless game: a host on fresh preferences, the scene built on it, then a
 * timed autopilot as the scene's input. Callers step Host, read the state from Game and subtract
 * Pilot's ticks from a step's time.
 */
using Brumvale.Autoplay;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using Brumvale.Stage;
using Brumvale.UI.Screens;

namespace Brumvale.Bench.Sim;

/// <summary>The real game scene, headless, seeded, tutorial seen, with the autopilot at the controls (timed apart); its physics set up as shipped unless told otherwise.</summary>
internal sealed class SimGame
{
    /// <summary>
    /// Built on first use and shared by later games, so only the first one pays for loading.
    /// </summary>
    private static readonly Lazy<GameAssets> Assets = new(() => GameAssets.Create(new HeadlessGraphicsDevice()));

    public SimGame(int seed, IAudioDevice? audio = null, PhysicsTuning? physics = null)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE, 1);
        Host = new HeadlessHost(GameLook.Presentation, seed, prefs, new FixedReachability(NetworkReachability.ReachableViaLocalArea), audio ?? new SilentAudioDevice(), physics ?? PhysicsTuning.Shipped);
        Game = GameScene.Build(Host.Scene, Assets.Value, new GameServices { Social = new LocalSocialSdk(), Ads = new LocalAdService() });
        // The scene drives this same instance, so its Ticks grow as Host steps.
        Pilot = new TimedDriver(new Autopilot());
        Host.Scene.InputDriver = Pilot;
    }

    public HeadlessHost Host { get; }

    public GameController Game { get; }

    public TimedDriver Pilot { get; }
}
