/*
 * Runs a TextBoxController in a small headless scene and checks its typing speed, its Next button,
 * auto-advance, preference seeding and chaining to another box. Fixture builds the scene, with a
 * step counter, a canvas and one box, and takes the first frame; tests then call the box directly
 * and use RunUntil to advance frames until one of its flags changes. Timing is measured in physics
 * steps by StepCounter and compared with StepsPerReveal, which repeats the countdown arithmetic.
 * Each Fixture points the static PlayerPrefs at its own store, so the latest one built is the one
 * static reads see.
 */
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Storage;
using Brumvale.Engine.UI;
using Brumvale.Platform;
using Brumvale.Stage;
using Brumvale.UI.Tutorial;

namespace Brumvale.Tests.UI.Tutorial;

public sealed class TextBoxTests
{
    /// <summary>Counts physics steps; made before the box, so it steps first in every fixed step.</summary>
    internal sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }

    private sealed class Fixture
    {
        /// <summary>
        /// The setUp callback runs between BeginBuild and EndBuild, before the first frame, so the
        /// values it puts on the box are in place when the box seeds the preferences.
        /// </summary>
        public Fixture(PreferenceStore? prefs = null, Action<TextBoxController>? setUp = null)
        {
            Host = new HeadlessHost(GameLook.Presentation, prefs: prefs ?? new PreferenceStore());
            // Done before the box exists, so that static preference reads during its start go to
            // this host's store.
            PlayerPrefs.Use(Host.Scene.Prefs);
            var scene = Host.Scene;
            scene.BeginBuild();
            Counter = scene.CreateObject("Counter").AddComponent<StepCounter>();
            var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
            Box = MakeBox(scene, canvas.SceneObject, "Box");
            setUp?.Invoke(Box);
            scene.EndBuild();
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public StepCounter Counter { get; }

        public TextBoxController Box { get; }

        public Label Label => Box.textUI!;

        /// <summary>
        /// Static so that a setUp callback can make a second box while the Fixture is still being
        /// constructed. The box starts at zero scale, and its label is a child object, linked by
        /// hand through textUI.
        /// </summary>
        public static TextBoxController MakeBox(Engine.Scenes.Scene scene, SceneObject parent, string name)
        {
            var obj = scene.CreateObject(name, parent);
            obj.Transform.LocalScale = System.Numerics.Vector3.Zero;
            var label = scene.CreateObject("Text", obj).AddComponent<Label>();
            var box = obj.AddComponent<TextBoxController>();
            box.textUI = label;
            return box;
        }

        /// <summary>
        /// Tests the condition before each frame, so one that already holds costs no frame. Running
        /// out of frames raises no error; the caller's next assertion has to catch it.
        /// </summary>
        public void RunUntil(Func<bool> done, int maxFrames = 3000)
        {
            for (var i = 0; i < maxFrames && !done(); i++)
            {
                Host.Step();
            }
        }
    }

    /// <summary>The countdown as the box runs it, in 32-bit floats: how many steps one reveal waits.</summary>
    private static int StepsPerReveal(float baseTick, float textSpeed)
    {
        // 0.1f - 5 × 0.02f is not exactly 0 in 32-bit floats, which is why this is counted, not assumed.
        var tick = baseTick;
        // Starts at 1 because the step that finds the countdown spent counts too. At speed 2 the
        // tick goes 0.1, 0.06, 0.02, -0.02: three subtractions, so 4 steps.
        var steps = 1;
        while (tick > 0)
        {
            tick -= 0.02f * textSpeed;
            steps++;
        }

        return steps;
    }

    /// <summary>
    /// The third line has 31 characters, its trailing space included, so at speed 2 it takes (31 +
    /// 2) × 4 = 132 steps.
    /// </summary>
    [Theory]
    [InlineData("Hi", 1f)]
    [InlineData("<TAP and HOLD to FLY.>", 1f)]
    [InlineData("Scrapped parts... Interesting. ", 2f)]
    public void A_line_of_n_letters_takes_n_plus_two_reveals_each_after_its_countdown(string line, float speed)
    {
        var f = new Fixture(setUp: b => b.textSpeed = speed);
        f.Box.DisplayAndStartUpdate([line]);
        f.RunUntil(() => f.Box.hasStarted);
        // Counting begins once hasStarted is set, which leaves out the time the box takes to open.
        var start = f.Counter.Steps;

        f.RunUntil(() => f.Box.isFinished);

        Assert.Equal((line.Length + 2) * StepsPerReveal(0.1f, speed), f.Counter.Steps - start);
        Assert.Equal(line, f.Label.Text);
    }

    [Fact]
    public void Next_while_typing_shows_the_whole_line_and_next_again_steps_on_then_the_box_pops_out()
    {
        var f = new Fixture();
        f.Box.DisplayAndStartUpdate(["<DON'T hit the buildings!> ", "second"]);
        f.RunUntil(() => f.Box.hasStarted);
        // Six steps are far too few to type the whole line, so the first Next arrives in the
        // middle of it.
        f.Host.Step(6);

        f.Box.OnNextClicked();
        Assert.Equal("<DON'T hit the buildings!> ", f.Label.Text);
        Assert.True(f.Box.isFinished);

        // With the line complete, Next moves to index 1 and clears isFinished; otherwise the wait
        // below would end at once with the second line untyped.
        f.Box.OnNextClicked();
        Assert.Equal(1, f.Box.textStep);
        f.RunUntil(() => f.Box.isFinished);
        Assert.Equal("second", f.Label.Text);

        // There is no third line, so this Next closes the box, and 0.3 seconds is enough for it to
        // become inactive.
        f.Box.OnNextClicked();
        f.Host.RunSeconds(0.3);
        Assert.False(f.Box.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_auto_move_a_finished_line_waits_its_seconds_then_the_next_begins()
    {
        var f = new Fixture(setUp: b =>
        {
            b.doesAutoMoveNext = true;
            b.baseAutoWaitTime = 1;
            b.autoWaitTime = 1;
        });
        f.Box.DisplayAndStartUpdate(["a", "b"]);
        f.RunUntil(() => f.Box.isFinished);
        var finished = f.Host.Seconds;

        // Nobody presses Next here; textStep changes only through the automatic wait, which must
        // last 1 second within 0.05.
        f.RunUntil(() => f.Box.textStep == 1);

        Assert.Equal(1, f.Host.Seconds - finished, 0.05);
    }

    [Fact]
    public void Seeding_writes_missing_keys_only()
    {
        // With an empty store, the box's own fields become the stored values, the flag as 1.
        var empty = new Fixture(setUp: b =>
        {
            b.doesAutoMoveNext = true;
            b.textSpeed = 3;
            b.baseAutoWaitTime = 4;
        });
        Assert.Equal(3, empty.Host.Scene.Prefs.GetFloat(GameKeys.TEXT_SPEED));
        Assert.Equal(1, empty.Host.Scene.Prefs.GetInt(GameKeys.SHOULD_AUTO_MOVE));
        Assert.Equal(4, empty.Host.Scene.Prefs.GetFloat(GameKeys.AUTO_MOVE_SPEED));

        var stored = new PreferenceStore();
        stored.SetFloat(GameKeys.TEXT_SPEED, 1.5f);
        stored.SetInt(GameKeys.SHOULD_AUTO_MOVE, 0);
        // The box asks for auto-move but the stored 0 wins. IsAutoMove comes last because it takes
        // no store and must see this second one.
        var kept = new Fixture(stored, b => b.doesAutoMoveNext = true);
        Assert.Equal(1.5f, kept.Host.Scene.Prefs.GetFloat(GameKeys.TEXT_SPEED));
        Assert.Equal(0, kept.Host.Scene.Prefs.GetInt(GameKeys.SHOULD_AUTO_MOVE));
        Assert.False(TextPrefs.IsAutoMove());
    }

    /// <summary>
    /// An empty list is logged and leaves the box inactive instead of failing on a first line that
    /// does not exist.
    /// </summary>
    [Fact]
    public void An_empty_list_shows_nothing_and_says_so()
    {
        var f = new Fixture();
        f.Box.DisplayAndStartUpdate([]);
        f.Host.Step(10);
        Assert.False(f.Box.SceneObject.ActiveSelf);
        Assert.True(f.Host.LogLines.Contains("TextArray is empty"));
    }

    [Fact]
    public void A_chained_box_types_its_own_first_line_and_a_box_shown_again_starts_afresh()
    {
        TextBoxController? second = null;
        var f = new Fixture(setUp: b =>
        {
            // The second box is a sibling under the same canvas and has its lines set beforehand,
            // since nothing in the test calls its display method.
            second = Fixture.MakeBox(b.Scene, b.SceneObject.Parent!, "Second");
            second.textArray = ["chained"];
            b.nextTextBox = second;
        });
        f.Box.DisplayAndStartUpdate(["first"]);
        f.RunUntil(() => f.Box.isFinished);
        // Next on the last line of a box with a nextTextBox opens that box.
        f.Box.OnNextClicked();

        f.RunUntil(() => second!.isFinished);
        Assert.Equal("chained", second!.textUI!.Text);

        // The chained box logs the lines it shows, as a box given its lines does.
        Assert.True(f.Host.LogLines.Contains("DisplayAndStartUpdate: chained"));
        Assert.True(f.Host.LogLines.Contains("SetHasStarted: chained"));
        Assert.True(f.Host.LogLines.Contains("DisplayAndStartUpdate: first"));

        f.Box.DisplayAndStartUpdate(["again", "twice"]);
        // Both are checked before any frame runs: the restart itself must reset them, or the wait
        // below would return on the old isFinished.
        Assert.Equal(0, f.Box.textStep);
        Assert.False(f.Box.isFinished);
        f.RunUntil(() => f.Box.isFinished);
        Assert.Equal("again", f.Label.Text);
    }
}
