/*
 * Exercises the margin broad phase in two ways: inside a headless physics world, where walls move
 * through their transforms and a whole physics step runs before the result is read, and side by
 * side with Aether's own tree, which gets the same calls in the same order. The world tests read
 * either the enlarged box the tree stores, through FatBoxOf, or the contact logs, so they cover
 * both how seldom the tree changes and when contacts begin.
 */
using System.Numerics;
using Brumvale.Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using static Brumvale.Engine.Tests.Physics.PhysicsFixture;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brumvale.Engine.Tests.Physics;

public sealed class MarginBroadPhaseTests
{
    private const float StepMove = 0.03f;

    [Fact]
    public void A_wall_moved_a_little_each_step_keeps_its_place_in_the_tree()
    {
        var f = new PhysicsFixture();
        var wall = f.Slab("wall", new Vector2(6, 0), new Vector2(0.2f, 2));
        f.RunSteps(1);
        // A full unit is far past the margin, so the box read next was made by a move and not by
        // the first insertion.
        wall.Transform.Position = new Vector3(5, 0, 0);
        f.RunSteps(1);
        var before = FatBoxOf(f, wall);

        // Ten steps of 0.03: past Aether's own 0.1 margin, inside the wider margin.
        for (var i = 1; i <= 10; i++)
        {
            wall.Transform.Position = new Vector3(5 - (i * StepMove), 0, 0);
            f.RunSteps(1);
        }

        Assert.Equal(before, FatBoxOf(f, wall));

        wall.Transform.Position = new Vector3(3, 0, 0);
        f.RunSteps(1);
        Assert.NotEqual(before, FatBoxOf(f, wall));
    }

    [Fact]
    public void The_parts_of_one_object_moving_together_come_back_to_the_tree_a_few_at_a_time()
    {
        const int Pieces = 8;
        var f = new PhysicsFixture();
        var pieces = new BoxCollider2D[Pieces];
        for (var i = 0; i < Pieces; i++)
        {
            pieces[i] = f.Slab($"piece{i}", new Vector2(8, i * 0.5f), new Vector2(0.4f, 0.4f));
        }

        f.RunSteps(1);
        var boxes = new (float, float, float, float)[Pieces];
        var most = 0;
        for (var step = 1; step <= 400; step++)
        {
            for (var i = 0; i < Pieces; i++)
            {
                // The box has to be read before the step, since the step is what carries the new
                // transform into the tree.
                boxes[i] = FatBoxOf(f, pieces[i]);
                pieces[i].Transform.Position = new Vector3(8 - (step * 0.05f), i * 0.5f, 0);
            }

            f.RunSteps(1);
            var moved = 0;
            for (var i = 0; i < Pieces; i++)
            {
                moved += boxes[i] == FatBoxOf(f, pieces[i]) ? 0 : 1;
            }

            // The first moves take every piece out of Aether's own thin margin at once.
            most = step > 60 ? Math.Max(most, moved) : most;
        }

        // The upper bound fails if all eight pieces leave their boxes in the same step; the lower
        // one fails if no box changed after step 60, which would make the count meaningless.
        Assert.InRange(most, 1, 3);
    }

    [Fact]
    public void Shapes_put_in_and_touched_give_the_same_pairs_in_the_same_order_as_Aethers_broad_phase()
    {
        var ours = new MarginBroadPhase();
        var aethers = new DynamicTreeBroadPhase();
        var random = new Random(3);
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 40; i++)
            {
                var at = new AetherVector2(random.NextSingle() * 10f, random.NextSingle() * 10f);
                var box = new AABB(at, at + new AetherVector2(0.2f + random.NextSingle(), 0.2f + random.NextSingle()));
                // Equal ids matter beyond this line: the touches and removals below pass one
                // number to both trees, and the pairs are compared by id.
                Assert.Equal(aethers.AddProxy(ref box), ours.AddProxy(ref box));
            }

            for (var id = 0; id < 80; id += 7)
            {
                ours.TouchProxy(id);
                aethers.TouchProxy(id);
            }

            ours.RemoveProxy(5 + round);
            aethers.RemoveProxy(5 + round);
            Assert.Equal(PairsOf(aethers), PairsOf(ours));
        }
    }

    [Theory]
    [InlineData(0.3f)] // inside the wider margin, outside the outlines
    [InlineData(0.05f)]
    public void A_wall_passing_close_never_touches(float clearance)
    {
        var f = new PhysicsFixture();
        var box = f.Box("box", Vector2.Zero, gravityScale: 0f);
        // Half the unit box, the gap, then half the 0.2 wall: a clearance of 0.3 puts the wall's
        // centre at 0.9 and its lower edge at 0.8, above the box's top at 0.5.
        var wallY = 0.5f + clearance + 0.1f;
        var wall = f.Slab("wall", new Vector2(3, wallY), new Vector2(2, 0.2f));

        for (var x = 3f; x > -3f; x -= StepMove)
        {
            wall.Transform.Position = new Vector3(x, wallY, 0);
            f.RunSteps(1);
        }

        Assert.Empty(LogOf(box).Events);
        Assert.Empty(LogOf(wall).Events);
    }

    [Fact]
    public void A_wall_creeping_in_begins_its_contact_when_the_outlines_meet()
    {
        var f = new PhysicsFixture();
        var box = f.Box("box", Vector2.Zero, gravityScale: 0f);
        var wall = f.Slab("wall", new Vector2(2, 0), new Vector2(0.2f, 2));
        float? gapAtBegin = null;
        // NaN > 0 is false, so a contact that begins on the very first step fails the last
        // assertion instead of passing unnoticed.
        var gapBefore = float.NaN;

        for (var x = 2f; x > 0.3f && gapAtBegin is null; x -= StepMove)
        {
            wall.Transform.Position = new Vector3(x, 0, 0);
            f.RunSteps(1);
            var gap = (x - 0.1f) - (box.Position.X + 0.5f);
            if (LogOf(box).Count("begin wall") > 0)
            {
                gapAtBegin = gap;
            }
            else
            {
                gapBefore = gap;
            }
        }

        Assert.NotNull(gapAtBegin);
        // The wall gets at most one move deep before a step sees it: at x = 0.62 the gap is 0.02,
        // at x = 0.59 it is -0.01, given a box still at the origin.
        Assert.InRange(gapAtBegin.Value, -StepMove, 0.02f);
        Assert.True(gapBefore > 0f, $"no contact while still {gapBefore} apart");
    }

    private static List<(int, int)> PairsOf(IBroadPhase broadPhase)
    {
        var pairs = new List<(int, int)>();
        broadPhase.UpdatePairs((a, b) => pairs.Add((a, b)));
        // Two empty lists would compare equal and prove nothing.
        Assert.NotEmpty(pairs);
        return pairs;
    }

    private static (float, float, float, float) FatBoxOf(PhysicsFixture f, BoxCollider2D collider)
    {
        f.World.Aether.ContactManager.BroadPhase.GetFatAABB(f.ShapeOf(collider).Proxies[0].ProxyId, out var fat);
        return (fat.LowerBound.X, fat.LowerBound.Y, fat.UpperBound.X, fat.UpperBound.Y);
    }
}
