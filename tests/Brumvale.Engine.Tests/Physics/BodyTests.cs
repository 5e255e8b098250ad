/*
 * Runs small scenes through the physics world and checks how a RigidBody2D moves and which body a
 * collider's shape belongs to. PhysicsFixture builds the scene, its boxes and slabs, and RunSteps
 * advances it. A test usually sets a scene up, runs some steps so that the bodies and shapes
 * exist, changes something and runs on before it looks. Contacts are read from the logs that LogOf
 * returns, and Climber acts from inside the step where a test needs code to run there.
 */
using System.Numerics;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using static Brumvale.Engine.Tests.Physics.PhysicsFixture;

namespace Brumvale.Engine.Tests.Physics;

public sealed class BodyTests
{
    /// <summary>
    /// The length of a step in seconds, so 50 steps make one second. The expected values below rest
    /// on it.
    /// </summary>
    private const float Step = 0.02f;
    private const float G = -9.81f;

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Gravity_pulls_by_the_body_s_scale(float scale)
    {
        var f = new PhysicsFixture();
        var body = f.Box("box", new Vector2(0, 10), gravityScale: scale);

        f.RunSteps(50);

        // Fifty steps of velocity first, then position: v = n·g·dt, fall = g·dt²·n(n+1)/2.
        Near(50 * G * scale * Step, body.Velocity.Y, 1e-3f);
        // At scale 1 the fall is 9.81 × 0.0004 × 1275, about 5.003, which leaves the box at 4.997.
        // At scale 0.5 it falls half as far, to about 7.498.
        Near(10f + (G * scale * Step * Step * 50 * 51 / 2), body.Position.Y, 1e-3f);
        Near(body.Position.Y, body.Transform.Position.Y, 0f);
    }

    [Theory]
    [InlineData(600f, 1f)]
    [InlineData(600f, 2f)]
    [InlineData(5f, 1f)]
    public void A_force_with_the_velocity_reset_every_step_climbs_at_a_constant_speed(float upForce, float mass)
    {
        var f = new PhysicsFixture();
        var body = f.Box("body", Vector2.Zero);
        body.Mass = mass;
        var climber = body.SceneObject.AddComponent<Climber>();
        climber.UpForce = upForce;

        f.RunSteps(1);
        // The start is taken after one step, so the 20 steps measured are all alike, each
        // beginning with the Climber's reset.
        var start = body.Position.Y;
        f.RunSteps(20);

        // One step's gain from rest: (600 / 1 − 9.81) × 0.02 = 11.8038, or 5.8038 with mass 2. A
        // force of 5 is weaker than gravity and gives −0.0962, a steady sinking.
        var perStep = ((upForce / mass) + G) * Step;
        Assert.All(climber.SeenVelocities, v => Near(perStep, v, 1e-4f));
        Near(start + (20 * perStep * Step), body.Position.Y, 1e-3f);
    }

    [Fact]
    public void A_shape_joins_the_nearest_body_above_it_however_far_up_the_hierarchy_changes()
    {
        var f = new PhysicsFixture();
        var top = f.Scene.CreateObject("top");
        var middle = f.Scene.CreateObject("middle");
        middle.SetParent(top);
        var shape = f.Scene.CreateObject("shape");
        shape.SetParent(middle);
        var collider = shape.AddComponent<BoxCollider2D>();
        var elsewhere = f.Scene.CreateObject("elsewhere");
        var bystander = elsewhere.AddComponent<BoxCollider2D>();
        f.RunSteps(1);
        // With no RigidBody2D on the object or above it, the collider's shape sits on a static
        // body.
        Assert.Equal(BodyType.Static, f.ShapeOf(collider).Body.BodyType);

        // A body two levels up.
        var topBody = top.AddComponent<RigidBody2D>();
        topBody.GravityScale = 0f;
        f.RunSteps(1);
        Assert.Same(topBody.Body, f.ShapeOf(collider).Body);

        // The shape's parent hung under another body: the nearer one wins.
        var other = f.Scene.CreateObject("other");
        var otherBody = other.AddComponent<RigidBody2D>();
        otherBody.GravityScale = 0f;
        // Only the parent in between moves; the shape's own parent stays the same. The change must
        // still reach the collider two levels below.
        middle.SetParent(other);
        f.RunSteps(1);
        Assert.Same(otherBody.Body, f.ShapeOf(collider).Body);

        // Hung back under nothing but the top object, which keeps its body.
        middle.SetParent(top);
        f.RunSteps(1);
        Assert.Same(topBody.Body, f.ShapeOf(collider).Body);
        // The bystander was never under either body, so none of these changes may have touched it.
        Assert.Equal(BodyType.Static, f.ShapeOf(bystander).Body.BodyType);
    }

