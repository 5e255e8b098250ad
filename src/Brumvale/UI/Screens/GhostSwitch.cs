using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Platform.Stored;

namespace Brumvale.UI.Screens;

/// <summary>
/// The settings screen's switches for the ghost: the best run's, and, beside it, the world's best of the day
/// in place of your own in a daily run (when a world board is named). They count from the next run on.
/// </summary>
public sealed class GhostSwitch : Component
{
    public Toggle? ghostToggle;
    public Toggle? worldToggle;

    public void OnGhostToggled(bool isOn)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        SoundManager.instance?.SwitchClick(isOn);

        StoredSettings.GhostOn.Set(isOn);
    }

    public void OnWorldToggled(bool isOn)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        SoundManager.instance?.SwitchClick(isOn);
        StoredSettings.WorldGhostOn.Set(isOn);
    }

    protected override void OnStart() => ShowStored();

    protected override void OnEnable() => ShowStored();

    private void ShowStored()
    {
        ghostToggle?.SetIsOnWithoutNotify(StoredSettings.GhostOn.Get());
        worldToggle?.SetIsOnWithoutNotify(StoredSettings.WorldGhostOn.Get());
    }
}
