using System.Reflection;

namespace Brumvale.Engine.Scenes;

/// <summary>
/// What the runtime knows about one component type, worked out once: which hooks it overrides
/// (so components that do not tick cost nothing) and its operations callable by name.
/// </summary>
internal sealed class ComponentTypeInfo
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<Type, ComponentTypeInfo> Known = [];
    private static readonly MethodInfo WrapMethod =
        typeof(ComponentTypeInfo).GetMethod(nameof(Wrap), BindingFlags.Static | BindingFlags.NonPublic)!;

    private readonly Dictionary<string, Action<Component>> _operations = new(StringComparer.Ordinal);

    private ComponentTypeInfo(Type type)
    {
        HasFrame = Overrides(type, nameof(Component.OnFrame));
        HasPhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep));
        HasContactBegin = Overrides(type, nameof(Component.OnContactBegin));
        HasContactStay = Overrides(type, nameof(Component.OnContactStay));
        HasTriggerEnter = Overrides(type, nameof(Component.OnTriggerEnter));
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (method.ReturnType == typeof(void) && method.GetParameters().Length == 0
                    && !method.IsGenericMethodDefinition && !method.IsSpecialName
                    && !_operations.ContainsKey(method.Name))
                {
                    var wrap = WrapMethod.MakeGenericMethod(t);
                    _operations[method.Name] = (Action<Component>)wrap.Invoke(null, [method])!;
                }
            }
        }
    }

    public bool HasFrame { get; }

    public bool HasPhysicsStep { get; }

    public bool HasContactBegin { get; }

    public bool HasContactStay { get; }

    public bool HasTriggerEnter { get; }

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

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, Instance, null, hook.StartsWith("OnContact", StringComparison.Ordinal) || hook == nameof(Component.OnTriggerEnter) ? [typeof(SceneObject)] : Type.EmptyTypes, null);
        return method is not null && method.DeclaringType != typeof(Component);
    }

    private static Action<Component> Wrap<T>(MethodInfo method)
        where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return component => call((T)component);
    }
}
