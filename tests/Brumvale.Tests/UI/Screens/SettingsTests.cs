/*
 * Drives the settings screen by clicking its buttons and switches by their visible text, then
 * checks what reached the stored preferences, the game's flags and the recorded audio calls. Each
 * test builds a GameFixture first, since Controller, PlayerPrefs and SoundManager.instance are
 * static and are read only after it exists. Starting values are put into the preferences before
 * the fixture is built, so that the game meets them at start-up. The sound tests skip the screen:
 * they set the game's flag and call SoundManager directly.
 */
using Brumvale.Audio;
using Brumvale.Platform;
using Brumvale.UI.Tutorial;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class SettingsTests
{
    [Fact]
    public void The_typing_controls_cycle_their_choices_and_store_each_change_through_the_text_settings()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "SETTINGS");
        // The wait button can't be used until NEXT LINE BY ITSELF is on, which is why that switch
        // is clicked before the wait time is changed.
        Assert.False(Button(f, "NEXT LINE AFTER: 5 S").Interactable);

        // A button's text names its current choice, so each click has to look for the text the
        // last one left: NORMAL goes to FAST (stored as 4), and FAST wraps round to SLOW (stored
        // as 1).
        Click(f, "TEXT SPEED: NORMAL");
        Assert.Equal(4, TextPrefs.GetTextSpeed());
        Click(f, "TEXT SPEED: FAST");
        Assert.Equal(1, TextPrefs.GetTextSpeed());
        Assert.True(IsShown(f, "TEXT SPEED: SLOW"));

        Click(f, "NEXT LINE BY ITSELF");
        Assert.True(TextPrefs.IsAutoMove());
        Click(f, "NEXT LINE AFTER: 5 S");
        Assert.Equal(8, TextPrefs.GetAutoMoveWaitTime());
        Assert.True(IsShown(f, "NEXT LINE AFTER: 8 S"));
    }

    [Fact]
    public void The_switches_show_the_stored_settings_and_a_click_stores_the_new_one()
    {
        var prefs = GameFixture.TutorialDone();
        // Only sound is stored as off. Music gets no value here, and its switch is expected to
        // start on.
        prefs.SetInt(Settings.SOUND_SETTING, 0);
        prefs.SetFloat("TextSpeed", 4);
        var f = new GameFixture(prefs: prefs);
        Settle(f);
        Click(f, "SETTINGS");
        var settings = Controller.settingsScreen!;
        Assert.False(settings.soundToggle!.IsOn);
        Assert.True(settings.musicToggle!.IsOn);
        Assert.True(IsShown(f, "TEXT SPEED: FAST"));

        Click(f, "SOUND EFFECTS");
        Click(f, "MUSIC");

        // Each click flips its own switch, sound from 0 to 1 and music from on to 0, and the
        // running game's flags must follow without a restart.
        Assert.Equal(1, PlayerPrefs.GetInt(Settings.SOUND_SETTING));
        Assert.Equal(0, PlayerPrefs.GetInt(Settings.MUSIC_SETTING));
        Assert.True(f.Game.isSfxOn);
        Assert.False(f.Game.isMusicOn);
    }

    [Fact]
    public void The_settings_own_how_to_play_page_takes_the_place_of_the_settings_until_its_back_button()
    {
        var f = new GameFixture();
        Settle(f);
        Click(f, "SETTINGS");
        var settings = Controller.settingsScreen!;

        Click(f, "HOW TO PLAY");
        Assert.True(settings.howToPlayDialog!.ActiveInHierarchy);
        Assert.False(settings.mainDialog!.ActiveInHierarchy);

        // BACK closes only the inner page: the state is still Settings, and the main dialog is
        // active again.
        Click(f, "BACK");
        Assert.Equal(global::Brumvale.UI.Screens.ScreenState.Settings, Controller.currentState);
        Assert.True(settings.mainDialog.ActiveInHierarchy);
        Assert.False(settings.howToPlayDialog.ActiveInHierarchy);
    }

    [Theory]
    // The switch as the game sees it, and whether the click is forced past it.
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Interface_clicks_sound_with_the_sound_switch_on_or_when_forced(bool sfxOn, bool forced, bool sounds)
    {
        var f = new GameFixture();
        // The flag is set on the running game, not in the preferences, so it takes effect at once.
        f.Game.isSfxOn = sfxOn;

        SoundManager.instance!.ButtonClick(forced);
        SoundManager.instance.BackClick(forced);

        Assert.Equal(sounds ? 1 : 0, f.Audio.Count(Engine.Audio.AudioCall.Play, "button"));
        Assert.Equal(sounds ? 1 : 0, f.Audio.Count(Engine.Audio.AudioCall.Play, "back"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fanfare_the_game_over_jingle_and_the_error_buzz_follow_the_sound_switch_alone(bool sfxOn)
    {
        var f = new GameFixture();
        f.Game.isSfxOn = sfxOn;

        SoundManager.instance!.Fanfare();
        SoundManager.instance.GameOver();
        SoundManager.instance.Error();

        // These three calls take no force argument, so with the switch off none of their clips may
        // play.
        foreach (var clip in new[] { "fanfare", "game-over", "error" })
        {
            Assert.Equal(sfxOn ? 1 : 0, f.Audio.Count(Engine.Audio.AudioCall.Play, clip));
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_one_reads_as_on_and_a_stored_value_is_never_written_over(int stored, bool on)
    {
        // Anything but 1 counts as off: a stored 2 leaves both switches off, yet must still be 2
        // after start-up.
        var prefs = GameFixture.TutorialDone();
        prefs.SetInt(Settings.SOUND_SETTING, stored);
        prefs.SetInt(Settings.MUSIC_SETTING, stored);
        var f = new GameFixture(prefs: prefs);

        Assert.Equal(on, Settings.IsSfxOn());
        Assert.Equal(on, Settings.IsMusicOn());
        Assert.Equal(on, f.Game.isSfxOn);
        Assert.Equal(on, Controller.settingsScreen!.soundToggle!.IsOn);
        Assert.Equal(on, Controller.settingsScreen.musicToggle!.IsOn);
        Assert.Equal(stored, prefs.GetInt(Settings.SOUND_SETTING));
        Assert.Equal(stored, prefs.GetInt(Settings.MUSIC_SETTING));
    }
}
