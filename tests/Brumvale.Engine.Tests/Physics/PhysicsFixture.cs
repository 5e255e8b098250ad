using System.Numerics;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Brumvale.Engine.Tests.Physics;

/// <summary>A headless scene with helpers to place boxes and slabs and to run whole physics steps.</summary>
internal sealed class PhysicsFixture
{
    private readonly StepCounter _counter;

    public PhysicsFixture()
    {
        Host = new HeadlessHost(TestLook.Presentation);
        _counter = Scene.CreateObject("clock").AddComponent<StepCounter>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public PhysicsWorld World => Scene.Physics;

    /// <summary>A collider without a rigid body: a static body that follows its transform.</summary>
    public BoxCollider2D Slab(string name, Vector2 at, Vector2 size, int layer = 0, bool trigger = false)
    {
        var obj = Scene.CreateObject(name).At(at.X, at.Y);
        obj.AddComponent<ContactLog>();
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.Layer = layer;
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>A dynamic unit box.</summary>
    public RigidBody2D Box(string name, Vector2 at, int layer = 0, float gravityScale = 1f)
    {
        var obj = Scene.CreateObject(name).At(at.X, at.Y);
        obj.AddComponent<ContactLog>();
        var body = obj.AddComponent<RigidBody2D>();
        body.GravityScale = gravityScale;
        obj.AddComponent<BoxCollider2D>().Layer = layer;
        return body;
    }

    /// <summary>Runs frames until exactly this many more physics steps have run.</summary>
    public void RunSteps(int steps)
    {
        var target = _counter.Steps + steps;
        while (_counter.Steps < target)
        {
            Host.Step();
        }
    }

    /// <summary>The collider's shape in the Aether world, on whatever body holds it.</summary>
    public Fixture ShapeOf(BoxCollider2D collider)
    {
        foreach (var body in World.Aether.BodyList)
        {
            foreach (var fixture in body.FixtureList)
            {
                if (ReferenceEquals(fixture.Tag, collider))
                {
                    return fixture;
                }
            }
        }

        throw new InvalidOperationException("the collider has no shape in the world");
    }

    public static ContactLog LogOf(Component component) => component.SceneObject.GetComponent<ContactLog>()!;

    public static void Near(float expected, float actual, float tolerance)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected} ± {tolerance}, got {actual}");

    internal sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected internal override void OnPhysicsStep() => Steps++;
    }
}

/// <summary>Writes down every contact an object hears, as "begin slab", "stay slab", "trigger zone".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Events { get; } = [];

    /// <summary>The frame of each event (one physics step per frame at most, at 60 frames and 50 steps a second).</summary>
    public List<long> Frames { get; } = [];

    public int Count(string entry)
    {
        var n = 0;
        foreach (var e in Events)
        {
            if (e == entry)
            {
                n++;
            }
        }

        return n;
    }

    protected internal override void OnContactBegin(SceneObject other) => Add("begin " + other.Name);

    protected internal override void OnContactStay(SceneObject other) => Add("stay " + other.Name);

    protected internal override void OnTriggerEnter(SceneObject other) => Add("trigger " + other.Name);

    private void Add(string entry)
    {
        Events.Add(entry);
        Frames.Add(Scene.Time.FrameCount);
    }
}
