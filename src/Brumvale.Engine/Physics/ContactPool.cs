using Brumvale.Engine.Timing;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brumvale.Engine.Physics;

/// <summary>
/// Aether keeps every contact it has finished with in a pool for the next pair, and makes a new one only when more
/// pairs meet at once than ever before. Left alone, each new high comes in the middle of a run, as an allocation. So
/// the pool is filled while the world is built: a ring of shapes all touching one, stepped once and taken out
/// again, leaves that many contacts waiting (and the step's own buffers grown to match).
/// </summary>
internal static class ContactPool
{
    /// <summary>More pairs than a run ever has boxes meeting at once.</summary>
    internal const int Contacts = 64;

    public static void Fill(World world)
    {
        var hub = world.CreateBody(AetherVector2.Zero, 0f, BodyType.Dynamic);
        hub.CreateCircle(1f, 1f);
        var ring = new Body[Contacts];
        for (var i = 0; i < Contacts; i++)
        {
            ring[i] = world.CreateBody(AetherVector2.Zero, 0f, BodyType.Static);
            ring[i].CreateRectangle(0.5f, 0.5f, 1f, AetherVector2.Zero);
        }

        world.Step(GameTime.FixedStep);
        for (var i = 0; i < Contacts; i++)
        {
            world.Remove(ring[i]);
        }

        world.Remove(hub);
    }
}
