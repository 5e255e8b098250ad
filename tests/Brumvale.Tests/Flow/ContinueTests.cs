/*
 * Checks two things a player's choice must lead to: accepting the continue offer with no ad
 * controller present, and sound switches that outlive a reload. Both tests drive a whole game
 * through GameFixture and read the result from the shared ScreenController instance, which the
 * fixture built last provides.
 */
using Brumvale.Audio;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Storage;
using Brumvale.Game.Flow;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Flow;

public sealed class ContinueTests
{
    [Fact]
    public void Without_an_ad_gate_yes_on_the_offer_leads_to_the_game_over_screen_as_a_failed_video_would()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        AdsController.instance = null;
        f.Craft.KillPlayer();
        // The offer comes up with a delay after the crash; 1.1 seconds is enough to reach it.
        f.Host.RunSeconds(1.1);
        Assert.Equal(ScreenState.Continue, ScreenController.instance!.currentState);

        f.Game.ContinueYesButtonClicked();
        f.Host.Step();

        Assert.NotEqual(ScreenState.Continue, ScreenController.instance.currentState);
        Assert.Equal(0, f.Game.continueCount);
    }

    [Fact]
    public void The_audio_switches_are_stored_and_applied_after_a_reload()
    {
        var folder = Directory.CreateTempSubdirectory("brumvale-switches");
        try
        {
            var path = Path.Combine(folder.FullName, "prefs.json");
            var log = new Log(new MemoryLogSink());
            var first = PreferenceStore.Open(path, log);
            first.SetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE, 1);
            _ = new GameFixture(prefs: first);
            Settings.SetSfxSetting(false);
            Settings.SetMusicSetting(false);
            first.Save();

            // A second store opened from the same path can know the switches only from the saved
            // file, so Save must come before this.
            var again = new GameFixture(prefs: PreferenceStore.Open(path, log));

            Assert.False(again.Game.isSfxOn);
            Assert.False(again.Craft.isSfxOn);
            Assert.False(again.Game.music!.IsPlaying);
            var settings = ScreenController.instance!.settingsScreen!;
            Assert.False(settings.soundToggle!.IsOn);
            Assert.False(settings.musicToggle!.IsOn);
        }
        finally
        {
            // Runs even when an assertion fails, so the temporary folder doesn't stay behind.
            folder.Delete(recursive: true);
        }
    }
}
