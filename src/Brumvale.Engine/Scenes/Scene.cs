using System.Numerics;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Input;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Engine.Tweens;
using Brumvale.Engine.UI;

namespace Brumvale.Engine.Scenes;

/// <summary>
/// Owns every scene object and runs one frame in a fixed order:
/// input is read (by the host) → first-frame hooks → fixed physics steps (physics-step hooks, then the world
/// step and its contacts) → frame ticks → routines and delayed calls → tweens → destroys and the
/// preference flush. Drawing follows, by the host.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<SceneObject> _destroyScratch = [];
    private readonly Queue<Component> _startQueue = new();
    private readonly TickList _frameTicks = new();
    private readonly TickList _physicsTicks = new();
    private List<Component> _created = [];
    private int _buildDepth;
    private double _accumulator;

    public Scene(EngineServices services)
        : this(services, PhysicsTuning.Shipped)
    {
    }

    internal Scene(EngineServices services, PhysicsTuning physics)
    {
        Services = services;
        Time = new GameTime(services.Clock);
        Routines = new RoutineScheduler(Time, services.Log);
        DelayedCalls = new DelayedCalls(Time, services.Log);
        Physics = new PhysicsWorld(this, physics);
        Tweens = new TweenEngine(this);
        Rendering = new RenderList(this);
        UI = new UiSystem(this);
    }

    public EngineServices Services { get; }

    public Log Log => Services.Log;

    public GameRandom Random => Services.Random;

    public GameRandom SceneryRandom => Services.SceneryRandom;

    public PreferenceStore Prefs => Services.Prefs;

    public GameTime Time { get; }

    public InputState Input { get; } = new();

    public RoutineScheduler Routines { get; }

    public DelayedCalls DelayedCalls { get; }

    public PhysicsWorld Physics { get; }

    public TweenEngine Tweens { get; }

    public RenderList Rendering { get; }

    public UiSystem UI { get; }

    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Something that plays like a person (a scripted player, a test): it adds to the frame's input before anything reads it.</summary>
    public IInputDriver? InputDriver { get; set; }

    /// <summary>Set when the game asked to end, as closing the window does; the host ends the run after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        _objects.Add(obj);
        if (parent is not null)
        {
            obj.SetParent(parent, keepWorldPosition: false);
        }

        return obj;
    }

    /// <summary>
    /// Builds several objects as one tree: creation hooks run when the outermost build ends,
    /// after every field has been set, and before any first-frame hook.
    /// </summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (_buildDepth == 0)
        {
            throw new InvalidOperationException("EndBuild without BeginBuild.");
        }

        if (--_buildDepth > 0)
        {
            return;
        }

        var created = _created;
        _created = [];
        foreach (var component in created)
        {
            RunCreate(component);
        }
    }

    /// <summary>Clones a template at a world position, without rotation; creation hooks run before this returns.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, SceneObject? parent = null)
    {
        BeginBuild();
        SceneObject root;
        try
        {
            root = template.Build(this);
            if (parent is not null)
            {
                root.SetParent(parent, keepWorldPosition: false);
            }

            root.Transform.Position = position;
            root.Transform.Rotation = 0;
        }
        finally
        {
            EndBuild();
        }

        return root;
    }

    /// <summary>Destroys an object and its children: nothing of theirs runs again; removal happens at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        _destroyScratch.Clear();
        target.CollectTree(_destroyScratch);
        foreach (var obj in _destroyScratch)
        {
            if (obj.ActiveInHierarchy)
            {
                foreach (var component in obj.ComponentsInternal)
                {
                    if (component.Enabled && component.Created)
                    {
                        component.OnDisable();
                    }
                }
            }

            Routines.StopAllOn(obj);
            Tweens.EndAllOn(obj);
            foreach (var component in obj.ComponentsInternal)
            {
                DelayedCalls.CancelAll(component);
            }

            obj.MarkDestroyed();
            _destroyQueue.Add(obj);
        }
    }

    /// <summary>The first active object with this name, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var obj in _objects)
        {
            if (obj.ActiveInHierarchy && string.Equals(obj.Name, name, StringComparison.Ordinal))
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>The first active object bearing this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
        {
            if (obj.ActiveInHierarchy && obj.CompareTag(tag))
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>The first component of this type on any object, inactive ones included when asked.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var obj in _objects)
        {
            if ((includeInactive || obj.ActiveInHierarchy) && !obj.IsDestroyed && obj.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Runs one frame (everything but reading input and drawing) for a raw frame delta in seconds.</summary>
    public void RunFrame(float rawDelta)
    {
        Time.BeginFrame(rawDelta);
        InputDriver?.Drive(Input);
        Input.NoteLastControl();
        UI.Update();
        RunStarts();
        _accumulator += Time.FrameDelta;
        while (_accumulator >= GameTime.FixedStep - 1e-7)
        {
            _accumulator -= GameTime.FixedStep;
            RunPhysicsStep();
        }

        RunStarts();
        RunFrameTicks();
        Routines.Update();
        DelayedCalls.Update();
        Tweens.Update(Time.FrameDelta);
        FlushDestroyed();
        _frameTicks.Compact();
        _physicsTicks.Compact();
        Prefs.FlushIfChanged();
    }

    internal void ComponentAdded(Component component)
    {
        if (_buildDepth > 0)
        {
            _created.Add(component);
        }
        else
        {
            RunCreate(component);
        }
    }

    internal void QueueStart(Component component)
    {
        if (!component.StartQueued && !component.Started)
        {
            component.StartQueued = true;
            _startQueue.Enqueue(component);
        }
    }

    private void RunCreate(Component component)
    {
        if (component.SceneObject.IsDestroyed || component.Created)
        {
            return;
        }

        component.Created = true;
        component.OnCreate();
        if (component.IsActiveAndEnabled)
        {
            QueueStart(component);
        }
    }

    private void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            var component = _startQueue.Dequeue();
            component.StartQueued = false;
            if (component.Started || component.SceneObject.IsDestroyed || !component.IsActiveAndEnabled)
            {
                continue;
            }

            component.Started = true;
            if (component.TypeInfo.HasFrame)
            {
                _frameTicks.Add(component);
            }

            if (component.TypeInfo.HasPhysicsStep)
            {
                _physicsTicks.Add(component);
            }

            component.OnStart();
        }
    }

    private void RunPhysicsStep()
    {
        RunStarts();
        Time.InPhysicsStep = true;
        var count = _physicsTicks.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _physicsTicks[i];
            if (c is not null && c.IsActiveAndEnabled)
            {
                c.OnPhysicsStep();
            }
        }

        Physics.Step(GameTime.FixedStep);
        Time.InPhysicsStep = false;
    }

    private void RunFrameTicks()
    {
        var count = _frameTicks.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _frameTicks[i];
            if (c is not null && c.IsActiveAndEnabled)
            {
                c.OnFrame();
            }
        }
    }

    private void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0)
        {
            return;
        }

        foreach (var obj in _destroyQueue)
        {
            foreach (var component in obj.ComponentsInternal)
            {
                _frameTicks.Remove(component);
                _physicsTicks.Remove(component);
                component.OnDetached();
            }

            if (obj.Transform.Parent is { } parent && !parent.SceneObject.IsDestroyed)
            {
                parent.DetachChild(obj.Transform);
            }

            _objects.Remove(obj);
        }

        _destroyQueue.Clear();
    }
}
