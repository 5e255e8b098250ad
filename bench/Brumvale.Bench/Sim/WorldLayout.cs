/*
 * Takes a snapshot of which bodies and fixtures a world holds, and in what order, so that a later
 * look at the world can tell whether it was rebuilt. Of takes the snapshot and Matches checks it.
 * The bodies and fixtures are the game's live objects, so their positions, speeds and filters are
 * not frozen here.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Brumvale.Bench.Sim;

/// <summary>The bodies of a world in order, with their kinds and shapes: what changes only when the game builds or rebuilds something.</summary>
internal sealed class WorldLayout
{
    private WorldLayout(Body[] bodies)
    {
        Bodies = bodies;
        Kinds = new BodyType[bodies.Length];
        FixedRotations = new bool[bodies.Length];
        Shapes = new Fixture[bodies.Length][];
        for (var i = 0; i < bodies.Length; i++)
        {
            Kinds[i] = bodies[i].BodyType;
            FixedRotations[i] = bodies[i].FixedRotation;
            // Copied into an array because the body's own list changes with the body, and
            // comparing it with itself would show no difference.
            Shapes[i] = [.. bodies[i].FixtureList];
        }
    }

    public Body[] Bodies { get; }

    public BodyType[] Kinds { get; }

    public bool[] FixedRotations { get; }

    public Fixture[][] Shapes { get; }

    public int ShapeCount
    {
        get
        {
            var count = 0;
            foreach (var shapes in Shapes)
            {
                count += shapes.Length;
            }

            return count;
        }
    }

    public static WorldLayout Of(World world) => new([.. world.BodyList]);

    public bool Matches(World world)
    {
        var list = world.BodyList;
        if (list.Count != Bodies.Length)
        {
            return false;
        }

        for (var i = 0; i < Bodies.Length; i++)
        {
            var body = list[i];
            // Order counts as well as identity, since recorded moves and filters are found by
            // position: the same two bodies swapped are a mismatch.
            if (!ReferenceEquals(body, Bodies[i]) || body.BodyType != Kinds[i] || body.FixedRotation != FixedRotations[i]
                || !SameShapes(body.FixtureList, Shapes[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool SameShapes(FixtureCollection now, Fixture[] then)
    {
        if (now.Count != then.Length)
        {
            return false;
        }

        for (var i = 0; i < then.Length; i++)
        {
            if (!ReferenceEquals(now[i], then[i]))
            {
                return false;
            }
        }

        return true;
    }
}
