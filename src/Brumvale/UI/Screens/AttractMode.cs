using Brumvale.Autoplay;
using Brumvale.Engine.Input;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;

namespace Brumvale.UI.Screens;

/// <summary>
/// Left alone on the main menu, the game plays a demo run behind a banner, flown by the autopilot. Any key,
/// click or button ends it, as does the craft's crash (before any continue offer) or its time running out,
/// and the menu comes back with its focus where it was. A demo writes nothing: no top-ten entry, no tutorial
/// step, no setting.
/// </summary>
public sealed class AttractMode : Component
{
    public ScreenController screens = null!;
    public FocusScope? menuScope;
    public SceneObject? banner;

    public float idleSeconds = 30;
    public float longestDemoSeconds = 60;

    /// <summary>Seconds after the crash at which the demo gives way, before the end-of-run screens would come.</summary>
    public float afterCrashSeconds = 0.8f;

    private readonly FocusReturn _focus = new();
    private IInputDriver? _driverBefore;
    private float _idle;
    private float _playing;
    private float _dead;
    private System.Numerics.Vector2 _pointer;

    public bool IsDemoPlaying => DemoRun.IsPlaying;

    public void StartDemo()
    {
        var game = GameController.instance;
        if (game is null || DemoRun.IsPlaying)
        {
            return;
        }

        Scene.Log.Info("Attract mode: demo run started");
        DemoRun.IsPlaying = true;
        _playing = 0;
        _dead = 0;
        _focus.Remember(Scene.UI);
        _driverBefore = Scene.InputDriver;
        Scene.InputDriver = new DemoDriver(this, _driverBefore);
        banner?.SetActive(true);
        screens.ChangeScreen(screens.currentState, ScreenState.Game);
        game.player.EnablePlayer(true);
    }

    public void EndDemo(string why)
    {
        if (!DemoRun.IsPlaying)
        {
            return;
        }

        Scene.InputDriver = _driverBefore;
        _driverBefore = null;
        banner?.SetActive(false);
        screens.pauseScreen?.Hide();
        GameController.instance?.RestartGame();
        DemoRun.IsPlaying = false;
        _idle = 0;
        _focus.ReturnWhenTopmost(menuScope);
        Scene.Log.Info($"Attract mode: demo run ended, {why}");
    }

    protected override void OnFrame()
    {
        _focus.Update(Scene.UI);
        var delta = Scene.Time.FrameDelta;
        if (DemoRun.IsPlaying)
        {
            WatchDemo(delta);
            return;
        }

        var input = Scene.Input;
        var moved = input.PointerCanvas != _pointer;
        _pointer = input.PointerCanvas;
        var waiting = screens.currentState == ScreenState.Menu && menuScope is not null && ReferenceEquals(Scene.UI.TopmostScope, menuScope);
        _idle = waiting && !moved && !PlayerActivity.Any(input) ? _idle + delta : 0;
        if (_idle >= idleSeconds)
        {
            StartDemo();
        }
    }

    private void WatchDemo(float delta)
    {
        var game = GameController.instance;
        if (game is null)
        {
            return;
        }

        // The run's own start shows the pause button; no one is there to press it.
        screens.pauseScreen?.pauseButton?.SetActive(false);
        _playing += delta;
        _dead = game.player.isDead ? _dead + delta : 0;
        if (_dead >= afterCrashSeconds)
        {
            EndDemo("the craft crashed");
        }
        else if (_playing >= longestDemoSeconds)
        {
            EndDemo("its time was up");
        }
    }
}
