using System.Runtime.CompilerServices;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Scenes;

/// <summary>
/// One behaviour or engine part attached to a scene object.
/// Lifecycle, in order: <see cref="OnCreate"/> once when its object tree is created (after every field is set);
/// <see cref="OnStart"/> once, before its first <see cref="OnPhysicsStep"/> or <see cref="OnFrame"/>, only while active;
/// then <see cref="OnPhysicsStep"/> at the fixed rate and <see cref="OnFrame"/> once per frame while active and enabled;
/// <see cref="OnDisable"/> when it, its object or an ancestor is switched off.
/// A component that does not override a per-frame hook is never visited for it.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public Scene Scene => SceneObject.Scene;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_sceneObject is null || !_sceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                HandleBecameActive();
            }
            else
            {
                InvokeDisable();
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && _sceneObject is { ActiveInHierarchy: true };

    internal ComponentTypeInfo TypeInfo { get; private set; } = null!;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>Creation hook: runs once, when the object tree is built and every field is set.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>First-frame hook: runs once before the first frame tick or physics step, only once active.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Frame tick.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Physics step, at the fixed rate.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>Disable hook: the component, its object or an ancestor was switched off.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>The component became active and enabled again after being off.</summary>
    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnContactBegin(SceneObject other)
    {
    }

    protected internal virtual void OnContactStay(SceneObject other)
    {
    }

    protected internal virtual void OnTriggerEnter(SceneObject other)
    {
    }

    /// <summary>
    /// Starts a timed routine on this component; its first step runs inside this call.
    /// The routine's name is the called method's name, so it can be stopped by name.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine, [CallerArgumentExpression(nameof(routine))] string name = "")
        => Scene.Routines.Start(this, routine, RoutineNames.Normalize(name));

    public void StopRoutine(RoutineHandle handle) => Scene.Routines.Stop(handle);

    /// <summary>Stops every routine of this component started under this name.</summary>
    public void StopRoutine(string name) => Scene.Routines.StopByName(this, name);

    public void StopAllRoutines() => Scene.Routines.StopAllOf(this);

    /// <summary>Calls one of this component's own parameterless operations by name after some game seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => Scene.DelayedCalls.Schedule(this, methodName, delaySeconds);

    public void CancelInvoke(string methodName) => Scene.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => Scene.DelayedCalls.CancelAll(this);

    public bool IsInvoking(string methodName) => Scene.DelayedCalls.IsPending(this, methodName);

    public static void Destroy(SceneObject target) => target.Scene.Destroy(target);

    /// <summary>Engine parts hook their registration here (renderers, bodies, widgets).</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Engine parts drop their registration here when their object is destroyed.</summary>
    internal virtual void OnDetached()
    {
    }

    internal void Bind(SceneObject owner)
    {
        _sceneObject = owner;
        TypeInfo = ComponentTypeInfo.Of(GetType());
        OnAttached();
    }

    internal void HandleBecameActive()
    {
        if (!_enabled)
        {
            return;
        }

        if (Created && !Started)
        {
            Scene.QueueStart(this);
        }

        if (Started)
        {
            OnEnable();
        }
    }

    internal void HandleBecameInactive()
    {
        if (_enabled)
        {
            InvokeDisable();
        }
    }

    private void InvokeDisable()
    {
        if (Created)
        {
            OnDisable();
        }
    }
}
