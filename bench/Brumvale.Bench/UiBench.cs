/*
 * Measures what one interface frame costs in time and allocations. Run builds a scene on a
 * headless host, plugs in RestlessPlayer as its input, and repeats one local Frame function, first
 * through WarmUp and then under a FrameTimer, so both phases do the same work. The draw list,
 * score label and running points are shared by all those frames. The result is one line on the
 * console.
 */
using System.Globalization;
using System.Numerics;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.Stage;

namespace Brumvale.Bench;

/// <summary>
/// The interface under a restless player: a menu of panels, buttons, toggles, a list of rows, labels and a
/// focused name field, with the pointer sweeping over it, clicking now and then, Tab moving the focus, and a
/// score label counting up every frame (laid out anew each time). Times the scene's frame plus the interface's
/// draw pass, headless, and counts what they allocate.
/// </summary>
internal static class UiBench
{
    /// <summary>
    /// A floor, not an exact count: WarmUp also keeps going until two seconds have passed, so
    /// frames quicker than 1/60 s run more often than this.
    /// </summary>
    private const int WarmUpFrames = 120;
    /// <summary>
    /// Both the step given to the host and the driver's clock, so the pointer's path keeps pace
    /// with scene time.
    /// </summary>
    private const float Delta = 1f / 60f;

    public static int Run(BenchArgs args)
    {
        var frames = args.Int("frames", 3000);
        var rows = args.Int("rows", 10);
        var host = new HeadlessHost(GameLook.Presentation, seed: 1);
        var score = Build(host.Scene, rows);
        host.Scene.InputDriver = new RestlessPlayer();
        var list = new DrawList();
        var points = 0;

        void Frame()
        {
            host.Frame(Delta);
            // Twelve characters hold any int, the longest being -2147483648 with eleven;
            // formatting on the stack keeps a per-frame string out of the allocation figure.
            Span<char> digits = stackalloc char[12];
            (points += 7).TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
            score.SetText(digits[..written]);
            // Without this the list would grow by a frame's commands each time; cleared, its Count
            // at the end is that of the last frame alone.
            list.Clear();
            host.Scene.UI.Draw(list);
        }

        WarmUp.Run(WarmUpFrames, Frame);

        var timer = new FrameTimer(frames);
        timer.Begin();
        for (var i = 0; i < frames; i++)
        {
            var start = FrameTimer.FrameStart();
            Frame();
            timer.FrameEnd(start);
        }

        timer.End();
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"ui rows={rows} jit={JitMode.Describe()} commands={list.Count} frame_median_us={timer.PercentileMicroseconds(0.5):0.0} frame_p99_us={timer.PercentileMicroseconds(0.99):0.0} alloc_bytes_per_frame={timer.AllocatedBytesPerFrame:0.#}"));
        return 0;
    }

    /// <summary>Builds the menu; returns its score label.</summary>
    private static Label Build(Scene scene, int rows)
    {
        var canvas = scene.CreateObject("canvas").AddComponent<Canvas>();
        var menu = Add<FocusScope>(scene, canvas, new Vector2(0.5f, 0.5f), new Vector2(600, 340), Vector2.Zero);
        var panel = Add<Image>(scene, menu, new Vector2(0.5f, 0.5f), new Vector2(600, 340), Vector2.Zero);
        panel.Sprite = scene.UI.Skin.Panel;
        panel.Sliced = true;
        for (var i = 0; i < 8; i++)
        {
            var button = Add<Button>(scene, panel, new Vector2(0.25f, 0.1f), new Vector2(120, 22), new Vector2(0, i * 30));
            Add<Label>(scene, button, new Vector2(0.5f, 0.5f), new Vector2(120, 22), Vector2.Zero).Text = "BUTTON";
            var toggle = Add<Toggle>(scene, panel, new Vector2(0.5f, 0.1f), new Vector2(120, 22), new Vector2(0, i * 30));
            Add<Label>(scene, toggle, new Vector2(0.5f, 0.5f), new Vector2(100, 22), new Vector2(10, 0)).Text = "SOUND";
        }

        var field = Add<InputField>(scene, panel, new Vector2(0.5f, 0.95f), new Vector2(140, 22), Vector2.Zero);
        field.Text = "ZOBRIK";
        var table = Add<VerticalList>(scene, panel, new Vector2(0.85f, 0.5f), new Vector2(160, 300), Vector2.Zero);
        table.Spacing = 2;
        for (var i = 0; i < rows; i++)
        {
            var row = Add<Label>(scene, table, new Vector2(0.5f, 0), new Vector2(160, 20), Vector2.Zero);
            // Padded to fixed widths: i = 0 gives " 1. PLONDU  10000" and i = 9 gives "10. PLONDU
            // 1000". From the twelfth row on the points are negative.
            row.Text = string.Create(CultureInfo.InvariantCulture, $"{i + 1,2}. PLONDU {10000 - i * 1000,6}");
        }

        scene.UI.SetFocus(field);
        var score = Add<Label>(scene, canvas, new Vector2(0.5f, 0.05f), new Vector2(200, 33), Vector2.Zero);
        score.Scale = 3;
        score.Align = TextAlign.Center;
        return score;
    }

    private static T Add<T>(Scene scene, UiElement parent, Vector2 anchor, Vector2 size, Vector2 offset)
        where T : UiElement, new()
    {
        var element = scene.CreateObject(typeof(T).Name, parent.SceneObject).AddComponent<T>();
        element.Place(anchor, new Vector2(0.5f, 0.5f), size, offset);
        return element;
    }

    /// <summary>Sweeps the pointer in a figure of eight, clicks every half second and presses Tab six times a second.</summary>
    private sealed class RestlessPlayer : IInputDriver
    {
        private int _frame;

        public void Drive(InputState input)
        {
            var t = _frame * Delta;
            // x runs from 20 to 620 and y from 10 to 350; y swings at twice the rate of x, which
            // draws the eight, once in about nine seconds.
            input.SetPointer(new Vector2(320 + 300 * MathF.Sin(t * 0.7f), 180 + 170 * MathF.Sin(t * 1.4f)), true);
            // The button is held for five frames: pressed on frame 0, released on 5, pressed again
            // on 30.
            if (_frame % 30 == 0)
            {
                input.PressPointer();
            }
            else if (_frame % 30 == 5)
            {
                input.ReleasePointer();
            }

            // Released on the very next frame, so the press ten frames later is a new one.
            if (_frame % 10 == 0)
            {
                input.PressKey(Key.Tab);
            }
            else if (_frame % 10 == 1)
            {
                input.ReleaseKey(Key.Tab);
            }

            _frame++;
        }
    }
}
