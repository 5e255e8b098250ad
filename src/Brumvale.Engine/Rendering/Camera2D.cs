using System.Numerics;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Rendering;

/// <summary>
/// The world camera: orthographic, centred on its object's position (a shake moves that transform),
/// showing <see cref="ViewHeight"/> world units of height in the low-resolution target.
/// </summary>
public sealed class Camera2D : Component
{
    private float? _viewHeight;

    /// <summary>World units from the bottom of the view to its top (by default the target at the surfaces' own pixels per unit).</summary>
    public float ViewHeight
    {
        get => _viewHeight ?? Layout.WorldHeight / Layout.WorldPixelsPerUnit;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _viewHeight = value;
        }
    }

    public float ViewWidth => ViewHeight * Layout.WorldWidth / Layout.WorldHeight;

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => Layout.WorldHeight / ViewHeight;

    /// <summary>What the world target is cleared to before the sprites.</summary>
    public Color32 Background { get; set; } = Color32.Black;

    /// <summary>The surfaces of the scene the camera films.</summary>
    public SurfaceLayout Layout => Scene.Services.Surfaces;

    public Vector2 Center
    {
        get
        {
            var world = Transform.World;
            return new Vector2(world.M31, world.M32);
        }
    }

    /// <summary>The part of the world the view shows.</summary>
    public Bounds2D ViewBounds
    {
        get
        {
            var half = new Vector2(ViewWidth, ViewHeight) * 0.5f;
            var c = Center;
            return new Bounds2D(c - half, c + half);
        }
    }

    /// <summary>World units (y up) to world target pixels (y down, from the top left).</summary>
    public Vector2 WorldToTarget(Vector2 world)
    {
        var c = Center;
        var ppu = PixelsPerUnit;
        return new Vector2(
            (world.X - c.X) * ppu + Layout.WorldWidth * 0.5f,
            (c.Y - world.Y) * ppu + Layout.WorldHeight * 0.5f);
    }

    public Vector2 TargetToWorld(Vector2 target)
    {
        var c = Center;
        var ppu = PixelsPerUnit;
        return new Vector2(
            c.X + (target.X - Layout.WorldWidth * 0.5f) / ppu,
            c.Y - (target.Y - Layout.WorldHeight * 0.5f) / ppu);
    }

    /// <summary>World units to interface canvas units, for a widget that follows something in the world.</summary>
    public Vector2 WorldToCanvas(Vector2 world) => WorldToTarget(world) * Layout.CanvasPerTarget;

    public Vector2 CanvasToWorld(Vector2 canvas) => TargetToWorld(canvas / Layout.CanvasPerTarget);

    internal override void OnAttached() => Scene.Rendering.AddCamera(this);

    internal override void OnDetached() => Scene.Rendering.RemoveCamera(this);
}
