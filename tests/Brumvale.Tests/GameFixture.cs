using System.Numerics;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using Brumvale.Game.Craft;
using Brumvale.Stage;
using Brumvale.UI.Screens;

namespace Brumvale.Tests;

/// <summary>The real game scene under the headless host, with local services and a recording sound device.</summary>
public sealed class GameFixture
{
    private static readonly Lazy<GameAssets> SharedAssets = new(() => GameAssets.Create(new HeadlessGraphicsDevice()));

    /// <param name="beforeFirstFrame">Changes the built scene's settings before any of its first-frame hooks runs.</param>
    public GameFixture(int seed = 7, PreferenceStore? prefs = null, bool online = true, GameServices? services = null, Action<Engine.Scenes.Scene>? beforeFirstFrame = null)
    {
        Audio = new RecordingAudioDevice();
        Reachability = new FixedReachability(online ? NetworkReachability.ReachableViaLocalArea : NetworkReachability.NotReachable);
        Host = new HeadlessHost(GameLook.Presentation, seed, prefs ?? TutorialDone(), Reachability, Audio);
        Services = services ?? new GameServices { Social = new LocalSocialSdk(), Ads = new LocalAdService() };
        Game = GameScene.Build(Host.Scene, SharedAssets.Value, Services);
        beforeFirstFrame?.Invoke(Host.Scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public RecordingAudioDevice Audio { get; }

    public FixedReachability Reachability { get; }

    public GameServices Services { get; }

    public GameController Game { get; }

    public Player Craft => Game.player;

    public Vector3 CraftPosition => Craft.Transform.Position;

    /// <summary>A store where the tutorial is already done, so runs are not paused by its boxes.</summary>
    public static PreferenceStore TutorialDone()
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE, 1);
        return prefs;
    }

    /// <summary>Moves the ceiling and the floor about their middle so that <paramref name="gap"/> units lie between them.</summary>
    public void SetGap(float gap)
    {
        var high = Game.highGround.Transform;
        var low = Game.lowGround.Transform;
        var mid = (high.Position.Y + low.Position.Y) / 2;
        high.Position = high.Position with { Y = mid + (gap / 2) };
        low.Position = low.Position with { Y = mid - (gap / 2) };
    }

    /// <summary>Presses start on the menu and waits out the fly-in: control has begun.</summary>
    public void StartRun()
    {
        ScreenController.instance!.mainMenuScreen!.StartGame();
        Host.RunSeconds(3.05);
    }

    /// <summary>Starts a run whose craft cannot touch anything, for tests about the rest of the world.</summary>
    public void StartSafeRun()
    {
        StartRun();
        Craft.boxCollider!.Enabled = false;
        Craft.rb2d!.GravityScale = 0;
        Craft.upForce = 0;
    }

    /// <summary>Waits out the 3, 2, 1 that lifts a pause on resume: the world is going again.</summary>
    public void WaitOutResume() => Host.RunSeconds(ResumeCountdown.From + 0.1);

    public void Press()
    {
        Host.PressPointer(new Vector2(320, 200));
        Host.Step();
    }

    public void Release()
    {
        Host.ReleasePointer();
        Host.Step();
    }
}
