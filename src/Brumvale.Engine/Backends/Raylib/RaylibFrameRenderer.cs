using System.Numerics;
using Brumvale.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Draws a frame: the world list into the low-resolution target, that target scaled into the view with
/// point filtering, then the interface list at window resolution over the same view, bars in the surfaces' bar colour.
/// </summary>
public sealed class RaylibFrameRenderer : IDisposable
{
    private readonly Color _bars;
    private readonly RenderTexture2D _target;
    private readonly SurfaceLayout _surfaces;

    public RaylibFrameRenderer(SurfaceLayout surfaces)
    {
        _surfaces = surfaces;
        _bars = ToRaylib(surfaces.Bars);
        _target = LoadRenderTexture(surfaces.WorldWidth, surfaces.WorldHeight);
        SetTextureFilter(_target.Texture, TextureFilter.Point);
    }

    /// <summary>Draws everything of the frame; <see cref="Present"/> shows it.</summary>
    public void Draw(DrawList world, DrawList canvas, in Letterbox view)
    {
        BeginTextureMode(_target);
        ClearBackground(_bars);
        Issue(world.Commands, 1f, 0f, 0f, snap: false);
        EndTextureMode();

        BeginDrawing();
        ClearBackground(_bars);
        if (view.WorldScale <= 0)
        {
            return;
        }

        // Render targets are stored bottom up: a negative source height turns them right way round.
        DrawTexturePro(
            _target.Texture,
            new Rectangle(0, 0, _surfaces.WorldWidth, -_surfaces.WorldHeight),
            new Rectangle(view.ViewX, view.ViewY, view.ViewWidth, view.ViewHeight),
            Vector2.Zero,
            0,
            Color.White);
        BeginScissorMode((int)view.ViewX, (int)view.ViewY, (int)MathF.Ceiling(view.ViewWidth), (int)MathF.Ceiling(view.ViewHeight));
        Issue(canvas.Commands, view.CanvasScale, view.ViewX, view.ViewY, snap: true);
        EndScissorMode();
    }

    /// <summary>Swaps the frame onto the screen, waits for the frame cap and reads new input events.</summary>
    public void Present() => EndDrawing();

    public void Dispose() => UnloadRenderTexture(_target);

    internal static Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Issues commands scaled and offset onto the current surface. Snapping puts the edges of unrotated
    /// pictures on whole pixels, so the interface stays crisp at any scale.
    /// </summary>
    private static void Issue(ReadOnlySpan<DrawCommand> commands, float scale, float offsetX, float offsetY, bool snap)
    {
        foreach (ref readonly var c in commands)
        {
            var left = (c.DstX - c.Origin.X) * scale + offsetX;
            var top = (c.DstY - c.Origin.Y) * scale + offsetY;
            var width = c.DstW * scale;
            var height = c.DstH * scale;
            Rectangle dst;
            Vector2 origin;
            if (c.Rotation == 0)
            {
                if (snap)
                {
                    var right = MathF.Round(left + width);
                    var bottom = MathF.Round(top + height);
                    left = MathF.Round(left);
                    top = MathF.Round(top);
                    width = right - left;
                    height = bottom - top;
                }

                dst = new Rectangle(left, top, width, height);
                origin = Vector2.Zero;
            }
            else
            {
                origin = c.Origin * scale;
                dst = new Rectangle(left + origin.X, top + origin.Y, width, height);
            }

            if (c.Kind == DrawKind.Rect)
            {
                DrawRectanglePro(dst, origin, c.Rotation, ToRaylib(c.Tint));
            }
            else if (c.Texture is { } texture)
            {
                DrawTexturePro(RaylibGraphicsDevice.Resolve(texture), new Rectangle(c.SrcX, c.SrcY, c.SrcW, c.SrcH), dst, origin, c.Rotation, ToRaylib(c.Tint));
            }
        }
    }
}
