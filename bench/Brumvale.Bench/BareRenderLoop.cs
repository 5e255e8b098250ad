/*
 * Draws a fixed set of sprites and texts straight through Raylib. The constructor sorts a copy of
 * the sprites, turns the text commands into window rectangles and loads an off-screen target.
 * Frame then moves the clock on and has Draw paint the sprites into that target, stretch it over
 * the window and lay the glyphs on top. A Raylib window must be open from construction until
 * Dispose.
 */
using System.Numerics;
using Brumvale.Engine.Backends.Raylib;
using Brumvale.Engine.Rendering;
using Brumvale.Stage;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Bench;

/// <summary>
/// What the render benchmark compares the engine with: the same sprites, atlas, target and view drawn by a
/// plain Raylib loop written by hand (sorted once, frames picked by time, positions snapped, no scene), and the
/// same texts as glyph quads laid out once.
/// </summary>
internal sealed class BareRenderLoop : IDisposable
{
    private readonly RenderTexture2D _target;
    private readonly Letterbox _view;
    private readonly BenchSprite[] _sprites;
    private readonly Sprite[][] _clips;
    private readonly Texture2D _atlas;
    private readonly (Texture2D Texture, Rectangle Src, Rectangle Dst, Color Tint)[] _glyphs;
    private float _time;

    public BareRenderLoop(RenderBenchScene bench, Letterbox view, DrawList texts)
    {
        _view = view;
        _clips = bench.Clips;
        // Wraps the handle of the first clip's first sprite and loads nothing. Draw cuts every
        // sprite from this texture, so all clips must lie on the same atlas.
        _atlas = new Texture2D
        {
            Id = (uint)_clips[0][0].Texture.Handle,
            Width = _clips[0][0].Texture.Width,
            Height = _clips[0][0].Texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        _sprites = (BenchSprite[])bench.Sprites.Clone();
        var keys = new long[_sprites.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Layer weighs most, then order, then the index, which keeps ties in their given order
            // although Array.Sort is not stable. Orders must stay within 0 to 255, or they spill
            // into the layer's bits.
            keys[i] = ((long)_sprites[i].Layer << 40) | ((long)_sprites[i].Order << 32) | (uint)i;
        }

        Array.Sort(keys, _sprites);
        _glyphs = new (Texture2D, Rectangle, Rectangle, Color)[texts.Count];
        var s = view.CanvasScale;
        for (var i = 0; i < texts.Count; i++)
        {
            var c = texts.Commands[i];
            // Canvas units become window pixels here, once: with a scale of 2 and ViewX 10, a DstX
            // of 30 lands at 70.
            _glyphs[i] = (
                RaylibGraphicsDevice.Resolve(c.Texture!),
                new Rectangle(c.SrcX, c.SrcY, c.SrcW, c.SrcH),
                new Rectangle(view.ViewX + c.DstX * s, view.ViewY + c.DstY * s, c.DstW * s, c.DstH * s),
                RaylibFrameRenderer.ToRaylib(c.Tint));
        }

        _target = LoadRenderTexture(GameLook.WorldWidth, GameLook.WorldHeight);
        SetTextureFilter(_target.Texture, TextureFilter.Point);
    }

    public void Dispose() => UnloadRenderTexture(_target);

    /// <summary>One frame, a sixtieth of a second after the last.</summary>
    public void Frame()
    {
        _time += 1f / 60f;
        Draw(_time);
    }

    private void Draw(float time)
    {
        const float ppu = GameLook.WorldPixelsPerUnit;
        BeginTextureMode(_target);
        ClearBackground(RaylibFrameRenderer.ToRaylib(GameLook.Surfaces.Bars));
        DrawRectangle(0, 0, GameLook.WorldWidth, GameLook.WorldHeight, new Color(11, 14, 31, 255));
        foreach (var s in _sprites)
        {
            var clip = _clips[s.Kind];
            // At 1.5 seconds and 8 frames a second the step is 12, which in a clip of 5 sprites
            // wraps to index 2.
            var sprite = clip[(int)(time * s.Fps) % clip.Length];
            var x = MathF.Round((s.X + 8.5333333f) * ppu - sprite.Width * 0.5f);
            // World y grows upwards and pixel y downwards, hence the subtraction.
            var y = MathF.Round((4.8f - s.Y) * ppu - sprite.Height * 0.5f);
            DrawTexturePro(_atlas, new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height), new Rectangle(x, y, sprite.Width, sprite.Height), Vector2.Zero, 0, Color.White);
        }

        EndTextureMode();
        BeginDrawing();
        ClearBackground(RaylibFrameRenderer.ToRaylib(GameLook.Surfaces.Bars));
        // Render textures are stored bottom row first, so the negative source height turns the
        // picture upright.
        DrawTexturePro(
            _target.Texture,
            new Rectangle(0, 0, GameLook.WorldWidth, -GameLook.WorldHeight),
            new Rectangle(_view.ViewX, _view.ViewY, _view.ViewWidth, _view.ViewHeight),
            Vector2.Zero,
            0,
            Color.White);
        foreach (var (texture, src, dst, tint) in _glyphs)
        {
            DrawTexturePro(texture, src, dst, Vector2.Zero, 0, tint);
        }

        EndDrawing();
    }
}
