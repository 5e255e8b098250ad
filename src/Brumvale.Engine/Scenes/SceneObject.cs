/*
 * Holds one node of the scene tree and keeps its effective active state in step with its
 * ancestors. The tree links live in the Transform, so parent and child lookups go through it,
 * while the components sit in a list here in the order they were attached. Attaching binds a
 * component and hands it to the Scene, which decides when its creation hook runs. SetActive and
 * SetParent both end in RefreshActive, which pushes a change down the subtree. Destruction is
 * driven by Scene.Destroy, through CollectTree and MarkDestroyed; the object stays in the scene's
 * list until the end of the frame.
 */
using System.Numerics;

namespace Brumvale.Engine.Scenes;

/// <summary>
/// An object in the scene: a name, a tag, an active flag, a transform and its components.
/// Deactivating it stops its components and hides it and everything below it.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    /// <summary>
    /// This object's own switch, kept apart from ActiveInHierarchy so that a child switched off by
    /// itself stays off when its parent comes back.
    /// </summary>
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active; false once destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; internal set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        // Outside a build the creation hook runs inside this call, so fields the caller sets on
        // the returned component come too late for it. Between BeginBuild and EndBuild the hook
        // waits until the outermost build ends.
        Attach(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>This object's component, else the first in its children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active either.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, parents before their children, so a caller reusing
    /// a list must empty it first.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match)
            {
                results.Add(match);
            }
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Finds a descendant by name (depth first); a path "a/b" walks one name per level.</summary>
    public SceneObject? FindChild(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var head = slash < 0 ? path : path[..slash];
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (string.Equals(child.Name, head, StringComparison.Ordinal))
            {
                // The first child with a matching name decides the result: for "door/handle" the
                // search goes on with "handle" under that child, and a second child named "door"
                // is not tried if it fails.
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
            }
        }

        return null;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        Transform.SetParent(parent?.Transform, keepWorldPosition);
        // Must follow the transform's change, because the active state is worked out from the new
        // parent.
        RefreshActive();
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActive();
    }

    public override string ToString() => Name;

    internal void RefreshActive()
    {
        // With the parent off, switching a child from on to off leaves this false both times, so
        // the method returns early and no component is told.
        var now = !IsDestroyed && _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            return;
        }

        // Set before the components and children are visited, because each child reads its
        // parent's value in its own refresh.
        ActiveInHierarchy = now;
        if (!now)
        {
            // Reactivating does not restart these routines here; whoever needs them must start
            // them again.
            Scene.Routines.StopAllOn(this);
        }

        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (now)
            {
                component.HandleBecameActive();
            }
            else
            {
                component.HandleBecameInactive();
            }
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.RefreshActive();
        }
    }

    internal void DispatchContactBegin(SceneObject other)
    {
        // The conditions are checked again before each component, so a handler that destroys or
        // deactivates this object keeps the remaining ones from being called.
        for (var i = 0; i < _components.Count && !IsDestroyed && ActiveInHierarchy; i++)
        {
            var c = _components[i];
            if (c.TypeInfo.HasContactBegin && c.Enabled)
            {
                c.OnContactBegin(other);
            }
        }
    }

    internal void DispatchContactStay(SceneObject other)
    {
        for (var i = 0; i < _components.Count && !IsDestroyed && ActiveInHierarchy; i++)
        {
            var c = _components[i];
            if (c.TypeInfo.HasContactStay && c.Enabled)
            {
                c.OnContactStay(other);
            }
        }
    }

    internal void DispatchTriggerEnter(SceneObject other)
    {
        for (var i = 0; i < _components.Count && !IsDestroyed && ActiveInHierarchy; i++)
        {
            var c = _components[i];
            if (c.TypeInfo.HasTriggerEnter && c.Enabled)
            {
                c.OnTriggerEnter(other);
            }
        }
    }

    /// <summary>
    /// Adds inactive objects too, and does not clear the list.
    /// </summary>
    internal void CollectTree(List<SceneObject> into)
    {
        into.Add(this);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.CollectTree(into);
        }
    }

    internal void MarkDestroyed()
    {
        // Sets both flags directly instead of calling RefreshActive, so components get no second
        // notice after the OnDisable calls in Scene.Destroy. It covers this object alone;
        // Scene.Destroy calls it for each object in the collected tree.
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }

    internal IReadOnlyList<Component> ComponentsInternal => _components;

    private void Attach(Component component)
    {
        component.Bind(this);
        // Added before the scene is told, so the creation hook can already find the component
        // through GetComponent.
        _components.Add(component);
        Scene.ComponentAdded(component);
    }

    /// <summary>Convenience for the scene builders: set a world position and return this object.</summary>
    public SceneObject At(float x, float y)
    {
        Transform.Position = new Vector3(x, y, 0);
        return this;
    }
}
