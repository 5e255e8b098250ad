using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Engine.UI;
using Brumvale.Game.Craft;

namespace Brumvale.UI.Hud;

/// <summary>
/// The words over the run at the moments the player must not miss, each with its sound: "GET READY" while the
/// craft flies in, with a beep a second before it takes the controls; "GO!" the moment it does; and the 3, 2, 1
/// of a resumed run. They go once the craft is parked again.
/// </summary>
public sealed class RunCue : Component
{
    public const string GetReadyText = "GET READY";
    public const string GoText = "GO!";

    /// <summary>How long "GO!" stays, the last part of it fading out.</summary>
    public const float GoSeconds = 0.9f;

    private const float FadeIn = 0.15f;
    private const float FadeOut = 0.3f;
    private static readonly string[] Counts = ["0", "1", "2", "3"];

    public Label? cueText;

    /// <summary>The craft whose fly-in and controls the cues follow; set by the scene.</summary>
    public Player? player;

    private RoutineHandle _beat;
    private Action? _gone;

    /// <summary>What the cue shows now, or null.</summary>
    public string? Shown => cueText is { SceneObject.ActiveSelf: true } ? cueText.Text : null;

    /// <summary>The fly-in has begun: "GET READY" until the craft takes the controls, and the ready beep a second before.</summary>
    public void GetReady(float flyInSeconds)
    {
        Show(GetReadyText, 3);
        StopRoutine(_beat);
        _beat = StartRoutine(ReadyBeat(flyInSeconds - 1));
    }

    /// <summary>The craft takes the controls now.</summary>
    public void Go()
    {
        StopRoutine(_beat);
        Show(GoText, 6);
        SoundManager.instance?.Go();
        if (cueText is not null)
        {
            Scene.Tweens.FadeTo(cueText, 0, FadeOut).SetDelay(GoSeconds - FadeOut).OnComplete(_gone ??= Gone);
        }
    }

    /// <summary>One beat of a resume's countdown: 3, 2 or 1.</summary>
    public void Count(int secondsLeft)
    {
        Show(Counts[Math.Clamp(secondsLeft, 0, Counts.Length - 1)], 8);
        SoundManager.instance?.Tick();
    }

    public void Hide()
    {
        StopRoutine(_beat);
        if (cueText is not null)
        {
            Scene.Tweens.Kill(cueText);
            cueText.SceneObject.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        // Back at the parking point (a quit, a restart, a demo's end): nothing of that run is cued any more.
        if (player is { started: false } && Shown is not null)
        {
            Hide();
        }
    }

    /// <summary>"GO!" has faded out.</summary>
    private void Gone() => cueText?.SceneObject.SetActive(false);

    private IEnumerator<Wait> ReadyBeat(float wait)
    {
        yield return Wait.Seconds(Math.Max(0, wait));
        SoundManager.instance?.Ready();
    }

    private void Show(string text, int scale)
    {
        if (cueText is null)
        {
            return;
        }

        Scene.Tweens.Kill(cueText);
        cueText.SceneObject.SetActive(true);
        cueText.Text = text;
        cueText.Scale = scale;
        cueText.Alpha = 0;
        Scene.Tweens.FadeTo(cueText, 1, FadeIn);
    }
}
