using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Engine.UI;

namespace Brumvale.Platform;

/// <summary>A short line on screen that tells the player what became of a share, gone again after a few seconds.</summary>
public sealed class Toast : Component
{
    public SceneObject? panel;
    public Label? text;
    public float seconds = 2.5f;

    private RoutineHandle _hide;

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

    public IEnumerator<Wait> HideRoutine()
    {
        yield return Wait.Realtime(seconds);
        panel?.SetActive(false);
    }
}
