namespace Brumvale.Engine.Scenes;

/// <summary>
/// What the runtime knows about one component type, worked out once from the table of its class and its base
/// classes: which hooks it overrides (so components that do not tick cost nothing) and its operations callable
/// by name (the most derived declaration wins).
/// </summary>
internal sealed class ComponentTypeInfo
{
    private static readonly Dictionary<Type, ComponentTypeInfo> Known = [];

    private readonly Dictionary<string, Action<Component>> _operations = new(StringComparer.Ordinal);
    private readonly ComponentHooks _hooks;

    private ComponentTypeInfo(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (!ComponentTable.TryGet(t, out var hooks, out var operations))
            {
                throw new InvalidOperationException(
                    $"{t.FullName} is missing from the component table: its project must reference Brumvale.Generators as an analyzer.");
            }

            _hooks |= hooks;
            foreach (var op in operations)
            {
                _operations.TryAdd(op.Name, op.Call);
            }
        }
    }

    public bool HasFrame => (_hooks & ComponentHooks.Frame) != 0;

    public bool HasPhysicsStep => (_hooks & ComponentHooks.PhysicsStep) != 0;

    public bool HasContactBegin => (_hooks & ComponentHooks.ContactBegin) != 0;

    public bool HasContactStay => (_hooks & ComponentHooks.ContactStay) != 0;

    public bool HasTriggerEnter => (_hooks & ComponentHooks.TriggerEnter) != 0;

    /// <summary>Scenes on other threads (tests run side by side) share this table, so it is locked.</summary>
    public static ComponentTypeInfo Of(Type type)
    {
        lock (Known)
        {
            if (!Known.TryGetValue(type, out var info))
            {
                info = new ComponentTypeInfo(type);
                Known[type] = info;
            }

            return info;
        }
    }

    public Action<Component>? FindOperation(string name) => _operations.GetValueOrDefault(name);
}
