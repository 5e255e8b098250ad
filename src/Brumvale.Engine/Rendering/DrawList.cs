namespace Brumvale.Engine.Rendering;

/// <summary>A reusable list of draw commands for one surface; clearing keeps its storage.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>
    /// Write through the reference before the next Add, which may move the items to a larger array.
    /// </summary>
    public ref DrawCommand Add()
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        ref var slot = ref _items[Count++];
        // Clear only resets Count, so a reused slot still holds its old command, Texture and
        // Rotation included.
        slot = default;
        return ref slot;
    }

    public void AddRect(float x, float y, float width, float height, Color32 color)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.Rect;
        c.DstX = x;
        c.DstY = y;
        c.DstW = width;
        c.DstH = height;
        c.Tint = color;
    }

    /// <summary>
    /// Whether the last thing drawn is one opaque rectangle over the whole surface of this size, so nothing drawn
    /// before it, on this list or under it, is seen.
    /// </summary>
    public bool EndsCovered(float width, float height)
    {
        if (Count == 0)
        {
            return false;
        }

        ref readonly var last = ref _items[Count - 1];
        return last.Kind == DrawKind.Rect && last.Tint.A == 255
            && last.DstX <= 0 && last.DstY <= 0 && last.DstX + last.DstW >= width && last.DstY + last.DstH >= height;
    }

    public void AddQuad(Sprite sprite, float x, float y, float width, float height, Color32 tint, bool flipX = false, bool flipY = false)
    {
        ref var c = ref Add();
        c.SetQuad(sprite, x, y, width, height, tint, flipX, flipY);
    }
}
