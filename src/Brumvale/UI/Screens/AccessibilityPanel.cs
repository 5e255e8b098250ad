using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Accessibility;

namespace Brumvale.UI.Screens;

/// <summary>
/// A settings panel's accessibility section: toggle climb, one switch, the screen shake's strength, reduced
/// flashing and the resume countdown. Each change is stored at once and counts from the next frame, in a run as well.
/// </summary>
public sealed class AccessibilityPanel : Component
{
    public Toggle? toggleClimbToggle;
    public Toggle? oneSwitchToggle;
    public Slider? shakeSlider;
    public Label? shakeText;
    public Toggle? reducedFlashingToggle;
    public Toggle? resumeCountdownToggle;

    public void OnToggleClimbToggled(bool isOn)
    {
        if (Click(isOn))
        {
            AccessibilityChoices.SetToggleClimb(isOn);
        }
    }

    public void OnOneSwitchToggled(bool isOn)
    {
        if (Click(isOn))
        {
            AccessibilityChoices.SetOneSwitch(isOn);
        }
    }

    public void OnReducedFlashingToggled(bool isOn)
    {
        if (Click(isOn))
        {
            AccessibilityChoices.SetReducedFlashing(isOn);
        }
    }

    public void OnResumeCountdownToggled(bool isOn)
    {
        if (Click(isOn))
        {
            AccessibilityChoices.SetResumeCountdown(isOn);
        }
    }

    public void OnShakeChanged(int percent)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        SoundManager.instance?.ButtonClick(false);
        AccessibilityChoices.SetScreenShake(percent);
        ShowShake(percent);
    }

    /// <summary>Shows the stored choices without telling anyone.</summary>
    public void Load()
    {
        toggleClimbToggle?.SetIsOnWithoutNotify(AccessibilityChoices.IsToggleClimb);
        oneSwitchToggle?.SetIsOnWithoutNotify(AccessibilityChoices.IsOneSwitch);
        reducedFlashingToggle?.SetIsOnWithoutNotify(AccessibilityChoices.IsReducedFlashing);
        resumeCountdownToggle?.SetIsOnWithoutNotify(AccessibilityChoices.IsResumeCountdown);
        shakeSlider?.SetValueWithoutNotify(AccessibilityChoices.ScreenShake);
        ShowShake(AccessibilityChoices.ScreenShake);
    }

    protected override void OnStart() => Load();

    protected override void OnEnable() => Load();

    private void ShowShake(int percent)
    {
        if (shakeText is not null)
        {
            shakeText.Text = PercentText.Of(percent);
        }
    }

    /// <summary>The switch's click, only while the panel is shown (a change from code stores nothing).</summary>
    private bool Click(bool isOn)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        SoundManager.instance?.SwitchClick(isOn);

        return true;
    }
}
