/*
 * Checks the stock of contacts that the physics world holds ready. The first test brings more
 * walls against one body than ever before and counts the bytes allocated during the steps. The
 * second checks that filling the stock leaves no bodies, contacts or proxies behind, and that new
 * shapes get the same proxy ids as in an untouched Aether world.
 */
using System.Numerics;
using Brumvale.Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brumvale.Engine.Tests.Physics;

public sealed class ContactPoolTests
{
    private const int Walls = 12;

    [Fact]
    public void More_walls_meeting_a_body_at_once_than_ever_before_allocate_nothing()
    {
        var f = new PhysicsFixture();
        // No contact log on either side: only the physics is measured.
        var box = f.Scene.CreateObject("box");
        box.AddComponent<RigidBody2D>().GravityScale = 0f;
        box.AddComponent<BoxCollider2D>();
        var walls = new BoxCollider2D[Walls];
        for (var i = 0; i < Walls; i++)
        {
            // The walls wait at x = 20 to 53, well away from the box at the origin.
            var wall = f.Scene.CreateObject($"wall{i}").At(20 + (i * 3), 0);
            walls[i] = wall.AddComponent<BoxCollider2D>();
            walls[i].Size = new Vector2(0.4f, 0.4f);
        }

        // One wall meets the box and leaves again, so every path a meeting takes has run once.
        f.RunSteps(2);
        MoveWall(walls[0], Vector2.Zero);
        f.RunSteps(2);
        MoveWall(walls[0], new Vector2(20, 0));
        f.RunSteps(2);

        for (var i = 0; i < Walls; i++)
        {
            // A grid of 4 by 3 around the box, from (−0.45, −0.3) for the first wall to (0.45,
            // 0.3) for the last, so that every wall overlaps it.
            MoveWall(walls[i], new Vector2(((i % 4) - 1.5f) * 0.3f, ((i / 4) - 1f) * 0.3f));
        }

        // The walls are moved before this reading, so only the two steps are measured, and only on
        // this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.RunSteps(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The walls overlap each other as well, but static bodies make no contacts among
        // themselves, which leaves one per wall.
        Assert.Equal(Walls, f.World.Aether.ContactCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Filling_the_pool_leaves_the_world_empty_and_its_shapes_placed_as_in_a_new_one()
    {
        var pooled = new PhysicsFixture();
        Assert.Empty(pooled.World.Aether.BodyList);
        Assert.Equal(0, pooled.World.Aether.ContactCount);
        Assert.Equal(0, pooled.World.Aether.ProxyCount);

        var fresh = new World(new DynamicTreeBroadPhase());
        for (var i = 0; i < 5; i++)
        {
            pooled.Slab($"wall{i}", new Vector2(i * 2, 0), new Vector2(1, 1));
            fresh.CreateBody(new AetherVector2(i * 2, 0), 0f, BodyType.Static).CreateRectangle(1, 1, 1, AetherVector2.Zero);
        }

        pooled.RunSteps(1);
        // Ids used up or handed back in another order while filling the pool would show here.
        Assert.Equal(ProxyIdsOf(fresh), ProxyIdsOf(pooled.World.Aether));
    }

    private static List<int> ProxyIdsOf(World world)
    {
        var ids = new List<int>();
        foreach (var body in world.BodyList)
        {
            // Each body in this test has one rectangle, so its first proxy is its only one.
            ids.Add(body.FixtureList[0].Proxies[0].ProxyId);
        }

        return ids;
    }

    private static void MoveWall(BoxCollider2D wall, Vector2 to) => wall.Transform.Position = new Vector3(to, 0);
}
