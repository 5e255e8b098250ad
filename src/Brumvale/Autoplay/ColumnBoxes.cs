using Brumvale.Engine.Physics;
using Brumvale.Game.Hazards;

namespace Brumvale.Autoplay;

/// <summary>
/// The solid box of every column in the spawner's pool, looked up when the pool is made anew rather than in
/// every frame. A column carries one box, on its picture.
/// </summary>
internal sealed class ColumnBoxes
{
    private readonly List<BoxCollider2D?> _boxes = [];
    private ColumnScript[]? _pool;

    public BoxCollider2D? this[int index] => _boxes[index];

    public void Follow(ColumnScript[] pool)
    {
        if (ReferenceEquals(pool, _pool))
        {
            return;
        }

        _pool = pool;
        _boxes.Clear();
        foreach (var column in pool)
        {
            _boxes.Add(column.SceneObject.GetComponentInChildren<BoxCollider2D>(includeInactive: true));
        }
    }
}
