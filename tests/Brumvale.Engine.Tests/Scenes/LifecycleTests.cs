/*
 * Checks when a scene runs a component's hooks: on creation, on the first frame, on each tick, and
 * when an object is switched off or destroyed. Recorder writes a labelled entry for each hook, and
 * the tests compare the journal as a whole to prove the order. Where the creation entry matters,
 * objects are built between BeginBuild and EndBuild or by a template, so that Journal and Label
 * are set before OnCreate runs.
 */
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    internal sealed class Recorder : Component
    {
        /// <summary>
        /// Settable so that several recorders can write to one list, which is what makes their
        /// relative order visible.
        /// </summary>
        public List<string> Journal { get; set; } = [];

        public string Label { get; set; } = "";

        protected internal override void OnCreate() => Journal.Add($"{Label}.create");

        protected internal override void OnStart() => Journal.Add($"{Label}.start");

        protected internal override void OnFrame() => Journal.Add($"{Label}.frame");

        protected internal override void OnPhysicsStep() => Journal.Add($"{Label}.step");

        protected internal override void OnDisable() => Journal.Add($"{Label}.disable");
    }

    [Fact]
    public void Every_creation_hook_runs_before_any_first_frame_hook_and_first_frame_before_ticks()
    {
        var host = new HeadlessHost(TestLook.Presentation);
        var journal = new List<string>();
        // Holds the creation hooks back until EndBuild; run any earlier, they would write to the
        // recorder's own list with an empty label.
        host.Scene.BeginBuild();
        var a = host.Scene.CreateObject("a").AddComponent<Recorder>();
        a.Journal = journal;
        a.Label = "a";
        var b = host.Scene.CreateObject("b").AddComponent<Recorder>();
        b.Journal = journal;
        b.Label = "b";
        host.Scene.EndBuild();

        host.Step(2);

        // The first frame is shorter than a physics step, so the second frame brings the first step.
        Assert.Equal(["a.create", "b.create", "a.start", "b.start", "a.frame", "b.frame", "a.step", "b.step", "a.frame", "b.frame"], journal);
    }

    [Fact]
    public void First_frame_hook_waits_until_the_object_is_active_and_disable_follows_a_parent()
    {
        var host = new HeadlessHost(TestLook.Presentation);
        var journal = new List<string>();
        host.Scene.BeginBuild();
        var parent = host.Scene.CreateObject("parent");
        parent.SetActive(false);
        var child = host.Scene.CreateObject("child", parent);
        var c = child.AddComponent<Recorder>();
        c.Journal = journal;
        c.Label = "c";
        host.Scene.EndBuild();

        host.Step(3);
        // Creation does not wait for the object to be active, but the start, frame and step hooks
        // do.
        Assert.Equal(["c.create"], journal);

        parent.SetActive(true);
        host.Step();
        // Start must come first after activation; what follows it is left open here.
        Assert.Equal("c.start", journal[1]);

        journal.Clear();
        parent.SetActive(false);
        // The disable hook runs inside SetActive, before any step, and the steps after it add
        // nothing.
        Assert.Equal(["c.disable"], journal);
        host.Step(2);
        Assert.Equal(["c.disable"], journal);
        Assert.False(child.ActiveInHierarchy);
        // The child's own switch is untouched; it is inactive only through its parent.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_object_never_ticks_again_and_leaves_its_parent_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost(TestLook.Presentation);
        var journal = new List<string>();
        var parent = host.Scene.CreateObject("parent");
        var child = host.Scene.CreateObject("child", parent);
        var c = child.AddComponent<Recorder>();
        c.Journal = journal;
        c.Label = "c";
        host.Step();

        journal.Clear();
        Component.Destroy(child);
        // The destroyed child stays attached until the frame ends, so code still running in that
        // frame sees the tree unchanged.
        Assert.Equal(1, parent.Transform.ChildCount);
        host.Step(3);

        // One disable entry and no frame or step entries: the child stops at once, not just when
        // it is detached.
        Assert.Equal(["c.disable"], journal);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(host.Scene.Find("child"));
    }

    [Fact]
    public void Templates_build_the_tree_set_fields_then_run_creation_hooks_at_the_position()
    {
        var host = new HeadlessHost(TestLook.Presentation);
        var journal = new List<string>();
        // The delegate builds the tree and returns its root. The creation hooks run after it,
        // which is why the labels set inside already appear in the entries.
        var template = new Template("thing", scene =>
        {
            var root = scene.CreateObject("thing");
            var r = root.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "root";
            var kid = scene.CreateObject("kid", root);
            kid.Transform.LocalPosition = new(1, 0, 0);
            var k = kid.AddComponent<Recorder>();
            k.Journal = journal;
            k.Label = "kid";
            return root;
        });

        var clone = host.Scene.Instantiate(template, new(5, 2, 0));

        Assert.Equal(["root.create", "kid.create"], journal);
        // The root goes to (5, 2, 0) and the kid keeps its local offset of (1, 0, 0), which gives
        // (6, 2, 0).
        Assert.Equal(new(6, 2, 0), clone.FindChild("kid")!.Transform.Position);
    }
}
