using System.Numerics;
using Brumvale.Engine.Maths;
using Brumvale.Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Brumvale.Engine.Physics;

/// <summary>
/// A box shape. It belongs to the rigid body on its object or the nearest one above it; without one it is a
/// static body of its own that follows its transform (walls and platforms moved by tweens and parents).
/// Its size follows the transform's scale. A trigger reports overlaps and never pushes.
/// Every change reaches Aether at the start of the next step.
/// </summary>
public sealed class BoxCollider2D : Component
{
    private int _layer;
    private Fixture? _fixture;
    private Body? _host;
    private const int Off = -2;

    private RigidBody2D? _owner;
    private RigidBody2D? _foundOwner;
    private int _ownerVersion = -1;
    private Body? _staticBody;
    private BoxOutline _outline;
    private int _appliedLayer = -1;
    private int _appliedLayersVersion = -1;
    private Pose2D _staticPose;
    private bool _staticPlaced;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>0 to 31; the world's layer table says which layers meet.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            CollisionLayers.Check(value, nameof(value));
            _layer = value;
        }
    }

    /// <summary>Whether the shape in the world right now is a trigger (what this step's contacts were made with).</summary>
    internal bool ActsAsTrigger => _outline.IsTrigger;

    internal void Push(PhysicsWorld world)
    {
        var active = IsActiveAndEnabled;
        if (!active && _fixture is not null && _host is not null && ReferenceEquals(FindOwner(), _owner))
        {
            MeetNothing();
            return;
        }

        var owner = FindOwner();
        if (!ReferenceEquals(owner, _owner))
        {
            Release();
            _owner = owner;
        }

        var outline = OutlineFor(owner);
        if (_fixture is null || !outline.SameAs(_outline))
        {
            Rebuild(outline, world.Corners);
        }

        if (_fixture is null)
        {
            return;
        }

        var target = owner?.Body ?? EnsureStaticBody(world.Aether);
        if (owner is null)
        {
            PlaceStaticBody(target);
        }

        if (!ReferenceEquals(_host, target))
        {
            Release();
            target.Add(_fixture);
            _host = target;
            owner?.MarkMassDirty();
        }

        if (!active)
        {
            MeetNothing();
            return;
        }

        var layers = world.Layers;
        if (_appliedLayer != _layer || _appliedLayersVersion != layers.Version)
        {
            _fixture.CollisionCategories = CollisionLayers.CategoryOf(_layer);
            _fixture.CollidesWith = layers.MaskOf(_layer);
            _appliedLayer = _layer;
            _appliedLayersVersion = layers.Version;
        }
    }

    /// <summary>
    /// A shape that is switched off (a sensor between spawns, a wrecked body's box, a piece not
    /// yet needed) is built and stays in the world meeting nothing: taking it out and putting it back, or building
    /// it the first time it is needed, would allocate in Aether in the middle of a run.
    /// </summary>
    private void MeetNothing()
    {
        if (_appliedLayer != Off)
        {
            _fixture!.CollidesWith = Category.None;
            _fixture.CollisionCategories = Category.None;
            _appliedLayer = Off;
        }
    }

    internal override void OnAttached() => Scene.Physics.Register(this);

    internal override void OnDetached()
    {
        Release();
        if (_staticBody?.World is { } world)
        {
            world.Remove(_staticBody);
        }

        Scene.Physics.Unregister(this);
    }

    /// <summary>The body this shape belongs to, looked up again only when the hierarchy has changed.</summary>
    private RigidBody2D? FindOwner()
    {
        if (_ownerVersion != Transform.AncestryVersion)
        {
            _foundOwner = SearchOwner();
            _ownerVersion = Transform.AncestryVersion;
        }

        return _foundOwner;
    }

    private RigidBody2D? SearchOwner()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<RigidBody2D>();
            if (body is not null)
            {
                return body;
            }
        }

        return null;
    }

    private BoxOutline OutlineFor(RigidBody2D? owner)
    {
        Matrix3x2 toBody;
        if (owner is null || ReferenceEquals(owner.SceneObject, SceneObject))
        {
            var scale = Transform.LossyScale;
            toBody = Matrix3x2.CreateScale(scale.X, scale.Y);
        }
        else
        {
            // On a child of the body: from this object's units into the frame of the body's object (its scale
            // excluded, since Aether bodies have none).
            var bodyPose = Pose2D.Of(owner.Transform);
            var bodyFrame = SteadyMath.Rotation(bodyPose.Degrees * AetherVectors.DegreesToRadians)
                * Matrix3x2.CreateTranslation(bodyPose.Position);
            Matrix3x2.Invert(bodyFrame, out var fromWorld);
            toBody = Transform.World * fromWorld;
        }

        return new BoxOutline(Size, Offset, toBody, IsTrigger);
    }

    private void Rebuild(BoxOutline outline, Vertices corners)
    {
        Release();
        _outline = outline;
        _fixture = null;
        _appliedLayer = -1;
        if (!outline.TryCorners(corners))
        {
            return;
        }

        // Triggers weigh nothing, so a sensor on a body does not shift its centre of mass.
        _fixture = new Fixture(new PolygonShape(corners, outline.IsTrigger ? 0f : 1f)) { Tag = this };
    }

    private Body EnsureStaticBody(World world)
    {
        if (_staticBody is null)
        {
            // No swept collision against static bodies: Aether allocates for every such pair in every step,
            // and nothing in this game moves fast enough against its walls to pass through one.
            _staticBody = new Body { BodyType = BodyType.Static, IgnoreCCD = true };
            world.Add(_staticBody);
            _staticPlaced = false;
        }

        return _staticBody;
    }

    private void PlaceStaticBody(Body body)
    {
        var pose = Pose2D.Of(Transform);
        if (_staticPlaced && pose == _staticPose)
        {
            return;
        }

        var position = pose.Position.ToAether();
        body.SetTransform(ref position, pose.Degrees * AetherVectors.DegreesToRadians);
        _staticPose = pose;
        _staticPlaced = true;
    }

    /// <summary>Takes the shape out of the world (it stays built, to come back as it was).</summary>
    private void Release()
    {
        if (_host is null || _fixture is null)
        {
            _host = null;
            return;
        }

        if (_host.World is not null)
        {
            _host.Remove(_fixture);
        }

        if (_owner is not null && ReferenceEquals(_host, _owner.Body))
        {
            _owner.MarkMassDirty();
        }

        _host = null;
    }
}
