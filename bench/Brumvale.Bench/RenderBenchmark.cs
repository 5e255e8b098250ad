/*
 * Compares the engine's full frame with a hand-written Raylib loop over one scene, then times the
 * engine's draw pass alone on a second scene. Run opens the window, builds a RenderBenchScene and
 * gives EngineFrame and BareRenderLoop to AlternatingBlocks with the engine as side A, so a ratio
 * above 1 means the engine is slower. TimeDrawPass gets its own scene, built from the same fixed
 * seeds over a headless device, so its sprites match those in the window. Figures go to standard
 * output; without a window the exit code is 2.
 */
using System.Globalization;
using System.Numerics;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Backends.Raylib;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Engine.UI;
using Brumvale.Stage;

namespace Brumvale.Bench;

/// <summary>
/// The engine drawing N animated sprites on several sorting layers in a real window (run it under Xvfb),
/// vsync and frame cap off, against a bare Raylib loop doing the same drawing by hand: the same atlas, the
/// same low-resolution target scaled into the same view. Also times the engine's own draw pass alone
/// (walking, sorting, issuing into the draw list) with nothing behind it that draws. The two loops take turns
/// in short blocks, so that neither gets the quieter stretch of the machine.
/// </summary>
internal static class RenderBenchmark
{
    private const int WarmUpFrames = 120;
    /// <summary>
    /// Counted for each side: in blocks of 20 this makes 50 turns apiece.
    /// </summary>
    private const int Frames = 1000;
    private const int BlockFrames = 20;
    private const float Delta = 1f / 60f;

    /// <summary>
    /// Handed to RaylibWindow.Open as a callback. It ends the whole process, with the same code 2
    /// that Run returns when it gets no window.
    /// </summary>
    private static void NoWindow(string reason)
    {
        Console.Error.WriteLine($"render: no window ({reason}); run it under xvfb-run");
        Environment.Exit(2);
    }

    public static int Run(BenchArgs args)
    {
        var count = args.Int("sprites", 200);
        using var window = RaylibWindow.Open(new WindowSettings { Title = "Brumvale render bench", Width = GameLook.WindowWidth, Height = GameLook.WindowHeight, FrameCap = 0 }, new Log(), NoWindow, out var failure);
        if (window is null)
        {
            Console.Error.WriteLine($"render: no window ({failure}); run it under xvfb-run");
            return 2;
        }

        // Usings are disposed in reverse order, so the bare loop's target, the renderer and the
        // device all go before the window they depend on.
        using var graphics = new RaylibGraphicsDevice();
        using var renderer = new RaylibFrameRenderer(GameLook.Surfaces);
        var bench = new RenderBenchScene(graphics, count);
        var view = Letterbox.Fit(GameLook.Surfaces, window.Width, window.Height);
        var engine = new EngineFrame(bench.Scene, renderer, view);
        // The labels are laid out once here, which holds for the whole run because their text is
        // fixed when the scene is built.
        using var bare = new BareRenderLoop(bench, view, TextQuads(bench.Scene));
        var sides = new AlternatingBlocks(Frames, BlockFrames);
        sides.Run(WarmUpFrames, engine.Run, bare.Frame);
        var pass = TimeDrawPass(new RenderBenchScene(new HeadlessGraphicsDevice(), count).Scene);

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"render-draw-pass sprites={count} median_us={pass.PercentileMicroseconds(0.5):0.0} p99_us={pass.PercentileMicroseconds(0.99):0.0} alloc_bytes_per_frame={pass.AllocatedBytesPerFrame:0.#}"));
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"render sprites={count} jit={JitMode.Describe()} blocks={sides.Blocks}x{BlockFrames} median_ms={sides.A.PercentileMicroseconds(0.5) / 1000:0.000} p99_ms={sides.A.PercentileMicroseconds(0.99) / 1000:0.000} "
            + $"bare_median_ms={sides.B.PercentileMicroseconds(0.5) / 1000:0.000} bare_p99_ms={sides.B.PercentileMicroseconds(0.99) / 1000:0.000} "
            + $"bare_ratio={sides.RatioOfMedians:0.00} bare_ratio_spread={sides.RatioSpread} alloc_bytes_per_frame={sides.A.AllocatedBytesPerFrame:0.#}"));
        return 0;
    }

    /// <summary>A whole engine frame: the scene's frame (the animators advance), both draw lists, the backend, the swap.</summary>
    private sealed class EngineFrame(Scene scene, RaylibFrameRenderer renderer, Letterbox view)
    {
        private readonly DrawList _world = new();
        private readonly DrawList _canvas = new();

        public void Run()
        {
            // The step equals the bare loop's, so the animations on both sides advance at the same
            // rate.
            scene.RunFrame(Delta);
            // The lists are kept between frames and emptied first, or the last frame's commands
            // would be drawn again.
            _world.Clear();
            scene.Rendering.DrawWorld(_world);
            _canvas.Clear();
            scene.UI.Draw(_canvas);
            renderer.Draw(_world, _canvas, view);
            renderer.Present();
        }
    }

    /// <summary>The labels' glyphs as the interface lays them out: what a hand-written loop would work out once.</summary>
    private static DrawList TextQuads(Scene scene)
    {
        var canvas = new DrawList();
        scene.UI.Draw(canvas);
        return canvas;
    }

    /// <summary>The draw pass alone, into a list that only records.</summary>
    private static FrameTimer TimeDrawPass(Scene scene)
    {
        var world = new DrawList();
        var canvas = new DrawList();
        WarmUp.Run(WarmUpFrames, () =>
        {
            scene.RunFrame(Delta);
            world.Clear();
            scene.Rendering.DrawWorld(world);
            canvas.Clear();
            scene.UI.Draw(canvas);
        });

        var timer = new FrameTimer(Frames);
        timer.Begin();
        for (var i = 0; i < Frames; i++)
        {
            // Stays outside the timed span, so the times cover only filling the lists. The
            // allocation count runs from Begin to End and therefore includes this call.
            scene.RunFrame(Delta);
            var start = FrameTimer.FrameStart();
            world.Clear();
            scene.Rendering.DrawWorld(world);
            canvas.Clear();
            scene.UI.Draw(canvas);
            timer.FrameEnd(start);
        }

        timer.End();
        return timer;
    }
}

