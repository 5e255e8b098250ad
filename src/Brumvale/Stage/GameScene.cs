using System.Numerics;
using Brumvale.Game.Flow;
using Brumvale.Platform;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage;

/// <summary>
/// Builds the whole game scene in code: every object, component, setting and reference. References
/// are set here rather than looked up at run time; creation hooks run once everything is in place. The game's
/// static state is cleared first, so the new scene's singletons claim their places afresh.
/// </summary>
public static class GameScene
{
    public static GameController Build(EngineScene scene, GameAssets assets, GameServices services)
    {
        GameStatics.ResetAll();
        PlayerPrefs.Use(scene.Prefs);
        Audio.Volumes.Apply(scene.Services.Audio);
        scene.Rendering.SortingLayers.Define(SortingOrder.BackToFront);
        PhysicsLayers.Apply(scene.Physics);
        scene.Physics.Gravity = new Vector2(0, -CraftBuilder.Gravity);

        // Routine and delayed-call slots for the busiest moments of a run, so a run never grows them.
        scene.Routines.Reserve(64);
        scene.DelayedCalls.Reserve(64);

        scene.BeginBuild();
        var camera = CameraBuilder.Build(scene);
        var grounds = GroundsBuilder.Build(scene, assets, camera);
        var player = CraftBuilder.Build(scene, assets);
        SceneryBuilder.Build(scene, assets);
        var screens = Screens.ScreensBuilder.Build(scene, assets, services);
        var game = FlowBuilder.BuildGameController(scene, assets, services, player, grounds, screens.Score);
        screens.Cue.player = player;
        player.FlyInBegan = screens.Cue.GetReady;
        player.ControlBegan = screens.Cue.Go;
        scene.EndBuild();
        return game;
    }
}
