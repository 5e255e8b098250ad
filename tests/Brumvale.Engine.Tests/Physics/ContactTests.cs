/*
 * Checks which contact and trigger events reach the objects on each side, and when. Most tests
 * drop a box onto a slab whose top is at y = 0, run some steps and read both ContactLogs, which
 * hold each event's text beside the frame it came in. Others switch colliders or objects off,
 * destroy them or cut layers apart, some from inside a handler while events are being sent. The
 * box's height then tells whether the physics agrees with the log.
 */
using System.Numerics;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Scenes;
using static Brumvale.Engine.Tests.Physics.PhysicsFixture;

namespace Brumvale.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_landing_begins_once_on_both_objects_then_stays_every_step()
    {
        var f = new PhysicsFixture();
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(10, 1));
        var box = f.Box("box", new Vector2(0, 0.6f));

        // The box has only about 0.1 to fall, so 25 steps cover the landing and a number of stays
        // after it.
        f.RunSteps(25);
        var boxLog = LogOf(box);
        var slabLog = LogOf(slab);
        Assert.Equal(1, boxLog.Count("begin slab"));
        Assert.Equal(1, slabLog.Count("begin box"));
        Assert.Equal("begin slab", boxLog.Events[0]);
        Assert.Equal("stay slab", boxLog.Events[1]);
        Assert.True(boxLog.Frames[1] > boxLog.Frames[0], "stays start with the step after the begin");

        var stays = boxLog.Count("stay slab");
        f.RunSteps(10);
        // Exactly one stay per step and per side, with the begin not repeated.
        Assert.Equal(stays + 10, boxLog.Count("stay slab"));
        Assert.Equal(boxLog.Count("stay slab"), slabLog.Count("stay box"));
        Assert.Equal(1, boxLog.Count("begin slab"));
        // Solid contacts and triggers are separate events, and a solid landing must not send both.
        Assert.DoesNotContain(boxLog.Events, e => e.StartsWith("trigger", StringComparison.Ordinal));
    }

    [Fact]
    public void A_trigger_lets_the_body_through_and_enters_once_per_overlap()
    {
        var f = new PhysicsFixture();
        var zone = f.Slab("zone", Vector2.Zero, Vector2.One, trigger: true);
        var box = f.Box("box", new Vector2(3, 0), gravityScale: 0f);

        f.RunSteps(3);
        Assert.Empty(LogOf(box).Events);

        // The box is set down inside the zone. Ten steps of overlap bring one event, as a trigger
        // sends nothing for staying.
        box.Position = new Vector2(0.3f, 0);
        f.RunSteps(10);
        Assert.Equal(["trigger zone"], LogOf(box).Events);
        Assert.Equal(["trigger box"], LogOf(zone).Events);
        // The box is still where it was put, so the overlap has not pushed it out.
        PhysicsFixture.Near(0.3f, box.Position.X, 1e-4f);

        // Leaving sends no event, but it ends the overlap, so coming back from the other side
        // counts as a new one.
        box.Position = new Vector2(3, 0);
        f.RunSteps(3);
        box.Position = new Vector2(-0.3f, 0);
        f.RunSteps(3);
        Assert.Equal(["trigger zone", "trigger zone"], LogOf(box).Events);
        Assert.Equal(2, LogOf(zone).Count("trigger box"));
    }

    [Fact]
    public void Nothing_reaches_a_destroyed_object_and_its_body_leaves_the_world()
    {
        var f = new PhysicsFixture();
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(10, 1));
        var box = f.Box("box", new Vector2(0, 0.6f));
        f.RunSteps(25);
        // Taken before the slab goes, so the checks below compare against the state with both
        // objects alive.
        var bodies = f.World.BodyCount;
        var slabEvents = LogOf(slab).Events.Count;
        var boxStays = LogOf(box).Count("stay slab");

        Component.Destroy(slab.SceneObject);
        f.RunSteps(25);

        // The log can still be read after its object is destroyed, so an event sent to it late
        // would be seen.
        Assert.Equal(slabEvents, LogOf(slab).Events.Count);
        Assert.Equal(boxStays, LogOf(box).Count("stay slab"));
        Assert.True(box.Position.Y < -0.5f, "the box falls once its slab is gone");
        Assert.Equal(bodies - 1, f.World.BodyCount);
    }

    [Fact]
    public void An_inactive_object_hears_nothing_and_begins_again_when_back()
    {
        var f = new PhysicsFixture();
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(10, 1));
        var box = f.Box("box", new Vector2(0, 0.6f));
        f.RunSteps(25);
        var boxLog = LogOf(box);
        var slabLog = LogOf(slab);
        var heard = boxLog.Events.Count;
        var slabHeard = slabLog.Events.Count;
        var restingAt = box.Position;

        box.SceneObject.SetActive(false);
        f.RunSteps(20);
        Assert.Equal(heard, boxLog.Events.Count);
        Assert.Equal(slabHeard, slabLog.Events.Count);
        // The box hangs where it was left: an inactive object's body neither falls nor drifts.
        Assert.Equal(restingAt, box.Position);

        box.SceneObject.SetActive(true);
        f.RunSteps(2);
        // The second begin is for the return. Coming back active counts as a new contact although
        // the box never moved.
        Assert.Equal(2, boxLog.Count("begin slab"));
        Assert.Equal(2, slabLog.Count("begin box"));
    }

    [Fact]
    public void A_disabled_collider_takes_no_part()
    {
        var f = new PhysicsFixture();
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(10, 1));
        slab.Enabled = false;
        var box = f.Box("box", new Vector2(0, 0.6f));

        f.RunSteps(50);

        Assert.Empty(LogOf(box).Events);
        // With nothing to land on, 50 steps of falling take the box about 5 units down, well past
        // −2.
        Assert.True(box.Position.Y < -2f);
    }

    [Fact]
    public void Both_sides_hear_a_begin_when_each_switches_its_own_collider_off_on_contact()
    {
        var f = new PhysicsFixture();
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(10, 1));
        // The slab and the box both switch off in their handlers, so whichever is told first has
        // already ended the contact when the other's turn comes. The other must hear its begin all
        // the same.
        slab.SceneObject.AddComponent<SwitchOffOnContact>();
        var box = f.Box("box", new Vector2(0, 0.6f));
        box.SceneObject.AddComponent<SwitchOffOnContact>();

        f.RunSteps(50);

        // The whole log is compared, so a stay after the begin would fail here too.
        Assert.Equal(["begin slab"], LogOf(box).Events);
        Assert.Equal(["begin box"], LogOf(slab).Events);
        Assert.True(box.Position.Y < -2f, "with both colliders off the box drops through");
    }

    [Fact]
    public void A_handler_that_destroys_the_other_object_ends_its_contacts_at_once()
    {
        var f = new PhysicsFixture();
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(10, 1));
        slab.SceneObject.AddComponent<DestroyOnContact>();
        var box = f.Box("box", new Vector2(0, 0.6f));

        f.RunSteps(30);

        // The slab hears of the box once and no stay follows, as the box is gone before one is
        // due.
        Assert.Equal(["begin box"], LogOf(slab).Events);
        Assert.DoesNotContain(LogOf(box).Events, e => e.StartsWith("stay", StringComparison.Ordinal));
    }

    [Fact]
    public void A_collider_switched_off_by_a_handler_sends_no_stay_in_that_same_step()
    {
        var f = new PhysicsFixture();
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(20, 1));
        var resting = f.Box("resting", new Vector2(-3, 0.6f));
        // The resting box settles first, so it is already getting stays when the other one lands.
        f.RunSteps(25);
        var dropping = f.Box("dropping", new Vector2(3, 1.5f));
        // The dropping box's handler switches off the resting box's collider, so a contact that
        // has nothing to do with the landing ends in the middle of the step.
        dropping.SceneObject.AddComponent<SwitchOffOnContact>().Target = resting.SceneObject.GetComponent<BoxCollider2D>();

        f.RunSteps(50);

        var slabLog = LogOf(slab);
        // The log keeps events and frames at matching indexes, so this is the frame in which the
        // handler ran.
        var switchedOff = slabLog.Frames[slabLog.Events.IndexOf("begin dropping")];
        // The comparison includes the landing frame itself: a stay still waiting to be sent in
        // that step must be dropped.
        Assert.DoesNotContain(StaysFrom(slabLog, "stay resting"), frame => frame >= switchedOff);
        Assert.DoesNotContain(StaysFrom(LogOf(resting), "stay slab"), frame => frame >= switchedOff);
        // Without an earlier stay, the two checks above would pass on an empty list.
        Assert.NotEmpty(StaysFrom(slabLog, "stay resting"));
    }

    /// <summary>
    /// The first two numbers are the layers of the box and the slab, the next two the pair that is
    /// cut. Cutting 3 from itself parts two objects on layer 3, while cutting 1 from 3 leaves 1 and
    /// 2 meeting. The last case does the same at layer 31, the top of the range.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 2, false)]
    [InlineData(3, 3, 3, 3, false)]
    [InlineData(1, 2, 1, 3, true)]
    [InlineData(31, 0, 31, 1, true)]
    public void Layers_that_do_not_meet_make_no_contact(int boxLayer, int slabLayer, int cutA, int cutB, bool lands)
    {
        var f = new PhysicsFixture();
        f.World.SetLayerCollision(cutA, cutB, false);
        var slab = f.Slab("slab", new Vector2(0, -0.5f), new Vector2(10, 1), slabLayer);
        var box = f.Box("box", new Vector2(0, 0.6f), boxLayer);

        f.RunSteps(50);

        Assert.Equal(lands, LogOf(box).Count("begin slab") == 1);
        Assert.Equal(lands, LogOf(slab).Count("begin box") == 1);
        // Where the layers don't meet, the box falls through and ends below 0.
        Assert.Equal(lands, box.Position.Y > 0f);
    }

    [Fact]
    public void The_layer_table_is_symmetric_and_can_be_changed_while_running()
    {
        var f = new PhysicsFixture();
        var first = f.Box("first", Vector2.Zero, layer: 4, gravityScale: 0f);
        var second = f.Box("second", new Vector2(0.5f, 0), layer: 5, gravityScale: 0f);
        // Cut as (5, 4) and read as (4, 5): the order of the two layers makes no difference.
        f.World.SetLayerCollision(5, 4, false);
        Assert.False(f.World.LayersCollide(4, 5));
        Assert.True(f.World.LayersCollide(4, 4));

        f.RunSteps(5);
        Assert.Empty(LogOf(first).Events);

        // The boxes already overlap and have no gravity, so the contact has to begin from the
        // change of the table alone, without either of them moving.
        f.World.SetLayerCollision(4, 5, true);
        f.RunSteps(2);
        Assert.Equal(1, LogOf(first).Count("begin second"));
        Assert.Equal(1, LogOf(second).Count("begin first"));
    }

    /// <summary>
    /// The values just outside either end of the range are tried on the collider and on both
    /// methods of the table.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layers_outside_0_to_31_are_refused(int layer)
    {
        var f = new PhysicsFixture();
        var box = f.Box("box", Vector2.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => box.SceneObject.GetComponent<BoxCollider2D>()!.Layer = layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => f.World.SetLayerCollision(layer, 0, false));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.World.LayersCollide(0, layer));
    }

    /// <summary>
    /// Gathers the frames of the entries that match exactly, relying on Events and Frames having
    /// one item each per event.
    /// </summary>
    private static List<long> StaysFrom(ContactLog log, string entry)
    {
        var frames = new List<long>();
        for (var i = 0; i < log.Events.Count; i++)
        {
            if (log.Events[i] == entry)
            {
                frames.Add(log.Frames[i]);
            }
        }

        return frames;
    }

    /// <summary>Switches a collider off (its own unless told another) when its object's contact begins.</summary>
    internal sealed class SwitchOffOnContact : Component
    {
        /// <summary>
        /// Null means the collider on this component's own object, which is looked up when the
        /// contact begins.
        /// </summary>
        public BoxCollider2D? Target { get; set; }

        protected internal override void OnContactBegin(SceneObject other)
            => (Target ?? SceneObject.GetComponent<BoxCollider2D>()!).Enabled = false;
    }

    /// <summary>
    /// Destroys whatever its object touches from inside the begin handler, while the step's events
    /// are still being sent.
    /// </summary>
    internal sealed class DestroyOnContact : Component
    {
        protected internal override void OnContactBegin(SceneObject other) => Destroy(other);
    }
}
