/*
 * Drives the settings screen through pointer and key input and checks that a volume change reaches
 * the slider, the stored preference and the audio device together. Each test builds its own
 * GameFixture, opens SETTINGS from the menu or the pause panel, finds a slider by object name
 * through SliderOf and then moves it. PlayerPrefs is read statically, so the stored values checked
 * are those of whichever store is current. Volumes are whole percentages on the slider and in
 * storage, but fractions from 0 to 1 on the device.
 */
using System.Numerics;
using Brumvale.Audio;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Input;
using Brumvale.Engine.UI;
using Brumvale.Platform;
using Brumvale.Platform.Stored;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class VolumeTests
{
    /// <summary>
    /// Skips inactive objects, so a slider on a closed panel is not found, and throws with the name
    /// instead of handing the test a null.
    /// </summary>
    private static Slider SliderOf(GameFixture f, string name)
    {
        foreach (var obj in f.Host.Scene.Objects)
        {
            if (obj.ActiveInHierarchy && obj.Name == name && obj.GetComponent<Slider>() is { } slider)
            {
                return slider;
            }
        }

        throw new InvalidOperationException($"No slider {name} is shown.");
    }

    /// <summary>
    /// Fraction runs from 0 at the track's start to 1 at its end, not across the whole rectangle.
    /// The pointer stays down afterwards, so the caller can drag and must release it.
    /// </summary>
    private static void PressAt(GameFixture f, Slider slider, float fraction)
    {
        var rect = slider.ScreenRect;
        var left = rect.X + UiKit(rect, slider.TrackStart, slider.Size.X);
        var right = rect.Right - UiKit(rect, slider.TrackEndInset, slider.Size.X);
        f.Host.PressPointer(new Vector2(left + fraction * (right - left), rect.Center.Y));
        f.Host.Step();
    }

    /// <summary>
    /// Scales a length in the slider's own units to screen units: 10 on a slider 200 wide that is
    /// drawn 400 wide becomes 20.
    /// </summary>
    private static float UiKit(RectF rect, float local, float width) => local * rect.Width / width;

    [Fact]
    public void A_click_drag_and_the_arrow_keys_set_a_volume_in_steps_of_ten_stored_and_heard_at_once()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "SETTINGS");
        var music = SliderOf(f, "MusicVolume");
        Assert.Equal(100, music.Value);

        // 0.32 of the track is 32, which snaps to the nearest ten, 30.
        PressAt(f, music, 0.32f);
        Assert.Equal(30, music.Value);
        // Still held, the pointer goes 50 units past the left edge, where the value must stop at
        // 0.
        f.Host.MovePointer(new Vector2(music.ScreenRect.X - 50, music.ScreenRect.Center.Y));
        f.Host.Step();
        Assert.Equal(0, music.Value);
        f.Host.ReleasePointer();
        f.Host.Step();

        // No focus is set here: the earlier press must have left it on the slider for the arrow
        // keys to work, 0 to 10 to 20.
        f.Host.TapKey(Key.Right);
        f.Host.TapKey(Key.Right);
        Assert.Equal(20, music.Value);
        Assert.Same(music, f.Host.Scene.UI.Focused);

        Assert.Equal(20, PlayerPrefs.GetInt(StoredSettings.MusicVolume.Name));
        Assert.Equal(0.2f, f.Audio.MusicVolume, 3);
        // The music source keeps its own 0.5 and the device scales it by 0.2, so 0.1 is heard.
        Assert.Equal(0.5f * 0.2f, f.Game.music!.Volume * f.Audio.MusicVolume, 3);
        Assert.True(IsShown(f, "MUSIC"));
    }

    [Fact]
    public void The_effects_slider_blips_as_it_moves_but_the_sound_switch_still_mutes_it()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "SETTINGS");
        var effects = SliderOf(f, "EffectsVolume");
        f.Host.Scene.UI.SetFocus(effects);
        f.Audio.Clear();
        f.Host.TapKey(Key.Left);
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "button"));
        Assert.Equal(0.9f, f.Audio.EffectsVolume, 3);

        Click(f, "SOUND EFFECTS");
        // Focus is set again and the call log emptied after the click, so only the two key taps
        // count. They still store 90 and then 70 less ten's worth of sound: the value moves while
        // the switch stays at 0.
        f.Host.Scene.UI.SetFocus(effects);
        f.Audio.Clear();
        f.Host.TapKey(Key.Left);
        f.Host.TapKey(Key.Left);
        Assert.Equal(0, f.Audio.Count(AudioCall.Play, "button"));
        Assert.Equal(70, PlayerPrefs.GetInt(StoredSettings.EffectsVolume.Name));
        Assert.Equal(0, PlayerPrefs.GetInt(Settings.SOUND_SETTING));
    }

    [Fact]
    public void Moving_the_music_slider_never_unmutes_switched_off_music_nor_touches_the_switches()
    {
        var prefs = GameFixture.TutorialDone();
        prefs.SetInt(Settings.MUSIC_SETTING, 0);
        var f = new GameFixture(prefs: prefs);
        Settle(f);
        Click(f, "SETTINGS");
        f.Host.Scene.UI.SetFocus(SliderOf(f, "MusicVolume"));
        f.Host.TapKey(Key.Left);
        f.Host.TapKey(Key.Right);

        Assert.False(f.Game.music!.IsPlaying);
        Assert.Equal(0, PlayerPrefs.GetInt(Settings.MUSIC_SETTING));
        Assert.Equal(1, PlayerPrefs.GetInt(Settings.SOUND_SETTING));
    }

    /// <summary>
    /// 44 snaps to 40, while -30 and 250 are not clamped to the nearer end but read as full; a
    /// missing key also gives full.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(40, 0.4f)]
    [InlineData(44, 0.4f)]
    [InlineData(0, 0f)]
    [InlineData(-30, 1f)]
    [InlineData(250, 1f)]
    public void Stored_volumes_reach_the_device_at_start_on_their_steps_and_out_of_range_as_full(int? stored, float master)
    {
        var prefs = GameFixture.TutorialDone();
        if (stored is { } value)
        {
            prefs.SetInt(StoredSettings.MasterVolume.Name, value);
        }

        var f = new GameFixture(prefs: prefs);
        // Checked before any settling or screen, so the stored volume must be applied while the
        // game starts.
        Assert.Equal(master, f.Audio.MasterVolume, 3);
        Assert.Equal(1f, f.Audio.EffectsVolume, 3);
        Settle(f);
        Click(f, "SETTINGS");
        Assert.Equal((int)(master * 100), SliderOf(f, "MasterVolume").Value);
    }

    [Fact]
    public void The_pause_panel_settings_change_the_volume_mid_run_and_go_back_to_the_pause_panel()
    {
        var f = new GameFixture();
        f.StartRun();
        f.Host.TapKey(Key.Escape);
        Click(f, "SETTINGS");
        var master = SliderOf(f, "MasterVolume");
        f.Host.Scene.UI.SetFocus(master);
        f.Host.TapKey(Key.Left);
        Assert.Equal(0.9f, f.Audio.MasterVolume, 3);
        Assert.True(f.Game.isPaused);

        // BACK must return to the panel that opened the settings, with the run still paused.
        Click(f, "BACK");
        Assert.True(IsShown(f, "RESUME"));
        Assert.True(f.Game.isPaused);
    }
}
