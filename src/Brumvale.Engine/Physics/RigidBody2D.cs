using System.Numerics;
using Brumvale.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Brumvale.Engine.Physics;

/// <summary>
/// A body the physics moves: its object's transform is pushed into it before each step when code moved it,
/// and the step's result is pulled back out. Box colliders on this object and on objects below it are its shape.
/// Changes that would rebuild Aether's contacts (kind, frozen rotation, mass) wait for the next step, so a
/// contact handler can make them safely.
/// </summary>
public sealed class RigidBody2D : Component
{
    private BodyKind _kind = BodyKind.Dynamic;
    private float _mass = 1f;
    private bool _freezeRotation;
    private bool _sleepingAllowed;
    private bool _settingsDirty = true;
    private bool _massDirty = true;
    private bool _placed;
    private Vector2 _force;
    private Pose2D _transformPose;
    private Pose2D _bodyPose;

    internal Body Body { get; } = new() { BodyType = BodyType.Dynamic, IgnoreGravity = true, SleepingAllowed = false };

    public BodyKind Kind
    {
        get => _kind;
        set => Change(ref _kind, value);
    }

    /// <summary>World position; setting it moves the transform, and the body is teleported there before the next step.</summary>
    public Vector2 Position
    {
        get
        {
            var world = Transform.World;
            return new Vector2(world.M31, world.M32);
        }

        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    public Vector2 Velocity
    {
        get => Body.LinearVelocity.ToNumerics();
        set => Body.LinearVelocity = value.ToAether();
    }

    /// <summary>Radians per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body.AngularVelocity;
        set => Body.AngularVelocity = value;
    }

    /// <summary>How much of the world's gravity pulls this body; 0 lets it hang.</summary>
    public float GravityScale { get; set; } = 1f;

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set => Change(ref _freezeRotation, value);
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive and finite.");
            }

            Change(ref _mass, value);
        }
    }

    /// <summary>Off by default: a sleeping body would not notice a static collider teleported into it.</summary>
    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set => Change(ref _sleepingAllowed, value);
    }

    /// <summary>A continuous force: over the next step the velocity grows by force ÷ mass × the step's length.</summary>
    public void AddForce(Vector2 force) => _force += force;

    /// <summary>A collider joined or left this body, so Aether recomputed its mass from the shapes.</summary>
    internal void MarkMassDirty() => _massDirty = true;

    /// <summary>Before a step: take part or not, apply waiting settings, teleport if code moved the transform, add gravity and forces.</summary>
    internal void Push(Vector2 gravity, float dt)
    {
        var force = _force;
        _force = Vector2.Zero;
        var active = IsActiveAndEnabled;
        if (Body.Enabled != active)
        {
            Body.Enabled = active;
        }

        if (!active)
        {
            return;
        }

        if (_settingsDirty)
        {
            ApplySettings();
        }

        if (_massDirty)
        {
            ApplyMass();
        }

        var pose = Pose2D.Of(Transform);
        if (!_placed || pose != _transformPose)
        {
            var position = pose.Position.ToAether();
            Body.SetTransform(ref position, pose.Degrees * AetherVectors.DegreesToRadians);
            _transformPose = pose;
            _bodyPose = BodyPose();
            _placed = true;
        }

        if (_freezeRotation)
        {
            Body.AngularVelocity = 0f;
        }

        // Aether has no per-body gravity: every body ignores the world's, and each adds its own share here.
        if (_kind == BodyKind.Dynamic && Body.Awake)
        {
            var gained = (gravity * GravityScale + force / _mass) * dt;
            if (gained != Vector2.Zero)
            {
                Body.LinearVelocity += gained.ToAether();
            }
        }
    }

    /// <summary>After a step: write whatever the body moved into the transform.</summary>
    internal void Pull()
    {
        if (!Body.Enabled || !_placed)
        {
            return;
        }

        var now = BodyPose();
        if (now == _bodyPose)
        {
            return;
        }

        if (now.Position != _bodyPose.Position)
        {
            Transform.Position = new Vector3(now.Position, Transform.Position.Z);
        }

        if (now.Degrees != _bodyPose.Degrees)
        {
            Transform.Rotation = now.Degrees;
        }

        _bodyPose = now;
        _transformPose = Pose2D.Of(Transform);
    }

    internal override void OnAttached()
    {
        Transform.AncestryChanged();
        Scene.Physics.Register(this);
    }

    internal override void OnDetached()
    {
        Transform.AncestryChanged();
        Scene.Physics.Unregister(this);
    }

    private Pose2D BodyPose() => new(Body.Position.ToNumerics(), Body.Rotation * AetherVectors.RadiansToDegrees);

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _settingsDirty = true;
        }
    }

    private void ApplySettings()
    {
        _settingsDirty = false;
        var type = _kind == BodyKind.Dynamic ? BodyType.Dynamic : BodyType.Kinematic;
        if (Body.BodyType != type)
        {
            Body.BodyType = type;
        }

        if (Body.FixedRotation != _freezeRotation)
        {
            Body.FixedRotation = _freezeRotation;
        }

        Body.SleepingAllowed = _sleepingAllowed;
        _massDirty = true;
    }

    /// <summary>
    /// Aether derives mass from the shapes' density; we want the set mass instead, with the rotational
    /// inertia scaled by the same factor so the shapes still decide how the body turns.
    /// </summary>
    private void ApplyMass()
    {
        _massDirty = false;
        if (_kind != BodyKind.Dynamic)
        {
            return;
        }

        Body.ResetMassData();
        var shapeMass = Body.Mass;
        var inertia = Body.Inertia;
        Body.Mass = _mass;
        if (!_freezeRotation && shapeMass > 0f && inertia > 0f)
        {
            Body.Inertia = inertia * (_mass / shapeMass);
        }
    }
}
