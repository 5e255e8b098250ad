using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Engine.UI;

namespace Brumvale.Platform;

/// <summary>A short line on screen that tells the player what became of a share (once that is known), gone again after a few seconds.</summary>
public sealed class Toast : Component
{
    public SceneObject? panel;
    public Label? text;
    public float seconds = 2.5f;

    private RoutineHandle _hide;
    private RoutineHandle _wait;

    public bool IsShowing => panel is { ActiveInHierarchy: true };

    public void Show(string message)
    {
        if (text is not null)
        {
            text.Text = message;
        }

        panel?.SetActive(true);
        StopRoutine(_hide);
        _hide = StartRoutine(HideRoutine());
    }

    /// <summary>Waits, frame by frame, for the opener to have its say, then tells <paramref name="settled"/> whether the page opened.</summary>
    public void ShowWhenSettled(BrowserLaunch launch, Action<bool> settled)
    {
        StopRoutine(_wait);
        _wait = StartRoutine(SettleRoutine(launch, settled));
    }

    public IEnumerator<Wait> SettleRoutine(BrowserLaunch launch, Action<bool> settled)
    {
        var until = Scene.Time.RealTime + BrowserLaunch.BusyMeansOpenedSeconds;
        while (launch.Outcome == BrowserOutcome.Pending && Scene.Time.RealTime < until)
        {
            yield return Wait.NextFrame;
        }

        settled(launch.Outcome != BrowserOutcome.Failed);
    }

    public IEnumerator<Wait> HideRoutine()
    {
        yield return Wait.Realtime(seconds);
        panel?.SetActive(false);
    }
}
