using Brumvale.Audio;
using Brumvale.Engine.Scenes;

namespace Brumvale.Platform;

/// <summary>The in-window question of the local social layer before it logs the player in: log in, or cancel.</summary>
public sealed class LoginPrompt : Component
{
    public SceneObject? dialog;

    private Action<bool>? _answer;

    public bool IsOpen => dialog is { ActiveInHierarchy: true };

    /// <summary>Shows the question; the answer comes once, when the player picks a button (or Esc cancels).</summary>
    public void Ask(Action<bool> answer)
    {
        _answer = answer;
        dialog?.SetActive(true);
    }

    public void Confirm()
    {
        SoundManager.instance?.ButtonClick(false);
        Close(true);
    }

    public void Cancel()
    {
        SoundManager.instance?.BackClick(false);
        Close(false);
    }

    private void Close(bool loggedIn)
    {
        dialog?.SetActive(false);
        var answer = _answer;
        _answer = null;
        answer?.Invoke(loggedIn);
    }
}
