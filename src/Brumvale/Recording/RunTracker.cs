using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
using Brumvale.UI.Screens;

namespace Brumvale.Recording;

/// <summary>
/// Watches the screens for a run's start (menu or game-over screen to the run) and end (the final score shown, or a quit back to
/// the menu), and takes the run's path for its ghost while the craft flies. It only reads; the run never
/// notices it.
/// </summary>
public sealed class RunTracker : Component
{
    public readonly List<IRunWatcher> watchers = [];

    /// <summary>Tells whether the menu started a daily run; without it every run is an ordinary one.</summary>
    public Game.Daily.DailyRun? daily;

    private readonly GhostTrack _path = new();
    private ScreenState _state = ScreenState.Menu;
    private bool _inRun;
    private float _flying;
    private float _nextSample;
    private float _lastHeight;

    /// <summary>Seconds the craft has flown this run, alive and unpaused: the ghost's clock.</summary>
    public float FlyingTime => _flying;

    public GhostTrack Path => _path;

    protected override void OnFrame()
    {
        var game = GameController.instance;
        var screens = ScreenController.instance;
        if (game is null || screens is null)
        {
            return;
        }

        var state = screens.currentState;
        if (state != _state)
        {
            Changed(_state, state, game);
            _state = state;
        }

        if (_inRun && game.player is { playing: true, isDead: false } && !game.isPaused)
        {
            var was = _flying;
            var height = game.player.Transform.Position.Y;
            _flying += Scene.Time.FrameDelta;
            while (_flying >= _nextSample)
            {
                // The height at the sample's own moment, between this frame and the last one flown.
                var t = _flying > was ? Math.Clamp((_nextSample - was) / (_flying - was), 0, 1) : 1;
                _path.Add(_lastHeight + ((height - _lastHeight) * t), game.scoreController.score);
                _nextSample += GhostTrack.SampleSeconds;
            }

            _lastHeight = height;
        }
    }

    private void Changed(ScreenState from, ScreenState to, GameController game)
    {
        // The attract mode's demo is nobody's run: it is neither recorded as one nor a ghost's.
        // A run starts from the menu or the daily run's screen, or straight from the game-over screen when the player plays again.
        if (!_inRun && from is (ScreenState.Menu or ScreenState.Daily or ScreenState.GameOver) && to == ScreenState.Game && !Game.Flow.DemoRun.IsPlaying)
        {
            _inRun = true;
            _flying = 0;
            _nextSample = 0;
            _lastHeight = game.player.Transform.Position.Y;
            _path.Clear();
            var (kind, day) = daily?.TakeNextRun() ?? (RunKind.Normal, 0);
            foreach (var watcher in watchers)
            {
                watcher.RunStarted(kind, day);
            }
        }
        else if (_inRun && to is ScreenState.GameOver or ScreenState.NewHighscore or ScreenState.Menu)
        {
            _inRun = false;
            foreach (var watcher in watchers)
            {
                watcher.RunEnded(game.scoreController.score, _path, to == ScreenState.Menu ? RunEnd.Quit : RunEnd.Over);
            }
        }
    }
}