    [Fact]
    public void A_static_slab_moved_by_its_parent_pushes_a_resting_body_up()
    {
        var f = new PhysicsFixture();
        var slabs = f.Scene.CreateObject("slabs");
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(10, 1));
        slab.SceneObject.SetParent(slabs);
        var box = f.Box("box", new Vector2(0, 0.6f));
        f.RunSteps(100);
        // The resting height is measured rather than assumed, so the small gap or overlap the
        // solver leaves cancels out below.
        var resting = box.Position.Y;
        // A sleeping body is left out of the simulation, so the box has to stay awake to be lifted
        // when the slab moves.
        Assert.False(box.SleepingAllowed);

        // The parent is moved and the slab's local position stays as it was, so the physics has to
        // follow the world position.
        slabs.Transform.Position = new Vector3(0, 0.3f, 0);
        f.RunSteps(25);

        Near(resting + 0.3f, box.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frozen_rotation_keeps_a_body_from_tipping_off_a_ledge(bool frozen)
    {
        var f = new PhysicsFixture();
        f.Slab("ledge", new Vector2(-5, -0.5f), new Vector2(10, 1));
        // The ledge ends at x = 0 and the box's centre is at 0.3, so its weight hangs past the
        // edge and it tips unless rotation is frozen.
        var body = f.Box("box", new Vector2(0.3f, 0.6f));
        body.FreezeRotation = frozen;

        f.RunSteps(50);

        if (frozen)
        {
            Assert.Equal(0f, body.Transform.Rotation);
        }
        else
        {
            // Tipping over the right-hand edge turns the box clockwise, which is a negative angle.
            Assert.True(body.Transform.Rotation < -20f, $"the box tips over the edge, turned {body.Transform.Rotation}°");
        }
    }

    /// <summary>
    /// The shared speed is the moving mass over the total, as the moving box starts at speed 1: 3 /
    /// (3 + 1) = 0.75 and 1 / (1 + 4) = 0.2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(3f, 1f, 0.75f)]
    [InlineData(1f, 4f, 0.2f)]
    public void Mass_decides_how_two_bodies_share_a_push(float movingMass, float restingMass, float sharedSpeed)
    {
        var f = new PhysicsFixture();
        var moving = f.Box("moving", new Vector2(-2, 0), gravityScale: 0f);
        moving.Mass = movingMass;
        moving.Velocity = new Vector2(1, 0);
        var resting = f.Box("resting", new Vector2(0, 0), gravityScale: 0f);
        resting.Mass = restingMass;

        // Two seconds are enough: the centres start 2 units apart, and at speed 1 the boxes touch
        // before those are covered.
        f.RunSteps(100);

        // Boxes that do not bounce move on together, momentum kept.
        Near(sharedSpeed, moving.Velocity.X, 0.02f);
        Near(sharedSpeed, resting.Velocity.X, 0.02f);
    }

    [Fact]
    public void A_frozen_body_keeps_the_tilt_that_code_gives_its_transform()
    {
        var f = new PhysicsFixture();
        var body = f.Box("body", new Vector2(0, 5));
        body.FreezeRotation = true;
        f.RunSteps(2);

        // The tilt is set once the body is already in the world. Freezing stops the physics from
        // turning it, not code, and the angle must come back exactly, without drift.
        body.Transform.Rotation = 20f;
        f.RunSteps(10);

        Assert.Equal(20f, body.Transform.Rotation);
        Assert.True(body.Velocity.Y < 0f, "moving the transform keeps the body's velocity");
    }

    [Fact]
    public void Code_that_moves_a_dynamic_body_s_transform_teleports_it()
    {
        var f = new PhysicsFixture();
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(10, 1));
        var box = f.Box("mover", new Vector2(-20, 0.6f), gravityScale: 0f);
        f.RunSteps(2);
        // Nothing has touched so far, so the contact below can only come from the jump.
        Assert.Empty(LogOf(box).Events);

        // The target rests on the slab's top at y = 0. The simulation is flat, so the depth of 3
        // has to survive the body's position being written back to the transform.
        box.Transform.Position = new Vector3(0, 0.5f, 3f);
        f.RunSteps(2);

        Assert.Equal(1, LogOf(slab).Count("begin mover"));
        Assert.Equal(3f, box.Transform.Position.Z);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_and_its_transform_only()
    {
        var f = new PhysicsFixture();
        var body = f.Box("lift", Vector2.Zero);
        body.Kind = BodyKind.Kinematic;
        body.Velocity = new Vector2(1, 0);

        f.RunSteps(50);
        // 50 × 0.02 × 1 = 1 along x. Height stays at 0 because gravity does not act on a kinematic
        // body.
        Near(1f, body.Position.X, 1e-3f);
        Near(0f, body.Position.Y, 1e-6f);

        body.Position = new Vector2(5, 5);
        f.RunSteps(1);
        // Setting the position keeps the velocity, so the next step adds 1 × 0.02 to the 5.
        Near(5.02f, body.Position.X, 1e-4f);
        Near(5f, body.Position.Y, 1e-6f);
    }

    /// <summary>
    /// The box falls at x = 3. A slab 1 wide scaled by 10 reaches from −5 to 5 and catches it, and
    /// so does a scale of −10, which only mirrors it. The tall slab scaled to 10 high catches it
    /// once turned by 90 degrees. Unscaled, the slab ends at 0.5 and the box falls past.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, 10f, 1f, 0f, true)]
    [InlineData(0.2f, 10f, 1f, 1f, 90f, true)]
    [InlineData(1f, 0.2f, 1f, 1f, 0f, false)]
    [InlineData(1f, 0.2f, -10f, 1f, 0f, true)]
    public void A_collider_follows_its_transform_s_scale_and_rotation(
        float width, float height, float scaleX, float scaleY, float degrees, bool catchesTheBox)
    {
        var f = new PhysicsFixture();
        var slab = f.Slab("slab", Vector2.Zero, new Vector2(width, height));
        slab.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        slab.Transform.Rotation = degrees;
        var box = f.Box("box", new Vector2(3, 1));

        f.RunSteps(50);

        Assert.Equal(catchesTheBox, LogOf(box).Count("begin slab") == 1);
        if (catchesTheBox)
        {
            // Half the slab's thickness, 0.1, plus the box's half height, 0.5.
            Near(0.6f, box.Position.Y, 0.05f);
        }
    }

    [Fact]
    public void A_collider_on_a_child_object_belongs_to_the_body_above_it()
    {
        var f = new PhysicsFixture();
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(10, 1));
        var mover = f.Box("mover", new Vector2(0, 5));
        // The light has a collider and a log but no RigidBody2D, so its shape rides on the mover's
        // body while its events still go to its own object.
        var light = f.Scene.CreateObject("light", mover.SceneObject);
        light.Transform.LocalPosition = new Vector3(0, -2, 0);
        light.AddComponent<ContactLog>();
        var lightCollider = light.AddComponent<BoxCollider2D>();
        lightCollider.IsTrigger = true;

        f.RunSteps(100);

        var lightLog = LogOf(lightCollider);
        var slabLog = LogOf(slab);
        Assert.Equal(["trigger slab"], lightLog.Events);
        Assert.Equal("trigger light", slabLog.Events[0]);
        Assert.Equal(1, slabLog.Count("begin mover"));
        // The margin of 5 steps shows that the shape really sits at the child's offset, not at the
        // mover's centre.
        Assert.True(
            lightLog.Frames[0] + 5 < slabLog.Frames[slabLog.Events.IndexOf("begin mover")],
            "the light, two units below the mover, reaches the slab well before the mover lands");
        Near(0.5f, mover.Position.Y, 0.05f);
        // The child keeps its local offset of −2 as the body falls.
        Near(mover.Position.Y - 2f, light.Transform.Position.Y, 1e-4f);
    }

