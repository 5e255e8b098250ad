namespace Brumvale.Engine.Scenes;

/// <summary>Components that want one hook each frame or step; safe to add to and remove from while walking it.</summary>
internal sealed class TickList
{
    private readonly List<Component?> _items = [];
    private int _holes;

    public int Count => _items.Count;

    public Component? this[int index] => _items[index];

    public void Add(Component component) => _items.Add(component);

    public void Remove(Component component)
    {
        var i = _items.IndexOf(component);
        if (i >= 0)
        {
            _items[i] = null;
            _holes++;
        }
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        _items.RemoveAll(static c => c is null);
        _holes = 0;
    }
}
