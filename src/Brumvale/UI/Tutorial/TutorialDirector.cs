using Brumvale.Audio;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
using Brumvale.Game.Hazards;
using Brumvale.Game.Powerups;
using Brumvale.Platform.Stored;
using Brumvale.UI.Screens;

namespace Brumvale.UI.Tutorial;

/// <summary>
/// Plays the tutorial in the runs the player chose it for (the main menu's toggle): the flying step as
/// control begins, then each other step the first time its subject comes into view (a column, a drone, a
/// pickup). The box types at the stored text settings; once it has popped out the run goes on. When every
/// step has been shown the tutorial counts as complete and the choice switches itself off, so later launches
/// start without it until the player asks for it again.
/// </summary>
public sealed class TutorialDirector : Component
{
    private const int StepCount = 4;

    public TutorialController tutorial = null!;
    public TextBoxController box = null!;
    public MainMenuScreen? mainMenu;
    public AudioSource? typingSfx;

    /// <summary>World x left of which a hazard or a pickup is in view, and the view's left edge.</summary>
    public float viewRight = -3f;
    public float viewLeft = -19.5f;

    /// <summary>Pool members park far below; anything nearer the middle than this is in play.</summary>
    public float playHeight = 8f;

    private readonly bool[] _shown = new bool[StepCount];
    private bool _inRun;
    private bool _playsThisRun;

    /// <summary>The player chose the tutorial and it is not done (any value but 0 means done).</summary>
    public static bool IsChosen => StoredSettings.PlayTutorial.Get()
        && StoredSettings.TutorialComplete.Get() == 0;

    private bool AllShown => Array.IndexOf(_shown, false) < 0;

    public void ShowStep(TutorialController.TutorialStep step)
    {
        box.textSpeed = TextPrefs.GetTextSpeed();
        box.doesAutoMoveNext = TextPrefs.IsAutoMove();
        box.baseAutoWaitTime = TextPrefs.GetAutoMoveWaitTime();
        box.autoWaitTime = box.baseAutoWaitTime;
        _shown[(int)step] = true;

        // No pause panel may lift or stack on the tutorial's own pause while its box shows.
        ShowPauseButton(false);
        tutorial.SetTutorialStep(step);
    }

    /// <summary>The box popped out: the run it paused goes on, and after the last step the tutorial is done.</summary>
    public void OnBoxHidden()
    {
        tutorial.ReleasePause();
        if (GameController.instance is { isStarted: true, gameOver: false })
        {
            ShowPauseButton(true);
        }

        if (AllShown)
        {
            StoredSettings.TutorialComplete.Set(1);
            mainMenu?.playTutorialToggle?.SetIsOnWithoutNotify(false);
            mainMenu?.TogglePlayTutorial(false);
        }
    }

    /// <summary>The player switched the tutorial on again: every step shows once more.</summary>
    public void ReplaySteps() => Array.Clear(_shown);

    private static void ShowPauseButton(bool shown) => ScreenController.instance?.pauseScreen?.pauseButton?.SetActive(shown);

    public void OnLetterRevealed()
    {
        if (typingSfx is not null && Settings.IsSfxOn())
        {
            typingSfx.Play();
        }
    }

    protected override void OnCreate()
    {
        box.Hidden = OnBoxHidden;
        box.LetterRevealed = OnLetterRevealed;
        if (mainMenu is not null)
        {
            mainMenu.TutorialReplayRequested = ReplaySteps;
        }
    }

    protected override void OnFrame()
    {
        var game = GameController.instance;
        if (game is null)
        {
            return;
        }

        if (!game.isStarted || game.gameOver)
        {
            PutBoxAway();
            _inRun &= game.isStarted;
            return;
        }

        if (!_inRun)
        {
            _inRun = true;
            _playsThisRun = IsChosen && !Game.Flow.DemoRun.IsPlaying;
        }

        if (_playsThisRun && !game.isPaused && !box.SceneObject.ActiveSelf && NextStep() is { } step)
        {
            ShowStep(step);
        }
    }

    private TutorialController.TutorialStep? NextStep()
    {
        if (!_shown[(int)TutorialController.TutorialStep.BasicMovement])
        {
            return TutorialController.TutorialStep.BasicMovement;
        }

        if (!_shown[(int)TutorialController.TutorialStep.AvoidObstacles] && AnyInView(ObstacleController.instance?.obstacles))
        {
            return TutorialController.TutorialStep.AvoidObstacles;
        }

        if (!_shown[(int)TutorialController.TutorialStep.AvoidDrones] && AnyInView(ObstacleController.instance?.enemies))
        {
            return TutorialController.TutorialStep.AvoidDrones;
        }

        if (!_shown[(int)TutorialController.TutorialStep.PickupPowerup]
            && (AnyInView(PowerupController.instance?.shieldPowerups) || AnyInView(PowerupController.instance?.groundMovers)))
        {
            return TutorialController.TutorialStep.PickupPowerup;
        }

        return null;
    }

    private bool AnyInView<T>(T[]? pool)
        where T : Component
    {
        if (pool is null)
        {
            return false;
        }

        for (var i = 0; i < pool.Length; i++)
        {
            var member = pool[i];
            if (member is null || !member.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var p = member.Transform.Position;
            if (p.X < viewRight && p.X > viewLeft && MathF.Abs(p.Y) < playHeight)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A run that crashed or was quit takes its box along; the next run asks the choice again.</summary>
    private void PutBoxAway()
    {
        if (box.SceneObject.ActiveSelf)
        {
            box.SetDefaultAndHide();
        }
    }
}
