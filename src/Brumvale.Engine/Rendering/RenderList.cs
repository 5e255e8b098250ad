using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Rendering;

/// <summary>
/// Everything the scene draws: cameras and sprite renderers, kept registered as they come and go.
/// Drawing the world walks the renderers, drops what the view cannot show, sorts by sorting layer,
/// order in layer and creation order, and issues one quad each; it allocates nothing once warmed up.
/// </summary>
public sealed class RenderList
{
    private readonly List<Camera2D> _cameras = [];
    private readonly List<SpriteRenderer> _renderers = [];
    private ulong[] _keys = new ulong[256];
    private int[] _order = new int[256];
    private DrawCommand[] _placed = new DrawCommand[256];
    private Camera2D? _mainCamera;
    private int _nextSequence;

    internal RenderList(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The camera the world is drawn through: the one set here, else the first active camera.</summary>
    public Camera2D? MainCamera
    {
        get
        {
            if (_mainCamera is { IsActiveAndEnabled: true })
            {
                return _mainCamera;
            }

            for (var i = 0; i < _cameras.Count; i++)
            {
                if (_cameras[i].IsActiveAndEnabled)
                {
                    return _cameras[i];
                }
            }

            return null;
        }
        set => _mainCamera = value;
    }

    public int RendererCount => _renderers.Count;

    /// <summary>Appends the world, as seen by the main camera, to the world surface's list (nothing without a camera).</summary>
    public void DrawWorld(DrawList list)
    {
        var camera = MainCamera;
        if (camera is null)
        {
            return;
        }

        list.AddRect(0, 0, camera.Layout.WorldWidth, camera.Layout.WorldHeight, camera.Background);
        var view = new SpriteProjection(camera);
        EnsureCapacity(_renderers.Count);
        var count = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r.Sprite is null || r.Color.A == 0 || !r.IsActiveAndEnabled || !view.Project(r, ref _placed[count]))
            {
                continue;
            }

            _keys[count] = SortKey(r.LayerIndex(SortingLayers), r.OrderInLayer, r.Sequence);
            _order[count] = count;
            count++;
        }

        Array.Sort(_keys, _order, 0, count);
        for (var i = 0; i < count; i++)
        {
            list.Add() = _placed[_order[i]];
        }
    }

    internal void AddCamera(Camera2D camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera2D camera)
    {
        _cameras.Remove(camera);
        if (ReferenceEquals(_mainCamera, camera))
        {
            _mainCamera = null;
        }
    }

    internal void AddRenderer(SpriteRenderer renderer)
    {
        renderer.Sequence = _nextSequence++;
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void RemoveRenderer(SpriteRenderer renderer)
    {
        var slot = renderer.Slot;
        if (slot < 0)
        {
            return;
        }

        // The walk order does not matter (the sort decides), so the last renderer fills the hole.
        var last = _renderers[^1];
        _renderers[slot] = last;
        last.Slot = slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.Slot = -1;
    }

    /// <summary>Layer, then order in layer, then creation order, packed so a plain integer sort orders them.</summary>
    internal static ulong SortKey(int layer, int order, int sequence)
    {
        var biasedOrder = (ulong)(Math.Clamp(order, short.MinValue, short.MaxValue) - short.MinValue);
        return ((ulong)(uint)layer << 48) | (biasedOrder << 32) | (uint)sequence;
    }

    private void EnsureCapacity(int count)
    {
        if (_keys.Length >= count)
        {
            return;
        }

        var size = Math.Max(count, _keys.Length * 2);
        _keys = new ulong[size];
        _order = new int[size];
        _placed = new DrawCommand[size];
    }
}
