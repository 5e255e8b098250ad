namespace Brumvale.Engine.Physics;

/// <summary>How a rigid body moves: pushed by gravity, forces and contacts, or only by its own velocity and its transform.</summary>
public enum BodyKind
{
    Dynamic,
    Kinematic,
}