/// <summary>N animated sprites over four sorting layers, scattered over the view, from one atlas, and 20 labels.</summary>
internal sealed class RenderBenchScene
{
    public const int Kinds = 8;
    public const int FramesPerKind = 4;
    public const int Labels = 20;
    /// <summary>
    /// Listed back to front. The index is the layer number in BenchSprite and the bare loop sorts
    /// by it, so it must agree with the order given to Define.
    /// </summary>
    public static readonly string[] Layers = ["Back", SortingLayers.Default, "Mid", "Front"];

    public RenderBenchScene(IGraphicsDevice graphics, int count)
    {
        Scene = new Scene(new EngineServices(
            new Log(), new GameRandom(7), new PreferenceStore(), new ManualRealClock(),
            new FixedReachability(NetworkReachability.NotReachable), new SilentAudioDevice(), graphics, GameLook.Presentation));
        Scene.Rendering.SortingLayers.Define(Layers);
        var atlas = new SpriteAtlasBuilder(GameLook.WorldPixelsPerUnit);
        Clips = new Sprite[Kinds][];
        for (var k = 0; k < Kinds; k++)
        {
            var frames = new PixelImage[FramesPerKind];
            for (var f = 0; f < FramesPerKind; f++)
            {
                frames[f] = Picture(k, f);
            }

            Clips[k] = atlas.AddFrames($"kind{k}", frames);
        }

        // The bare loop reads its texture handle from these sprites, so it can only be created
        // once the atlas is built.
        atlas.Build(graphics);
        Scene.BeginBuild();
        Scene.CreateObject("camera").AddComponent<Camera2D>();
        // The fixed seed and the order of the draws give the same sprites for the same count;
        // adding or moving a Range call changes the whole scene.
        var random = new GameRandom(11);
        Sprites = new BenchSprite[count];
        for (var i = 0; i < count; i++)
        {
            // Kind and Layer serve as array indexes later. Centres stay within 8.2 by 4.5 units of
            // the middle, inside the half size of about 8.53 by 4.8 that the bare loop assumes for
            // the view.
            var s = new BenchSprite(
                random.Range(0, Kinds), random.Range(0, Layers.Length), random.Range(0, 10),
                random.Range(-8.2f, 8.2f), random.Range(-4.5f, 4.5f), random.Range(8f, 15f));
            Sprites[i] = s;
            var renderer = Scene.CreateObject("sprite").At(s.X, s.Y).AddComponent<SpriteRenderer>();
            renderer.SortingLayer = Layers[s.Layer];
            renderer.OrderInLayer = s.Order;
            var animator = renderer.SceneObject.AddComponent<Animator>();
            animator.AddClip(new AnimationClip("loop", Clips[s.Kind], s.Fps));
        }

        AddLabels();
        Scene.EndBuild();
    }

    public Scene Scene { get; }

    public Sprite[][] Clips { get; }

    public BenchSprite[] Sprites { get; }

    private void AddLabels()
    {
        var canvas = Scene.CreateObject("canvas").AddComponent<Canvas>().SceneObject;
        for (var i = 0; i < Labels; i++)
        {
            var label = Scene.CreateObject("label", canvas).AddComponent<Label>();
            // Label 19 gives 150461, reduced to 50461 and shown as 050461, so the scores keep six
            // digits and the texts one length.
            label.Text = string.Create(CultureInfo.InvariantCulture, $"LABEL {i:00} SCORE {i * 7919 % 100000:000000}");
            label.Scale = 1 + i % 2;
            // Two columns of ten rows: label 19 gets the offset 330, 316.
            label.Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 22), new Vector2(10 + i % 2 * 320, 10 + i / 2 * 34));
        }
    }

    private static PixelImage Picture(int kind, int frame)
    {
        var image = new PixelImage(16, 16);
        // With 8 kinds and 4 frames the channels peak at 228, 200 and 210. A tenth kind would take
        // red to 276, which the byte cast wraps to 20.
        var colour = new Color32((byte)(60 + kind * 24), (byte)(200 - kind * 20), (byte)(120 + frame * 30));
        // The radius cycles through 4 to 7, shifted by the kind: kind 3, frame 2 gives 5. Even at
        // 7 the disc leaves a one-pixel border in the 16 by 16 image, which gives the outline
        // room.
        var r = 4 + (frame + kind) % 4;
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                var dx = x - 7.5f;
                var dy = y - 7.5f;
                if (dx * dx + dy * dy <= r * r)
                {
                    image[x, y] = colour;
                }
            }
        }

        image.Outline(Brumvale.Art.Palette.Outline);
        return image;
    }
}

/// <summary>
/// Kind indexes Clips and Layer indexes Layers. Since this is a value type, cloning the array
/// copies the sprites themselves, and the bare loop can sort its copy without disturbing the
/// scene's.
/// </summary>
internal readonly record struct BenchSprite(int Kind, int Layer, int Order, float X, float Y, float Fps);
