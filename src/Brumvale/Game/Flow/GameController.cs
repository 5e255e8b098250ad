using Brumvale.Audio;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Game.Hazards;
using Brumvale.Game.Powerups;
using Brumvale.Platform;
using Brumvale.UI.Screens;

namespace Brumvale.Game.Flow;

/// <summary>
/// The run's flags and speed factors, the measured gap and its multiplier, the music, and the start and
/// restart of a run. Every moving part reads these flags itself; nothing is told to stop or go.
/// </summary>
public sealed partial class GameController : Component, SettingsListener
{
    public static GameController? instance;

    /// <summary>The streams that decide what a run meets (set at creation; a daily run reseeds them).</summary>
    public RunDraws draws = null!;

    /// <summary>The world's clock of the run, set by the scene; a daily run's course goes by it.</summary>
    public RunClock runClock = null!;

    public Craft.Player player = null!;
    public float baseGameSpeed = 1;
    public int difficultyLevel = 1;
    public int continueLimit = 2;
    public int continueCount;
    public bool isContinue;
    public ObstacleController? obstacleController;
    public PowerupController? powerupController;
    public GroundController highGround = null!;
    public GroundController lowGround = null!;
    public float distanceBetweenGround;
    public ScoreController scoreController = null!;
    public AudioSource? music;
    public bool isStarted;
    public bool gameOver;
    public bool isPaused;
    public bool isMusicOn;
    public bool isSfxOn;
    public bool isInitialDistanceSet;
    public float initialDistance;

    /// <summary>The social network's SDK, set by the scene.</summary>
    public ISocialSdk? social;

    /// <summary>
    /// Handed to the SDK's Init by OnCreate as its completion callback; an SDK that is already
    /// initialized is activated there directly instead.
    /// </summary>
    public void InitCallback()
    {
        if (social is { IsInitialized: true })
        {
            Scene.Log.Info("## FB Initialized");
            social.ActivateApp();
        }
        else
        {
            Scene.Log.Error("## FB Failed to Initialize the Facebook SDK");
        }
    }

    public void OnHideGame(bool isGameShown) => _ = isGameShown;

    public void InitializeMusic()
    {
        music ??= SceneObject.GetComponent<AudioSource>();
        if (music is not null)
        {
            // The track is started even when music is off and then paused, so that OnMusicToggled
            // can later resume it with UnPause.
            music.Play();
            music.Volume = Settings.IsMusicOn() ? 0.5f : 0f;
            if (!Settings.IsMusicOn())
            {
                music.Pause();
            }
        }

        isSfxOn = Settings.IsSfxOn();
    }

    /// <summary>
    /// Measures the gap four times a second in real time and derives the score multiplier from how
    /// far it has narrowed. The first pass only records the starting gap, which RestartGame keeps.
    /// A gap narrowed from 6 to 4 at speed 1.5 gives 1.5 * (2 * 1.25) = 3.75; an unchanged or wider
    /// gap gives zero or less and is raised to 1. While the player is dead both values stay as they
    /// were, and RewindRoutine relies on that last gap.
    /// </summary>
    public IEnumerator<Wait> UpdateScoreMultiplierRoutine()
    {
        while (true)
        {
            if (!player.isDead)
            {
                distanceBetweenGround = highGround.Transform.Position.Y - lowGround.Transform.Position.Y;
                if (isInitialDistanceSet)
                {
                    var multiplier = baseGameSpeed * ((initialDistance - distanceBetweenGround) * 1.25f);
                    scoreController.multiplier = multiplier < 1 ? 1 : multiplier;
                }
                else
                {
                    initialDistance = distanceBetweenGround;
                    isInitialDistanceSet = true;
                }
            }

            yield return Wait.Realtime(0.25f);
        }
    }

    /// <summary>True for 50 of the 99 equally likely draws from 1 to 99.</summary>
    public bool GetHalfChance() => Scene.Random.Range(1, 100) >= 50;

    public void GameOver()
    {
        // Must be set before the routine starts: after its wait the routine reads this flag and
        // gives up if RestartGame has cleared it meanwhile.
        gameOver = true;
        StartRoutine(DisplayContinueOrGameOver());
    }

    /// <summary>
    /// Pass true for a fresh run; false lets a continue go on at the speed and level already
    /// reached.
    /// </summary>
    public void StartGame(bool resetSpeed)
    {
        isStarted = true;
        if (resetSpeed)
        {
            baseGameSpeed = 1;
            difficultyLevel = 1;
        }

        ScreenController.instance?.pauseScreen?.pauseButton?.SetActive(true);
        scoreController.StartUpdatingScore();
        lowGround.StartRoutine(lowGround.AutoMover());
        highGround.StartRoutine(highGround.AutoMover());
    }

    public void RestartGame()
    {
        isStarted = false;
        gameOver = false;
        isPaused = false;
        isContinue = false;
        continueCount = 0;
        runClock.End();
        scoreController.Restart();
        obstacleController?.Initialize();
        powerupController?.Initialize();
        player.RestartPlayer();
        highGround.ResetPosition();
        lowGround.ResetPosition();
        ScreenController.instance?.ShowMainMenu();
    }

    /// <summary>
    /// Called by ScoreController when the base speed changes, after the new value is stored.
    /// </summary>
    public void UpdateControllersSpeed()
    {
        obstacleController?.UpdateSpeed();
        powerupController?.UpdateSpeed();
    }

    /// <summary>Paused by the player (pause screen, tutorial box, focus loss), not by a continue's rewind.</summary>
    public bool IsPausedByPlayer => isPaused && !isContinue;

    /// <summary>True while a run is started, the craft alive and the game not paused; reads the singleton.</summary>
    public bool CanMove() => instance is { isStarted: true, isPaused: false } gc && !gc.player.isDead;

    public void OnMusicToggled(bool isOn)
    {
        Scene.Log.Info("OnMusicToggled");
        isMusicOn = isOn;
        if (music is null)
        {
            return;
        }

        if (music.IsPlaying && !isMusicOn)
        {
            music.Pause();
        }
        else if (!music.IsPlaying && isMusicOn)
        {
            // InitializeMusic sets the volume to 0 when music starts switched off, so it has to be
            // raised before resuming.
            music.Volume = 0.5f;
            music.UnPause();
        }
    }

    public void OnSfxToggled(bool isOn)
    {
        isSfxOn = isOn;
        // The player holds its own copy of the switch, so both must change together.
        player.isSfxOn = isOn;
    }

    protected override void OnCreate()
    {
        // Created before the instance is claimed, because RunDraws.Of hands out these streams to
        // whoever finds the instance.
        draws = new RunDraws(Scene.Random.Seed);
        Singleton.Claim(ref instance, this);

        if (social is { IsInitialized: true })
        {
            social.ActivateApp();
            Scene.Log.Info("## FB ActivateApp");
        }
        else
        {
            social?.Init(InitCallback, OnHideGame);
        }

        Settings.Initialize();
    }

    protected override void OnStart()
    {
        InitializeMusic();
        // Room for the tweens only: the game chains none into sequences, so the engine keeps no room for those.
        Scene.Tweens.SetCapacity(1250);
        ScreenController.instance?.ShowMainMenu();
        if (ScreenController.instance?.settingsScreen is { } settings)
        {
            settings.listener = this;
        }

        StartRoutine(UpdateScoreMultiplierRoutine());
    }
}
