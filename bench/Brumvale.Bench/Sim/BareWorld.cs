/*
 * Replays recorded steps of the game's physics in a separate Aether world and times each one,
 * giving a cost to set beside the game's own. Replay walks the recording; when a step brings
 * another layout object, Follow adds, rebuilds or removes copies and refills the flat arrays that
 * Push indexes, and only then does the clock start. Push depends on moves and filters coming in
 * the order of the layout's bodies and their fixtures. The copies and the last layout outlive a
 * call, so the next recording carries on from where this world stands.
 */
using System.Diagnostics;
using Brumvale.Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brumvale.Bench.Sim;

/// <summary>
/// The physics-only limit: a bare Aether world holding copies of the game's bodies, into which the recorded
/// moves are replayed step by step, pushing only what differs from where the copy already is, as a
/// hand-written Aether program would. Building copies is untimed; each step, its pushes included, is timed.
/// </summary>
internal sealed class BareWorld
{
    private static readonly object TriggerMark = new();

    private readonly World _world = new(AetherVector2.Zero);
    /// <summary>
    /// Keyed by the game's own body objects, compared by reference: a body the game creates anew
    /// gets a new copy even if it looks the same as an old one.
    /// </summary>
    private readonly Dictionary<Body, Copy> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Body> _kept = new(ReferenceEqualityComparer.Instance);
    private readonly List<Body> _gone = [];
    private WorldLayout? _layout;
    private Body[] _bodies = [];
    /// <summary>
    /// The fixtures of all copies in one run, body after body, so that one running index serves
    /// both this array and the recorded filters.
    /// </summary>
    private Fixture[] _shapes = [];

    public BareWorld()
    {
        // Triggers are plain shapes whose contacts never reach the solver, as in the game.
        _world.ContactManager.PreSolve = SkipTriggers;
    }

    public int BodyCount => _world.BodyList.Count;

    /// <summary>The time of each step of the last replay.</summary>
    public List<long> StepTicks { get; } = new(1000);

    /// <summary>Replays every step of the recording, timing each.</summary>
    public void Replay(StepRecording recording, float dt)
    {
        StepTicks.Clear();
        for (var step = 0; step < recording.Steps; step++)
        {
            var layout = recording.LayoutOf(step);
            // Steps share one layout object until the game's world changes, so a reference check
            // is enough to tell whether the copies still fit.
            if (!ReferenceEquals(layout, _layout))
            {
                Follow(layout);
            }

            var start = Stopwatch.GetTimestamp();
            Push(recording.MovesOf(step), recording.FiltersOf(step));
            _world.Step(dt);
            StepTicks.Add(Stopwatch.GetTimestamp() - start);
        }
    }

    private void Push(ReadOnlySpan<BodyMove> moves, ReadOnlySpan<ShapeFilter> filters)
    {
        // Runs on across bodies and is never reset: with bodies of 2 and 3 fixtures, the second
        // body reads filters 2 to 4.
        var shape = 0;
        for (var i = 0; i < moves.Length; i++)
        {
            var body = _bodies[i];
            var move = moves[i];
            if (body.Enabled != move.Enabled)
            {
                body.Enabled = move.Enabled;
            }

            var fixtures = body.FixtureList.Count;
            for (var f = 0; f < fixtures; f++, shape++)
            {
                var fixture = _shapes[shape];
                var filter = filters[shape];
                if (fixture.CollisionCategories != filter.Categories)
                {
                    fixture.CollisionCategories = filter.Categories;
                }

                if (fixture.CollidesWith != filter.CollidesWith)
                {
                    fixture.CollidesWith = filter.CollidesWith;
                }
            }

            // Comes after the filter loop because a disabled body's shapes must still be counted,
            // or every later body would read the wrong filters. Its place and speed are left stale
            // and are caught up by the comparisons below in the first step that has it enabled.
            if (!move.Enabled)
            {
                continue;
            }

            // Exact comparison is intended: where the copy's own step already landed on the
            // recorded values nothing is written, and any difference, however small, is corrected
            // so that drift can't build up.
            if (body.Position.X != move.X || body.Position.Y != move.Y || body.Rotation != move.Rotation)
            {
                var position = new AetherVector2(move.X, move.Y);
                body.SetTransform(ref position, move.Rotation);
            }

            if (body.LinearVelocity.X != move.VelocityX || body.LinearVelocity.Y != move.VelocityY)
            {
                body.LinearVelocity = new AetherVector2(move.VelocityX, move.VelocityY);
            }

            if (body.AngularVelocity != move.Spin)
            {
                body.AngularVelocity = move.Spin;
            }
        }
    }

