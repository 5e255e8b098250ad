using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Platform.Stored;

namespace Brumvale.UI.Screens;

/// <summary>The settings screen's switch for the ghost of the best run; it counts from the next run's frame on.</summary>
public sealed class GhostSwitch : Component
{
    public Toggle? ghostToggle;

    public void OnGhostToggled(bool isOn)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        SoundManager.instance?.SwitchClick(isOn);

        StoredSettings.GhostOn.Set(isOn);
    }

    protected override void OnStart() => ghostToggle?.SetIsOnWithoutNotify(StoredSettings.GhostOn.Get());

    protected override void OnEnable() => ghostToggle?.SetIsOnWithoutNotify(StoredSettings.GhostOn.Get());
}
