using System.Globalization;
using System.Numerics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Engine.UI;

namespace Brumvale.Platform;

/// <summary>
/// The local ad service's video card: an animated picture with a progress bar and, in test mode, a badge;
/// a skip button appears once the first second is over. Timed on the real clock, so a paused or slowed game
/// does not stretch it, and watched by a deadline in case a showing never ends.
/// </summary>
public sealed class AdVideoCard : Component
{
    private const int CountdownTexts = 100;
    private const float FramesPerSecond = 10;

    private static readonly string[] Countdown = BuildCountdown();

    public SceneObject? card;
    public Image? picture;
    public Sprite[] frames = [];
    public Image? progressFill;
    public float progressWidth = 200;
    public SceneObject? testBadge;
    public SceneObject? skipButton;
    public Label? remainingText;
    public float videoSeconds = 5;
    public float skipAfterSeconds = 1;
    public float deadlineSeconds = 30;

    private int _showing;
    private double _startedAt;
    private int _shownSeconds = -1;
    private RoutineHandle _play;
    private RoutineHandle _deadline;

    public LocalAdService? Service { get; internal set; }

    public bool IsShowing => _showing != 0;

    public bool IsSkipOffered => IsShowing && skipButton is { ActiveSelf: true };

    /// <summary>The skip button: ends the showing as skipped, once skipping is offered.</summary>
    public void Skip()
    {
        if (IsSkipOffered)
        {
            Service?.End(_showing, ShowResult.Skipped);
        }
    }

    internal void Play(int showing, bool testMode)
    {
        _showing = showing;
        _startedAt = Scene.Time.RealTime;
        _shownSeconds = -1;
        testBadge?.SetActive(testMode);
        skipButton?.SetActive(false);
        card?.SetActive(true);
        Refresh();
        _play = StartRoutine(PlayRoutine(showing));
        _deadline = StartRoutine(DeadlineRoutine(showing));
    }

    internal void Close()
    {
        _showing = 0;
        StopRoutine(_play);
        StopRoutine(_deadline);
        card?.SetActive(false);
    }

    public IEnumerator<Wait> PlayRoutine(int showing)
    {
        yield return Wait.Realtime(Math.Min(skipAfterSeconds, videoSeconds));
        skipButton?.SetActive(true);
        yield return Wait.Realtime(Math.Max(0, videoSeconds - skipAfterSeconds));
        Service?.End(showing, ShowResult.Finished);
    }

    public IEnumerator<Wait> DeadlineRoutine(int showing)
    {
        yield return Wait.Realtime(deadlineSeconds);
        Service?.End(showing, ShowResult.Failed, "No finish came within the deadline");
    }

    protected override void OnFrame()
    {
        if (IsShowing)
        {
            Refresh();
        }
    }

    /// <summary>A card switched off mid-showing would never report: end the showing as failed.</summary>
    protected override void OnDisable()
    {
        if (IsShowing)
        {
            Service?.End(_showing, ShowResult.Failed, "The video card was closed");
        }
    }

    private void Refresh()
    {
        var elapsed = (float)(Scene.Time.RealTime - _startedAt);
        if (picture is not null && frames.Length > 0)
        {
            picture.Sprite = frames[(int)(elapsed * FramesPerSecond) % frames.Length];
        }

        if (progressFill is not null)
        {
            var done = videoSeconds > 0 ? Math.Clamp(elapsed / videoSeconds, 0, 1) : 1;
            progressFill.Size = new Vector2(MathF.Round(progressWidth * done), progressFill.Size.Y);
        }

        var left = Math.Clamp((int)MathF.Ceiling(videoSeconds - elapsed), 0, CountdownTexts - 1);
        if (remainingText is not null && left != _shownSeconds)
        {
            _shownSeconds = left;
            remainingText.Text = Countdown[left];
        }
    }

    private static string[] BuildCountdown()
    {
        var texts = new string[CountdownTexts];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = "REWARD IN " + i.ToString(CultureInfo.InvariantCulture) + " S";
        }

        return texts;
    }
}
