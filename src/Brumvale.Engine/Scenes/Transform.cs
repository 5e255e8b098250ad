using System.Numerics;
using Brumvale.Engine.Maths;

namespace Brumvale.Engine.Scenes;

/// <summary>
/// Position, rotation (degrees about z) and scale of a scene object, local to its parent.
/// World values (the matrix, the rotation, the depth and the lossy scale) are derived through the parent
/// chain together and cached until something here or above changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldRotation;
    private float _worldZ;
    private Vector3 _lossyScale = Vector3.One;
    private bool _worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>
    /// Moves on whenever this object or one above it changes parent or gains or loses a body, so lookups up the
    /// hierarchy can be cached; a box hung on a moving wall leaves every other object's lookups standing.
    /// </summary>
    internal int AncestryVersion { get; private set; }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Makes room for this many children, so that objects handed to this one later take nothing from the heap.</summary>
    public void EnsureChildCapacity(int count) => _children.EnsureCapacity(count);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Degrees about the z axis, counter-clockwise as the viewer sees it.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_world.M31, _world.M32, _worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix3x2.Invert(Parent.World, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - Parent.Position.Z);
        }
    }

    public float Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }

        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The world scale along the object's own axes (exact when no parent is skewed).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    /// <summary>Local-to-world affine transform (scale, then rotation, then translation, then the parent's).</summary>
    public Matrix3x2 World
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, World);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(World, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    /// <summary>Moves along the object's own axes (its world rotation applies, not its scale).</summary>
    public void Translate(Vector3 delta)
    {
        var radians = Rotation * (MathF.PI / 180f);
        var (sin, cos) = SteadyMath.SinCos(radians);
        var p = Position;
        Position = new Vector3(
            p.X + delta.X * cos - delta.Y * sin,
            p.Y + delta.X * sin + delta.Y * cos,
            p.Z + delta.Z);
    }

    /// <summary>Moves along the world axes.</summary>
    public void TranslateWorld(Vector3 delta) => Position += delta;

    internal void SetParent(Transform? parent, bool keepWorldPosition)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        var worldPos = Position;
        var worldRot = Rotation;
        AncestryChanged();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkDirty();
        if (keepWorldPosition)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
    }

    internal void DetachChild(Transform child) => _children.Remove(child);

    internal void AncestryChanged()
    {
        AncestryVersion++;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].AncestryChanged();
        }
    }

    private void Refresh()
    {
        if (!_worldDirty)
        {
            return;
        }

        // Most objects never turn: their local matrix is the scale and the offset, with no sine or cosine to work out.
        var local = _localRotation == 0f
            ? new Matrix3x2(_localScale.X, 0f, 0f, _localScale.Y, _localPosition.X, _localPosition.Y)
            : Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                * SteadyMath.Rotation(_localRotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (Parent is { } parent)
        {
            parent.Refresh();
            _world = local * parent._world;
            _worldRotation = _localRotation + parent._worldRotation;
            _worldZ = _localPosition.Z + parent._worldZ;
            _lossyScale = parent._lossyScale * _localScale;
        }
        else
        {
            _world = local;
            _worldRotation = _localRotation + 0f;
            _worldZ = _localPosition.Z + 0f;
            _lossyScale = _localScale;
        }

        _worldDirty = false;
    }

    private void MarkDirty()
    {
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }
}
