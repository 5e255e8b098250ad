using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.UI.Screens;

/// <summary>
/// The main menu's "QUIT?" question, opened by its quit button or Esc with the focus on yes: yes ends the game
/// as closing the window does (everything saved, exit code 0), no puts the menu back with its focus as it was.
/// </summary>
public sealed class QuitDialog : Component
{
    public SceneObject? dialog;
    public FocusScope? menuScope;

    private readonly FocusReturn _focus = new();

    public bool IsOpen => dialog is { ActiveInHierarchy: true };

    public void Ask()
    {
        SoundManager.instance?.ButtonClick(false);
        _focus.Remember(Scene.UI);
        dialog?.SetActive(true);
    }

    public void Confirm()
    {
        SoundManager.instance?.ButtonClick(false);
        Scene.Log.Info("Quit from the main menu");
        Scene.RequestQuit();
    }

    public void Cancel()
    {
        SoundManager.instance?.BackClick(false);
        dialog?.SetActive(false);
        _focus.ReturnWhenTopmost(menuScope);
    }

    protected override void OnFrame() => _focus.Update(Scene.UI);

    /// <summary>Leaving the menu leaves the question unanswered: it is not there when the menu comes back.</summary>
    protected override void OnDisable() => dialog?.SetActive(false);
}
