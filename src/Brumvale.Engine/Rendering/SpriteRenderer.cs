using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Tweens;

namespace Brumvale.Engine.Rendering;

/// <summary>
/// Draws one sprite at its object's transform (position, rotation and scale apply), mirrored and tinted
/// as asked, on a sorting layer and at an order within it. Ties draw in creation order.
/// </summary>
public sealed class SpriteRenderer : Component, IFadeable
{
    private string _sortingLayerName = SortingLayers.Default;
    private int _layerVersion = -1;
    private int _layerIndex;

    public Sprite? Sprite { get; set; }

    /// <summary>Mirrors the picture left to right about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>Multiplies the picture's colours; its alpha fades it.</summary>
    public Color32 Color { get; set; } = Color32.White;

    public float Alpha
    {
        get => Color.Alpha;
        set => Color = Color.WithAlpha(value);
    }

    public string SortingLayer
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            _layerVersion = -1;
        }
    }

    /// <summary>Order within the sorting layer: higher draws later, over lower ones (clamped to 16 bits).</summary>
    public int OrderInLayer { get; set; }

    /// <summary>The world-space box around the drawn picture; a point at the position when there is no sprite.</summary>
    public Bounds2D Bounds
    {
        get
        {
            var world = Transform.World;
            if (Sprite is null)
            {
                var p = new Vector2(world.M31, world.M32);
                return new Bounds2D(p, p);
            }

            SpriteGeometry.LocalRect(Sprite, FlipX, FlipY, out var min, out var max);
            var a = Vector2.Transform(min, world);
            var b = Vector2.Transform(max, world);
            var c = Vector2.Transform(new Vector2(min.X, max.Y), world);
            var d = Vector2.Transform(new Vector2(max.X, min.Y), world);
            return new Bounds2D(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Creation order, the last tie-break of the drawing order.</summary>
    internal int Sequence { get; set; }

    /// <summary>Where this renderer sits in the render list, for removal without a search.</summary>
    internal int Slot { get; set; } = -1;

    internal int LayerIndex(SortingLayers layers)
    {
        if (_layerVersion != layers.Version)
        {
            _layerIndex = layers.Resolve(_sortingLayerName);
            _layerVersion = layers.Version;
        }

        return _layerIndex;
    }

    internal override void OnAttached() => Scene.Rendering.AddRenderer(this);

    internal override void OnDetached() => Scene.Rendering.RemoveRenderer(this);
}
