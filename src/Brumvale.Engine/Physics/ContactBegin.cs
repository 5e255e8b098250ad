using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Brumvale.Engine.Physics;

/// <summary>A touch that started during the step, held until the step is over and the hooks may run.</summary>
internal readonly record struct ContactBegin(Contact Contact, BoxCollider2D A, BoxCollider2D B, bool IsTrigger);
