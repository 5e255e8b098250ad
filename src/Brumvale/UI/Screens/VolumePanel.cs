using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Platform.Stored;

namespace Brumvale.UI.Screens;

/// <summary>
/// The three volume sliders of a settings panel: each change is stored, reaches the sound at once, and the
/// effects slider plays a sample click as it moves (silent while the sound switch is off).
/// </summary>
public sealed class VolumePanel : Component
{
    public Slider? masterSlider;
    public Slider? musicSlider;
    public Slider? effectsSlider;
    public Label? masterText;
    public Label? musicText;
    public Label? effectsText;

    public void OnMasterChanged(int percent) => Change(StoredSettings.MasterVolume, percent, masterText, blip: true);

    public void OnMusicChanged(int percent) => Change(StoredSettings.MusicVolume, percent, musicText, blip: false);

    public void OnEffectsChanged(int percent) => Change(StoredSettings.EffectsVolume, percent, effectsText, blip: true);

    /// <summary>Shows the stored volumes on the sliders without telling anyone.</summary>
    public void Load()
    {
        Show(masterSlider, masterText, Volumes.Master);
        Show(musicSlider, musicText, Volumes.Music);
        Show(effectsSlider, effectsText, Volumes.Effects);
    }

    protected override void OnStart() => Load();

    protected override void OnEnable() => Load();

    private static void Show(Slider? slider, Label? text, int percent)
    {
        slider?.SetValueWithoutNotify(percent);
        if (text is not null)
        {
            text.Text = PercentText.Of(percent);
        }
    }

    private void Change(IntKey key, int percent, Label? text, bool blip)
    {
        key.Set(percent);
        Volumes.Apply(Scene.Services.Audio);
        if (text is not null)
        {
            text.Text = PercentText.Of(key.Get());
        }

        if (blip)
        {
            SoundManager.instance?.ButtonClick(false);
        }
    }
}
