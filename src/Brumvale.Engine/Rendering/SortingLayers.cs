namespace Brumvale.Engine.Rendering;

/// <summary>
/// The scene's sorting layers in drawing order, back to front. A renderer naming a layer that is not
/// defined draws in <see cref="Default"/>.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal) { [Default] = 0 };

    /// <summary>Bumped by every redefinition, so renderers know to look their layer up again.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets the drawing order, back to front; <see cref="Default"/> goes first unless it is named.</summary>
    public void Define(params string[] namesInDrawOrder)
    {
        _index.Clear();
        if (Array.IndexOf(namesInDrawOrder, Default) < 0)
        {
            Append(Default);
        }

        foreach (var name in namesInDrawOrder)
        {
            if (_index.ContainsKey(name))
            {
                throw new ArgumentException($"Sorting layer \"{name}\" is named twice.", nameof(namesInDrawOrder));
            }

            Append(name);
        }

        Version++;
    }

    /// <summary>The layer's place in the drawing order, or -1 when it is not defined.</summary>
    public int IndexOf(string name) => _index.TryGetValue(name, out var i) ? i : -1;

    /// <summary>Where a renderer on this layer draws: its place, or the default layer's.</summary>
    internal int Resolve(string name) => _index.TryGetValue(name, out var i) ? i : _index[Default];

    private void Append(string name) => _index[name] = _index.Count;
}