    /// <summary>Makes the copies match a new layout: new bodies copied, rebuilt ones rebuilt, vanished ones removed.</summary>
    private void Follow(WorldLayout layout)
    {
        _layout = layout;
        _bodies = new Body[layout.Bodies.Length];
        _shapes = new Fixture[layout.ShapeCount];
        _kept.Clear();
        var shape = 0;
        for (var i = 0; i < layout.Bodies.Length; i++)
        {
            var source = layout.Bodies[i];
            _kept.Add(source);
            // A known body whose kind, rotation lock or fixtures have changed is copied afresh
            // rather than patched; its old copy has to leave the world first, or both would
            // collide there.
            if (!_copies.TryGetValue(source, out var copy) || !copy.Matches(layout, i))
            {
                if (copy is not null)
                {
                    _world.Remove(copy.Body);
                }

                copy = new Copy(_world, layout, i);
                _copies[source] = copy;
            }

            _bodies[i] = copy.Body;
            // The copy's fixtures were created in the layout's order, which is what lines this
            // array up with the filters.
            foreach (var fixture in copy.Body.FixtureList)
            {
                _shapes[shape++] = fixture;
            }
        }

        _gone.Clear();
        foreach (var (source, copy) in _copies)
        {
            if (!_kept.Contains(source))
            {
                _world.Remove(copy.Body);
                _gone.Add(source);
            }
        }

        // Keys are gathered in the loop above and removed here, so the dictionary isn't changed
        // while it is being enumerated.
        foreach (var source in _gone)
        {
            _copies.Remove(source);
        }
    }

    private static void SkipTriggers(Contact contact, ref Manifold oldManifold)
    {
        // One marked fixture is enough to switch the contact off. Aether enables a contact again
        // whenever it updates it, so this has to happen at each PreSolve, not once.
        if (ReferenceEquals(contact.FixtureA.Tag, TriggerMark) || ReferenceEquals(contact.FixtureB.Tag, TriggerMark))
        {
            contact.Enabled = false;
        }
    }

    /// <summary>One body's copy and the shapes it was copied from.</summary>
    private sealed class Copy
    {
        private readonly Fixture[] _from;
        private readonly BodyType _kind;
        private readonly bool _fixedRotation;

        public Copy(World world, WorldLayout layout, int index)
        {
            var source = layout.Bodies[index];
            // Kept as references to the game's fixtures, so that Matches can tell when one has
            // been replaced.
            _from = layout.Shapes[index];
            _kind = layout.Kinds[index];
            _fixedRotation = layout.FixedRotations[index];
            // The source is read at replay time, after the recorded steps were played, so its
            // position and speeds may be later than the step being replayed. Push, which follows
            // in the same step, brings an enabled copy back to the recorded values.
            Body = world.CreateBody(source.Position, source.Rotation, source.BodyType);
            Body.FixedRotation = source.FixedRotation;
            Body.SleepingAllowed = source.SleepingAllowed;
            Body.IgnoreGravity = source.IgnoreGravity;
            Body.IgnoreCCD = source.IgnoreCCD;
            foreach (var fixture in _from)
            {
                var copy = Body.CreateFixture(fixture.Shape.Clone());
                copy.CollisionCategories = fixture.CollisionCategories;
                copy.CollidesWith = fixture.CollidesWith;
                copy.Tag = fixture.Tag is BoxCollider2D { ActsAsTrigger: true } ? TriggerMark : null;
            }

            // Has to follow the fixtures: Aether works out mass and inertia again from the shapes'
            // densities when one is added, which would overwrite values set earlier.
            if (source.BodyType == BodyType.Dynamic)
            {
                Body.Mass = source.Mass;
                Body.Inertia = source.Inertia;
            }

            Body.LinearVelocity = source.LinearVelocity;
            Body.AngularVelocity = source.AngularVelocity;
            Body.Enabled = source.Enabled;
        }

        public Body Body { get; }

        public bool Matches(WorldLayout layout, int index)
            => _kind == layout.Kinds[index] && _fixedRotation == layout.FixedRotations[index] && _from.AsSpan().SequenceEqual(layout.Shapes[index]);
    }
}
