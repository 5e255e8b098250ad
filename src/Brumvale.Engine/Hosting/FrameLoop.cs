/*
 * Drives a windowed run from its first frame to its last. Run takes one clock reading and one
 * window fit per frame, passes input to the scene, steps it, then has Draw refill two reused lists
 * for the renderer before presenting. Stats exists only when asked for.
 */
using Brumvale.Engine.Backends.Raylib;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Hosting;

/// <summary>The windowed frame, over and over; nothing in it allocates once the scene is warm.</summary>
internal sealed class FrameLoop(HostOptions options, RaylibWindow window, RaylibFrameRenderer renderer, Scene scene, IRealClock clock)
{
    private readonly RaylibInput _input = new();
    private readonly DrawList _world = new();
    private readonly DrawList _canvas = new();

    /// <summary>Frame times, kept only when they are to be printed.</summary>
    public FrameStats? Stats { get; } = options.PrintStats ? new(clock.Now) : null;

    public void Run()
    {
        var start = clock.Now;
        var previous = start;
        while (true)
        {
            var now = clock.Now;
            // Settled before the frame runs, so the closing frame is still stepped, drawn and
            // presented; with a limit of 5, that is the first frame starting 5 seconds or more
            // after the start.
            var last = window.CloseRequested || (options.ExitAfterSeconds is { } limit && now - start >= limit);
            var view = Letterbox.Fit(window.Width, window.Height);
            scene.Input.BeginFrame();
            _input.Read(scene.Input, view, scene.Rendering.MainCamera);
            if (_input.FullscreenRequested)
            {
                window.ToggleFullscreen();
            }

            // Subtracting as doubles before narrowing keeps small deltas exact late in a long run.
            scene.RunFrame((float)(now - previous));
            previous = now;
            scene.Services.Audio.Update();
            Draw(view);
            if (last && options.ScreenshotPath is { } path && !RaylibWindow.SaveScreenshot(path))
            {
                scene.Log.Error($"Could not save the screenshot to {path}");
            }

            renderer.Present();
            // Must come before Presented, which raises the count from 0; afterwards the line would
            // never print.
            if (Stats is { Presentations: 0 })
            {
                // The start-up benchmark times the launch up to this line.
                Console.Out.WriteLine(FrameStats.FirstFrameLine);
                Console.Out.Flush();
            }

            Stats?.Presented(clock.Now);
            if (last)
            {
                return;
            }
        }
    }

    private void Draw(in Letterbox view)
    {
        _world.Clear();
        scene.Rendering.DrawWorld(_world);
        _canvas.Clear();
        scene.UI.Draw(_canvas);
        renderer.Draw(_world, _canvas, view);
    }
}
