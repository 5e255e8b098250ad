/*
 * Checks when the tutorial box opens, how it holds the run, and how the choice to play it is
 * stored. An empty PreferenceStore makes a first launch with the tutorial on, while a plain
 * GameFixture starts with it completed. Starting a run opens the first step and pauses the game;
 * once the box is stepped through, the run resumes after a count, which tests wait out before they
 * go on. Later steps open when their subject comes into view or when TutorialDirector.ShowStep is
 * called. Controller's screens are static and belong to the fixture built last.
 */
using Brumvale.Engine.Input;
using Brumvale.Engine.Storage;
using Brumvale.Platform;
using Brumvale.UI.Screens;
using Brumvale.UI.Tutorial;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

public sealed class TutorialTests
{
    /// <summary>
    /// The box is an inactive object while hidden, so the search has to include inactive ones or it
    /// would find nothing between steps.
    /// </summary>
    private static TextBoxController Box(GameFixture f) => f.Host.Scene.FindComponent<TextBoxController>(includeInactive: true)!;

    [Fact]
    public void On_a_first_launch_the_run_pauses_for_the_flying_lines_and_goes_on_once_they_are_stepped_through()
    {
        var f = new GameFixture(prefs: new PreferenceStore());
        // Nothing was stored beforehand, so this 1 was written, or supplied as the default, during
        // start-up.
        Assert.Equal(1, PlayerPrefs.GetInt(MainMenuScreen.PLAY_TUTORIAL));
        Assert.True(Controller.mainMenuScreen!.playTutorialToggle!.IsOn);

        f.StartRun();
        f.Host.Step(2);
        var box = Box(f);
        Assert.True(f.Game.isPaused);
        Assert.True(box.SceneObject.ActiveInHierarchy);
        // The text is typed out over time, so the opening words are read only after a second.
        f.Host.RunSeconds(1);
        Assert.StartsWith("I have", box.textUI!.Text, StringComparison.Ordinal);

        // Six taps are the limit, so a box that never closes fails the check below instead of
        // looping for ever.
        for (var i = 0; i < 6 && box.SceneObject.ActiveInHierarchy; i++)
        {
            f.Host.TapKey(Key.Enter);
            f.Host.RunSeconds(0.3);
        }

        Assert.False(box.SceneObject.ActiveInHierarchy);
        f.WaitOutResume();
        Assert.False(f.Game.isPaused);
        // Only the first of the four steps has been shown, so the tutorial is not complete yet.
        Assert.Equal(0, PlayerPrefs.GetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE));
    }

    [Fact]
    public void The_box_is_a_solid_panel_sized_to_its_lines_and_the_score_waits_until_control_begins()
    {
        var f = new GameFixture(prefs: new PreferenceStore());
        var score = f.Game.scoreController.scoreText;

        // Through the fly-in the score is not up yet.
        Controller.mainMenuScreen!.StartGame();
        f.Host.RunSeconds(1.5);
        Assert.False(score.IsActiveAndEnabled);

        // This brings the total to 3.05 seconds, just past the end of the fly-in, and the two
        // steps after it let the box open.
        f.Host.RunSeconds(1.55);
        f.Host.Step(2);
        var box = Box(f);
        Assert.True(box.SceneObject.ActiveInHierarchy);
        f.Host.RunSeconds(1);
        Assert.False(score.IsActiveAndEnabled);

        // Solid from edge to edge, and no larger than its portrait, its widest line and its next button need.
        var panel = box.SceneObject.GetComponent<Engine.UI.Image>()!;
        var text = box.textUI!;
        Assert.Equal(1f, panel.Color.Alpha);
        Assert.True(panel.BlocksPointer);
        // Each line is measured as if typed whole, and the label must be exactly as wide as the
        // widest, so its width fits all the lines and not just the one now showing.
        var widest = TutorialController.LinesOf(TutorialController.TutorialStep.BasicMovement).Max(line => Laid(f, text, line).X);
        Assert.Equal(widest, text.Size.X);
        // Across, 100 to 140 is left beside the text for portrait, button and edges. Down, the
        // panel may exceed the text by at most 20, with the text's height counted as at least 56.
        Assert.InRange(panel.Size.X - widest, 100, 140);
        Assert.InRange(panel.Size.Y - MathF.Max(56, text.Size.Y), 0, 20);
        Assert.True(text.Scale >= 2);
        Assert.True(panel.ScreenRect.Contains(text.ScreenRect.Center));

        for (var i = 0; i < 6 && box.SceneObject.ActiveInHierarchy; i++)
        {
            f.Host.TapKey(Key.Enter);
            f.Host.RunSeconds(0.3);
        }

        // The run resumes on a count of 3, 2, 1 with the world held: control, and the score, come after it.
        Assert.False(box.SceneObject.ActiveInHierarchy);
        // Checked on every held step, so a score that appeared even briefly during the count would
        // fail. The limit of 300 steps ends the loop if the game never resumes.
        for (var i = 0; i < 60 * 5 && f.Game.isPaused; i++)
        {
            Assert.False(score.IsActiveAndEnabled);
            f.Host.Step();
        }

        f.Host.Step(2);
        Assert.True(score.IsActiveAndEnabled);
    }

    /// <summary>The size a line takes in the box's label once it is typed whole.</summary>
    private static System.Numerics.Vector2 Laid(GameFixture f, Engine.UI.Label label, string line)
    {
        // A separate layout is used, so measuring doesn't disturb what the label shows. It takes
        // the label's scale and size with wrapping on, so a line too wide for the label would
        // break and measure narrower.
        var layout = new Engine.UI.Text.TextLayout();
        layout.Update(f.Host.Scene.UI.Font, line, new Engine.UI.Text.TextStyle(label.Scale, Engine.UI.Text.TextAlign.Left, Engine.UI.Text.VerticalAlign.Top, Wrap: true), label.Size);
        return layout.Size;
    }

    [Fact]
    public void Without_the_tutorial_the_score_shows_as_control_begins()
    {
        var f = new GameFixture();
        var score = f.Game.scoreController.scoreText;
        Controller.mainMenuScreen!.StartGame();
        // The score is still hidden at 2.9 seconds and must be up at 3.05, so control begins
        // between the two.
        f.Host.RunSeconds(2.9);
        Assert.False(score.IsActiveAndEnabled);

        f.Host.RunSeconds(0.15);
        Assert.True(f.Craft.playing);
        Assert.True(score.IsActiveAndEnabled);
    }

    [Fact]
    public void A_tutorial_switched_off_stays_off_at_the_next_launch_until_the_player_switches_it_on()
    {
        var prefs = new PreferenceStore();
        _ = new GameFixture(prefs: prefs);
        Controller.mainMenuScreen!.playTutorialToggle!.IsOn = false;
        Assert.Equal(0, prefs.GetInt(MainMenuScreen.PLAY_TUTORIAL));

        // A second fixture on the same store acts as the next launch. The tutorial was never
        // completed, so only the stored choice can keep it off.
        var again = new GameFixture(prefs: prefs);
        Assert.False(Controller.mainMenuScreen!.playTutorialToggle!.IsOn);
        Assert.Equal(0, prefs.GetInt(MainMenuScreen.PLAY_TUTORIAL));
        again.StartRun();
        again.Host.Step(5);
        Assert.False(Box(again).SceneObject.ActiveInHierarchy);

        // From here on Controller refers to the second fixture's menu, so this switches on the
        // toggle of the launch now running.
        Controller.mainMenuScreen!.playTutorialToggle!.IsOn = true;
        _ = new GameFixture(prefs: prefs);
        Assert.True(Controller.mainMenuScreen!.playTutorialToggle!.IsOn);
    }

    [Fact]
    public void Without_the_choice_a_run_shows_no_box()
    {
        var f = new GameFixture();
        Assert.False(Controller.mainMenuScreen!.playTutorialToggle!.IsOn);

        f.StartRun();
        f.Host.Step(5);

        Assert.False(Box(f).SceneObject.ActiveInHierarchy);
        Assert.False(f.Game.isPaused);
    }

    [Fact]
    public void Once_every_step_was_shown_the_tutorial_is_complete_and_the_choice_switches_off()
    {
        var f = new GameFixture(prefs: new PreferenceStore());
        var director = f.Host.Scene.FindComponent<TutorialDirector>()!;
        f.StartRun();

        foreach (var step in new[] { TutorialController.TutorialStep.AvoidObstacles, TutorialController.TutorialStep.AvoidDrones, TutorialController.TutorialStep.PickupPowerup })
        {
            // Each pass first closes the box left open by the one before: the first closes the
            // step that StartRun opened, and the rest close what ShowStep opened. The resume is
            // waited out so that the pause checked below comes from the new step.
            StepThrough(f);
            f.WaitOutResume();
            director.ShowStep(step);
            Assert.True(f.Game.isPaused);
            Assert.False(Controller.pauseScreen!.pauseButton!.ActiveSelf);
        }

        // The fourth step is open but not yet stepped through, and the tutorial counts as complete
        // only after that.
        Assert.Equal(0, PlayerPrefs.GetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE));
        StepThrough(f);
        f.WaitOutResume();
        Assert.False(f.Game.isPaused);
        Assert.True(Controller.pauseScreen!.pauseButton!.ActiveSelf);

        Assert.Equal(1, PlayerPrefs.GetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE));
        Assert.Equal(0, PlayerPrefs.GetInt(MainMenuScreen.PLAY_TUTORIAL));
        Assert.False(Controller.mainMenuScreen!.playTutorialToggle!.IsOn);
    }

    [Fact]
    public void A_completed_tutorial_plays_again_after_the_toggle_is_switched_on_by_hand()
    {
        var f = new GameFixture();
        Assert.Equal(1, PlayerPrefs.GetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE));

        // Switching the toggle on by hand also clears the completed mark, so the next run opens
        // the first step again.
        Controller.mainMenuScreen!.OnPlayTutorialToggled(true);
        Assert.Equal(0, PlayerPrefs.GetInt(MainMenuScreen.IS_TUTORIAL_COMPLETE));
        Assert.Equal(1, PlayerPrefs.GetInt(MainMenuScreen.PLAY_TUTORIAL));

        f.StartRun();
        f.Host.Step(2);
        Assert.True(Box(f).SceneObject.ActiveInHierarchy);
        Assert.True(f.Game.isPaused);
    }

    [Theory]
    [InlineData("column", -10f, 0f, TutorialController.TutorialStep.AvoidObstacles)]
    [InlineData("column", -2.9f, 0f, TutorialController.TutorialStep.None)]
    [InlineData("column", -10f, 8.5f, TutorialController.TutorialStep.None)]
    [InlineData("column", -19.6f, 0f, TutorialController.TutorialStep.None)]
    [InlineData("drone", -10f, 2f, TutorialController.TutorialStep.AvoidDrones)]
    [InlineData("drone", -2.9f, 0f, TutorialController.TutorialStep.None)]
    [InlineData("drone", -10f, -8.5f, TutorialController.TutorialStep.None)]
    [InlineData("drone", -19.6f, 0f, TutorialController.TutorialStep.None)]
    [InlineData("shield", -10f, -2f, TutorialController.TutorialStep.PickupPowerup)]
    [InlineData("shield", -2.9f, 0f, TutorialController.TutorialStep.None)]
    [InlineData("shield", -10f, 8.5f, TutorialController.TutorialStep.None)]
    [InlineData("shield", -19.6f, 0f, TutorialController.TutorialStep.None)]
    [InlineData("mover", -4f, 0f, TutorialController.TutorialStep.PickupPowerup)]
    [InlineData("mover", -2.9f, 0f, TutorialController.TutorialStep.None)]
    [InlineData("mover", -10f, -8.5f, TutorialController.TutorialStep.None)]
    [InlineData("mover", -19.6f, 0f, TutorialController.TutorialStep.None)]
    public void Each_later_step_shows_the_first_time_its_subject_is_in_view_and_only_then(string subject, float x, float y, TutorialController.TutorialStep step)
    {
        var f = new GameFixture(prefs: new PreferenceStore());
        f.StartRun();
        // With the craft's collider off, contact with a placed subject can't affect the run before
        // the box is checked.
        f.Craft.boxCollider!.Enabled = false;
        // The first step has to be closed and the count finished, or its box and pause would be
        // mistaken for those of the step under test.
        StepThrough(f);
        f.WaitOutResume();
        Assert.False(Box(f).SceneObject.ActiveSelf);
        Assert.False(f.Game.isPaused);

        Engine.Scenes.Component thing = subject switch
        {
            "column" => f.Game.obstacleController!.obstacles[0],
            "drone" => f.Game.obstacleController!.enemies[0],
            "shield" => f.Game.powerupController!.shieldPowerups[0],
            _ => f.Game.powerupController!.groundMovers[0],
        };
        // Each subject is tried in view and then with one coordinate out of range: x at -4 or -10
        // counts, while -2.9 and -19.6 don't, and a y of 8.5 or -8.5 is too far up or down.
        thing.Transform.Position = new System.Numerics.Vector3(x, y, 0);
        f.Host.Step(2);

        var box = Box(f);
        // The box and the pause go together: None means that neither happens, and any step means
        // both.
        Assert.Equal(step != TutorialController.TutorialStep.None, box.SceneObject.ActiveSelf);
        Assert.Equal(step != TutorialController.TutorialStep.None, f.Game.isPaused);
        if (step != TutorialController.TutorialStep.None)
        {
            // The lines tell which step opened, since the box and the pause look the same for
            // each.
            Assert.Equal(TutorialController.LinesOf(step), box.textArray);
        }
    }

    /// <summary>Presses next until the box has popped out, letting each line finish first.</summary>
    private static void StepThrough(GameFixture f)
    {
        var box = Box(f);
        // Advances the host one step per pass and presses next only when a line is fully typed.
        // After 2000 steps it returns without failing, so callers check the outcome themselves.
        for (var i = 0; i < 2000 && box.SceneObject.ActiveSelf; i++)
        {
            if (box.IsShowing && box.isFinished)
            {
                box.OnNextClicked();
            }

            f.Host.Step();
        }
    }
}
