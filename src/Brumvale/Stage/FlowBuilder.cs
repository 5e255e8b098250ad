/*
 * Creates the objects that steer a run and wires them to the player, grounds and score built
 * beforehand, so those three must exist before BuildGameController is called. It hangs the run
 * clock, the music and both spawners on the returned GameController. The sound manager and the ads
 * controller are only placed in the scene, not stored on it. GameScene calls this between
 * BeginBuild and EndBuild, so references set after AddComponent are in place when the creation
 * hooks run.
 */
using Brumvale.Audio;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Craft;
using Brumvale.Game.Flow;
using Brumvale.Game.Hazards;
using Brumvale.Game.Powerups;
using Brumvale.Platform;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage;

/// <summary>The run's controllers: game controller with its music, spawners, interface sounds and the ad gate.</summary>
public static class FlowBuilder
{
    public static GameController BuildGameController(
        EngineScene scene, GameAssets assets, GameServices services, Player player,
        (GroundController High, GroundController Low) grounds, ScoreController score)
    {
        var obj = scene.CreateObject("GameController");
        var game = obj.AddComponent<GameController>();
        game.runClock = obj.AddComponent<RunClock>();
        game.player = player;
        game.highGround = grounds.High;
        game.lowGround = grounds.Low;
        game.scoreController = score;
        game.social = services.Social;
        // The only looping sound here and the only one given the music group; the interface sounds
        // below leave both settings at their defaults.
        game.music = WorldParts.Sound(obj, assets.Sounds.Music, 0.5f, loop: true, group: AudioGroup.Music);

        var obstacles = scene.CreateObject("ObstacleController").AddComponent<ObstacleController>();
        obstacles.shouldSpawnColumns = true;
        // This hands over a Template wrapping a build function, not a finished column, so no
        // hazard is placed in the scene by this line.
        obstacles.columnTemplate = HazardTemplates.Column(assets);
        obstacles.enemyTemplate = HazardTemplates.Drone(assets);
        game.obstacleController = obstacles;

        var powerups = scene.CreateObject("PowerupController").AddComponent<PowerupController>();
        powerups.shieldTemplate = PickupTemplates.Shield(assets);
        powerups.moverTemplate = PickupTemplates.Mover(assets);
        game.powerupController = powerups;

        BuildSoundManager(scene, assets);
        var ads = scene.CreateObject("AdsController").AddComponent<AdsController>();
        ads.service = services.Ads;
        return game;
    }

    private static void BuildSoundManager(EngineScene scene, GameAssets assets)
    {
        // All the interface sounds share this one object, each with its own source and its own
        // volume of 0.6 or 0.7.
        var obj = scene.CreateObject("SoundManager");
        var sounds = obj.AddComponent<SoundManager>();
        sounds.buttonClick2 = WorldParts.Sound(obj, assets.Sounds.Button, 0.6f);
        sounds.back = WorldParts.Sound(obj, assets.Sounds.Back, 0.6f);
        sounds.fanfare = WorldParts.Sound(obj, assets.Sounds.Fanfare, 0.7f);
        sounds.gameOver = WorldParts.Sound(obj, assets.Sounds.GameOver, 0.7f);
        sounds.error = WorldParts.Sound(obj, assets.Sounds.Error, 0.6f);
        sounds.tick = WorldParts.Sound(obj, assets.Sounds.CountdownTick, 0.7f);
        sounds.speedUp = WorldParts.Sound(obj, assets.Sounds.SpeedUp, 0.6f);
        sounds.ready = WorldParts.Sound(obj, assets.Sounds.Ready, 0.6f);
        sounds.go = WorldParts.Sound(obj, assets.Sounds.Go, 0.7f);
    }
}
