using System.ComponentModel;

namespace Brumvale.Engine.Scenes;

/// <summary>
/// What each component class declares itself (hooks it overrides, operations callable by name), filled at load
/// time by code the build writes for every assembly, so no reflection is needed to find them.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static class ComponentTable
{
    private static readonly Dictionary<Type, (ComponentHooks Hooks, ComponentOperation[] Operations)> Declared = [];

    public static void Register(Type type, ComponentHooks hooks, ComponentOperation[] operations)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(operations);
        lock (Declared)
        {
            Declared[type] = (hooks, operations);
        }
    }

    internal static bool TryGet(Type type, out ComponentHooks hooks, out ComponentOperation[] operations)
    {
        lock (Declared)
        {
            var found = Declared.TryGetValue(type, out var entry);
            (hooks, operations) = entry;
            operations ??= [];
            return found;
        }
    }
}
