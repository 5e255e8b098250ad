using System.Globalization;
using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;
using Brumvale.Platform.Stored;
using Brumvale.Recording;

namespace Brumvale.Game.Ghost;

/// <summary>
/// "Race your best": a see-through craft at the best run's height for the same flying time, its score
/// beside it, fading out where that run ended. It has no body, no collider and no sound, and only reads
/// the run, so the run goes exactly as it would without it.
/// </summary>
public sealed class GhostCraft : Component, IRunWatcher
{
    public const float Alpha = 0.6f;
    public const float FadeSeconds = 1.5f;

    /// <summary>Where the ghost's score starts, from the ghost's centre, in world units: just past its nose.</summary>
    public static readonly Vector2 LabelOffset = new(0.75f, 0.1f);

    public RunTracker tracker = null!;
    public SpriteRenderer body = null!;
    public Label scoreLabel = null!;
    public IGhostSource? source;

    private GhostTrack? _track;
    private int _shownScore = -1;

    public void RunStarted(RunKind kind, int day)
    {
        _track = source?.GhostFor(kind, day);
        _shownScore = -1;
    }

    public void RunEnded(float score, GhostTrack path, RunEnd outcome) => _track = null;

    /// <summary>How visible the ghost is at a flying time: full along the run, fading after its end.</summary>
    public static float AlphaAt(float flying, float duration)
        => flying <= duration ? Alpha : Alpha * Math.Clamp(1 - ((flying - duration) / FadeSeconds), 0, 1);

    protected override void OnFrame()
    {
        var game = GameController.instance;
        var alpha = game is { player.playing: true } && _track is { Count: > 0 } && StoredSettings.GhostOn.Get()
            ? AlphaAt(tracker.FlyingTime, _track.Duration)
            : 0;
        Show(alpha > 0);
        if (alpha <= 0 || _track is null || game is null)
        {
            return;
        }

        var t = tracker.FlyingTime;
        var position = new Vector2(game.player.endPosition.X, _track.HeightAtTime(t));
        Transform.Position = new Vector3(position, 0);
        body.Alpha = alpha;
        scoreLabel.Color = scoreLabel.Color.WithAlpha(alpha / Alpha);
        if (Scene.Rendering.MainCamera is { } camera)
        {
            var at = camera.WorldToCanvas(position + LabelOffset);
            scoreLabel.Transform.LocalPosition = new Vector3(at, 0);
        }

        var score = ShownScore.Of(_track.ScoreAtTime(t));
        if (score != _shownScore)
        {
            _shownScore = score;
            Span<char> buffer = stackalloc char[12];
            if (score.TryFormat(buffer, out var written, default, CultureInfo.InvariantCulture))
            {
                scoreLabel.SetText(buffer[..written]);
            }
        }
    }

    private void Show(bool visible)
    {
        if (body.Enabled != visible)
        {
            body.Enabled = visible;
        }

        if (scoreLabel.SceneObject.ActiveSelf != visible)
        {
            scoreLabel.SceneObject.SetActive(visible);
        }
    }
}