    [Theory]
    [InlineData(-15f, -25f)]
    [InlineData(13.7f, 1.9f)]
    [InlineData(-97.31f, -203.27f)]
    [InlineData(-16.962576f, -512.9179f)]
    public void A_child_s_shape_switched_off_and_on_elsewhere_is_not_built_again(float x, float y)
    {
        // A child's trigger box, switched back on each time its body is placed again wherever it was left (a body
        // let fall drops far below), where float noise in world units alone would otherwise build the shape anew.
        var f = new PhysicsFixture();
        var mover = f.Box("mover", new Vector2(9.85f, 0.62f), gravityScale: 0f);
        mover.Kind = BodyKind.Kinematic;
        var light = f.Scene.CreateObject("light", mover.SceneObject);
        light.Transform.LocalPosition = new Vector3(-0.20266667f, -0.176f, 0);
        var lightCollider = light.AddComponent<BoxCollider2D>();
        lightCollider.Size = new Vector2(2.304f, 1.344f);
        lightCollider.Offset = new Vector2(-1.28f, -0.96f);
        lightCollider.IsTrigger = true;
        f.RunSteps(2);
        var built = ShapeOf(mover, lightCollider);

        light.SetActive(false);
        f.RunSteps(2);
        // The body moves while the light is off, so switching it on again places the same shape
        // from new world coordinates.
        mover.Position = new Vector2(x, y);
        f.RunSteps(2);
        light.SetActive(true);
        f.RunSteps(2);

        // The same object must come back, since a rebuilt shape would be a new fixture even if its
        // measures were equal.
        Assert.Same(built, ShapeOf(mover, lightCollider));
    }

