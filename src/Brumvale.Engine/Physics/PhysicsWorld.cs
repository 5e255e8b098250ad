using Brumvale.Engine.Scenes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Brumvale.Engine.Physics;

/// <summary>
/// The scene's 2D physics over an Aether world, stepped at the fixed rate. One step: push transforms into
/// bodies (colliders first, so bodies see their final shapes), step Aether, pull bodies back into their
/// transforms, then dispatch the contacts the step produced. Its broad phase keeps a wide AABB margin around moved
/// walls, and its contact pool is filled from the start, so that pairs meeting in a run take nothing from the heap.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<RigidBody2D> _bodies = [];
    private readonly List<BoxCollider2D> _colliders = [];
    private readonly ContactDispatcher _contacts;
    private readonly MarginBroadPhase _broadPhase;

    internal PhysicsWorld(Scene scene, PhysicsTuning tuning)
    {
        Scene = scene;
        _broadPhase = new MarginBroadPhase(tuning.LeastMargin, tuning.Margins);
        Aether = new World(_broadPhase) { Gravity = nkast.Aether.Physics2D.Common.Vector2.Zero };
        if (tuning.FillContactPool)
        {
            ContactPool.Fill(Aether);

            // A fresh tree, so the game's shapes get the places they would in a world that never held the pool's.
            _broadPhase.StartAfresh();
        }

        _contacts = new ContactDispatcher(Aether.ContactManager);
    }

    public Scene Scene { get; }

    /// <summary>Each dynamic body feels this times its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Aether bodies in the world: one per rigid body, one per collider that has none.</summary>
    internal int BodyCount => Aether.BodyList.Count;

    /// <summary>Gravity is ours to apply (per body, by its scale), so Aether's own is zero.</summary>
    internal World Aether { get; }

    internal CollisionLayers Layers { get; } = new();

    /// <summary>Scratch corners for building shapes; Aether copies them into each shape.</summary>
    internal Vertices Corners { get; } = new(4);

    internal IPhysicsStepObserver? Observer { get; set; }

    public void SetLayerCollision(int layerA, int layerB, bool collide) => Layers.Set(layerA, layerB, collide);

    public bool LayersCollide(int layerA, int layerB) => Layers.Collide(layerA, layerB);

    internal void Register(RigidBody2D body)
    {
        _bodies.Add(body);
        Aether.Add(body.Body);
    }

    internal void Unregister(RigidBody2D body)
    {
        _bodies.Remove(body);
        if (body.Body.World is not null)
        {
            Aether.Remove(body.Body);
        }
    }

    internal void Register(BoxCollider2D collider) => _colliders.Add(collider);

    internal void Unregister(BoxCollider2D collider) => _colliders.Remove(collider);

    /// <summary>One fixed step: push transforms into bodies, step, pull bodies back, dispatch contacts.</summary>
    internal void Step(float dt)
    {
        Observer?.StepStarting();
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Push(this);
        }

        var gravity = Gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Push(gravity, dt);
        }

        Observer?.AboutToStep(Aether);
        Aether.Step(dt);
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Pull();
        }

        _contacts.Dispatch();
        Observer?.StepEnded();
    }
}
