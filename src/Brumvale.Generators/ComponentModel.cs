/*
 * Reduces a Roslyn class symbol to the strings a generated component table needs: its full name, a
 * flags expression and a list of method names. IsComponent and Unreachable answer whether a class
 * belongs in the table and can be named there; From repeats neither check, so ask them first. The
 * private constructor leaves From as the way to build a model.
 */
using Microsoft.CodeAnalysis;

namespace Brumvale.Generators;

/// <summary>What the table needs of one component class: the hooks it overrides and its callable operations.</summary>
internal sealed class ComponentModel
{
    private const string ComponentName = "global::Brumvale.Engine.Scenes.Component";

    private static readonly string[] PlainHooks = ["OnFrame", "OnPhysicsStep"];
    private static readonly string[] ContactHooks = ["OnContactBegin", "OnContactStay", "OnTriggerEnter"];

    private ComponentModel(string typeName, string hooks, IReadOnlyList<string> operations)
    {
        TypeName = typeName;
        Hooks = hooks;
        Operations = operations;
    }

    public string TypeName { get; }

    /// <summary>The flags expression of the overridden hooks.</summary>
    public string Hooks { get; }

    public IReadOnlyList<string> Operations { get; }

    /// <summary>
    /// Starts at the base type, so Component itself is not counted, while indirect descendants are.
    /// Bases are compared by fully qualified name, as text.
    /// </summary>
    public static bool IsComponent(INamedTypeSymbol type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat) == ComponentName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Why the generated table cannot name this class, or null when it can.</summary>
    public static string? Unreachable(INamedTypeSymbol type)
    {
        // Checks the enclosing types too, since a public class nested in a private one is still
        // out of the table's reach.
        for (var t = type; t is not null; t = t.ContainingType)
        {
            if (t.IsGenericType)
            {
                return "a generic component (or one nested in a generic class) cannot be listed";
            }

            if (t.IsFileLocal || t.DeclaredAccessibility is Accessibility.Private or Accessibility.Protected
                    or Accessibility.ProtectedAndInternal)
            {
                return "make it internal or public so the component table can name it";
            }
        }

        return null;
    }

    public static ComponentModel From(INamedTypeSymbol type)
    {
        var hooks = new List<string>();
        var operations = new List<string>();
        // GetMembers gives only what this class declares itself, so inherited hooks and operations
        // are not in the model.
        foreach (var member in type.GetMembers())
        {
            if (member is not IMethodSymbol method || method.IsStatic)
            {
                continue;
            }

            if (method.IsOverride && IsHook(method))
            {
                // Dropping the leading "On" gives the flag's name: OnFrame becomes
                // ComponentHooks.Frame. Renaming a hook therefore means renaming its flag.
                hooks.Add("global::Brumvale.Engine.Scenes.ComponentHooks." + method.Name.Substring(2));
            }

            // An overridden OnFrame passes this test as well, so it lands in both lists.
            if (method.MethodKind == MethodKind.Ordinary && method.ReturnsVoid && method.Parameters.Length == 0
                && method.Arity == 0 && !method.IsAbstract && !operations.Contains(method.Name))
            {
                operations.Add(method.Name);
            }
        }

        var flags = hooks.Count == 0 ? "global::Brumvale.Engine.Scenes.ComponentHooks.None" : string.Join(" | ", hooks);
        return new ComponentModel(type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat), flags, operations);
    }

    private static bool IsHook(IMethodSymbol method)
    {
        // The parameter count picks the list, so an OnFrame overload with one parameter is no
        // hook.
        if (method.Parameters.Length == 0)
        {
            return Array.IndexOf(PlainHooks, method.Name) >= 0;
        }

        return method.Parameters.Length == 1 && Array.IndexOf(ContactHooks, method.Name) >= 0;
    }
}