    [Fact]
    public void A_mass_that_is_not_positive_is_refused()
    {
        var f = new PhysicsFixture();
        var body = f.Box("box", Vector2.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        // NaN needs a case of its own: a test such as "mass <= 0" is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = float.NaN);
        // A refused value leaves the mass as it was.
        Assert.Equal(1f, body.Mass);
    }

    /// <summary>
    /// Finds a collider's shape on a body by the collider stored in the fixture's Tag. It throws
    /// when there is none, so two missing shapes can't pass as the same one.
    /// </summary>
    private static nkast.Aether.Physics2D.Dynamics.Fixture ShapeOf(RigidBody2D body, BoxCollider2D collider)
    {
        foreach (var fixture in body.Body.FixtureList)
        {
            if (ReferenceEquals(fixture.Tag, collider))
            {
                return fixture;
            }
        }

        throw new InvalidOperationException("the collider has no shape on the body");
    }

    /// <summary>
    /// Pushes its body up each step after clearing its velocity, and records the velocity that the
    /// step before left behind.
    /// </summary>
    internal sealed class Climber : Component
    {
        public float UpForce { get; set; }

        public List<float> SeenVelocities { get; } = [];

        protected internal override void OnPhysicsStep()
        {
            var body = SceneObject.GetComponent<RigidBody2D>()!;
            // The very first call sees a body at rest that no step has moved yet, so it is not
            // recorded. Once the list has an entry every velocity is, even zero.
            if (SeenVelocities.Count > 0 || body.Velocity != Vector2.Zero)
            {
                SeenVelocities.Add(body.Velocity.Y);
            }

            // The reset comes after the reading and before the push, so each step's speed comes
            // from one step of force and gravity alone.
            body.Velocity = Vector2.Zero;
            body.AddForce(new Vector2(0, UpForce));
        }
    }
}
