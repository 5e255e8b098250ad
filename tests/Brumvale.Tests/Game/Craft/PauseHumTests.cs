/*
 * Checks that the engine hum stops in a pause and returns only if the sound switch allows it.
 * Pause and Resume hide the two ways into a pause, the pause screen and the tutorial box, so one
 * test covers both with the sound on and off.
 */
using Brumvale.Audio;
using Brumvale.UI.Screens;
using Brumvale.UI.Tutorial;

namespace Brumvale.Tests.Game.Craft;

public sealed class PauseHumTests
{
    public enum PauseKind
    {
        PauseScreen,
        TutorialBox,
    }

    /// <summary>Focus loss pauses through the pause screen, so it shares that row.</summary>
    private static void Pause(GameFixture f, PauseKind kind)
    {
        // A tutorial step that opens its box pauses the game by itself. It must be ended through
        // ReleasePause, so Resume has to be given the same kind as Pause.
        if (kind == PauseKind.TutorialBox)
        {
            f.Host.Scene.FindComponent<TutorialController>()!.SetTutorialStep(TutorialController.TutorialStep.AvoidDrones);
        }
        else
        {
            ScreenController.instance!.pauseScreen!.PauseGame();
        }
    }

    private static void Resume(GameFixture f, PauseKind kind)
    {
        if (kind == PauseKind.TutorialBox)
        {
            f.Host.Scene.FindComponent<TutorialController>()!.ReleasePause();
            return;
        }

        ScreenController.instance!.pauseScreen!.ResumeGame();
    }

    [Theory]
    [InlineData(PauseKind.PauseScreen, true)]
    [InlineData(PauseKind.TutorialBox, true)]
    [InlineData(PauseKind.PauseScreen, false)]
    [InlineData(PauseKind.TutorialBox, false)]
    public void Every_pause_stops_the_engine_hum_and_a_resume_brings_it_back_by_the_sound_switch(PauseKind kind, bool soundOn)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        var hum = f.Craft.playerSfx!;
        Assert.True(hum.IsPlaying);
        Settings.SetSfxSetting(soundOn);

        Pause(f, kind);
        f.Host.Step(2);
        Assert.True(f.Game.isPaused);
        Assert.False(hum.IsPlaying);

        Resume(f, kind);
        f.Host.Step(2);
        // Two frames after the resume the game is still waiting to go on, so the hum must stay
        // silent even with the sound on. It may return only when the wait is over.
        Assert.False(hum.IsPlaying);
        f.WaitOutResume();
        Assert.False(f.Game.isPaused);
        Assert.Equal(soundOn, hum.IsPlaying);
    }
}
