/*
 * Measures how many times longer the engine's physics step takes than a plain Aether step on the
 * same bodies. Ratio copies the Aether world behind ours, warms both up, times one after the other
 * and divides, so a result above 1 means ours is slower. The caller's world is really stepped and
 * ends 60,500 steps ahead of where it began.
 */
using System.Diagnostics;
using Brumvale.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;

namespace Brumvale.Bench;

/// <summary>Our physics step against a bare Aether world holding copies of the same bodies, stepped as often.</summary>
internal static class PhysicsComparison
{
    private const int Steps = 20000;

    public static double Ratio(PhysicsWorld ours)
    {
        var bare = Mirror(ours.Aether);
        for (var i = 0; i < 500; i++)
        {
            ours.Step(0.02f);
            bare.Step(0.02f);
        }

        var oursTime = Time(() => ours.Step(0.02f));
        var bareTime = Time(() => bare.Step(0.02f));
        return oursTime / bareTime;
    }

    /// <summary>
    /// Keeps the fastest of three rounds, which drops rounds slowed by other work on the machine.
    /// Each round carries on from the state the last one left, and the result is in Stopwatch
    /// ticks, whose unit cancels in the ratio.
    /// </summary>
    private static double Time(Action step)
    {
        var best = double.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Steps; i++)
            {
                step();
            }

            best = Math.Min(best, Stopwatch.GetTimestamp() - start);
        }

        return best;
    }

    private static World Mirror(World source)
    {
        var world = new World(source.Gravity);
        foreach (var body in source.BodyList)
        {
            var copy = world.CreateBody(body.Position, body.Rotation, body.BodyType);
            copy.FixedRotation = body.FixedRotation;
            copy.SleepingAllowed = body.SleepingAllowed;
            copy.IgnoreGravity = body.IgnoreGravity;
            copy.IgnoreCCD = body.IgnoreCCD;
            copy.Enabled = body.Enabled;
            foreach (var fixture in body.FixtureList)
            {
                // The shape is cloned so that the two worlds do not share one.
                var f = copy.CreateFixture(fixture.Shape.Clone());
                f.IsSensor = fixture.IsSensor;
                f.CollisionCategories = fixture.CollisionCategories;
                f.CollidesWith = fixture.CollidesWith;
            }

            copy.LinearVelocity = body.LinearVelocity;
        }

        return world;
    }
}
