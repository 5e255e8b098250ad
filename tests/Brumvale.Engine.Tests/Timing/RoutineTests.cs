/*
 * Checks when routines and delayed calls run on a component, and what stops them. Make builds a
 * headless host with one Worker, whose journal and tick count record what ran; the tests then
 * advance the host by steps, by frames of a chosen length or by seconds, and compare. One step is
 * a sixtieth of a second, so counts of steps translate directly into waiting time.
 */
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Tests.Timing;

public sealed class RoutineTests
{
    internal sealed class Worker : Component
    {
        public List<string> Journal { get; } = [];

        public int Ticks { get; private set; }

        /// <summary>
        /// Counts before it waits, so Ticks is already 1 when StartRoutine returns. It never ends
        /// by itself; something has to stop it.
        /// </summary>
        public IEnumerator<Wait> Counter(Wait wait)
        {
            while (true)
            {
                Ticks++;
                yield return wait;
            }
        }

        public IEnumerator<Wait> Twice()
        {
            Journal.Add("first");
            yield return Wait.Seconds(1);
            Journal.Add("second");
        }

        /// <summary>
        /// Started by its name through Invoke, so tests pass nameof(Worker.Ping).
        /// </summary>
        public void Ping() => Journal.Add($"ping@{Scene.Time.Time:0.00}");
    }

    /// <summary>
    /// Runs one frame before handing back, so the tests begin with an object that has already been
    /// through a frame.
    /// </summary>
    private static (HeadlessHost Host, Worker Worker) Make()
    {
        var host = new HeadlessHost(TestLook.Presentation);
        var worker = host.Scene.CreateObject("w").AddComponent<Worker>();
        host.Step();
        return (host, worker);
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_the_rest_after_the_wait()
    {
        var (host, w) = Make();
        w.StartRoutine(w.Twice());
        Assert.Equal(["first"], w.Journal);

        // 59 steps fall just short of the one-second wait; the sixtieth completes it.
        host.Step(59);
        Assert.Equal(["first"], w.Journal);
        host.Step();
        Assert.Equal(["first", "second"], w.Journal);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_for_good()
    {
        var (host, w) = Make();
        w.StartRoutine(w.Counter(Wait.NextFrame));
        host.Step(3);
        // One tick comes from the start call and three from the steps.
        Assert.Equal(4, w.Ticks);

        w.SceneObject.SetActive(false);
        // Switching the object back on does not resume the routine, so the five further steps add
        // nothing.
        w.SceneObject.SetActive(true);
        host.Step(5);
        Assert.Equal(4, w.Ticks);
    }

    [Fact]
    public void Routines_stop_by_handle_and_by_name_and_a_stale_handle_does_nothing()
    {
        var (host, w) = Make();
        var handle = w.StartRoutine(w.Counter(Wait.NextFrame));
        w.StartRoutine(w.Twice());
        w.StopRoutine(handle);
        // The name is that of the method that made the routine. Twice has already logged "first",
        // and 120 steps would be ample for "second" if it were still running.
        w.StopRoutine("Twice");
        host.Step(120);
        Assert.Equal(1, w.Ticks);
        Assert.Equal(["first"], w.Journal);
        Assert.False(handle.IsRunning);

        var fresh = w.StartRoutine(w.Counter(Wait.NextFrame));
        // The old handle belongs to a routine already stopped, so it must not stop a newer one
        // made by the same method.
        w.StopRoutine(handle);
        Assert.True(fresh.IsRunning);
    }

    /// <summary>
    /// Three 0.25 s frames give 0.75 s on both clocks, short of the 0.9 s wait, so neither ticks
    /// again. Three 2 s frames each outlast the real-time wait, yet a routine moves on at most once
    /// a frame, hence 3 ticks.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, 0)]
    [InlineData(2f, 1, 3)]
    public void A_clamped_slow_frame_counts_only_a_third_of_a_second_of_game_time_but_all_of_its_real_time(
        float frameSeconds, int gameTicksAfter, int realTicksAfter)
    {
        var (host, game) = Make();
        // A second Worker keeps its own tick count, so both clocks are measured over the same
        // frames.
        var real = game.SceneObject.AddComponent<Worker>();
        host.Step();
        game.StartRoutine(game.Counter(Wait.Seconds(0.9f)));
        real.StartRoutine(real.Counter(Wait.Realtime(0.9f)));

        host.Frame(frameSeconds);
        host.Frame(frameSeconds);
        host.Frame(frameSeconds);

        // Three 2 s frames are clamped to 1 s of game time (one scaled tick) but are 6 s of real time.
        Assert.Equal(1 + gameTicksAfter, game.Ticks);
        Assert.Equal(1 + realTicksAfter, real.Ticks);
    }

    [Fact]
    public void Delayed_calls_fire_while_inactive_can_be_cancelled_and_never_fire_after_destroy()
    {
        var (host, w) = Make();
        w.Invoke(nameof(Worker.Ping), 0.5f);
        w.Invoke(nameof(Worker.Ping), 1f);
        Assert.True(w.IsInvoking(nameof(Worker.Ping)));
        w.SceneObject.SetActive(false);
        // After 0.6 s only the 0.5 s call is due, and it fires although the object is inactive.
        host.RunSeconds(0.6);
        Assert.Single(w.Journal);

        // Cancelling by name removes the call still waiting for its full second, so the next
        // second of running adds nothing.
        w.CancelInvoke(nameof(Worker.Ping));
        Assert.False(w.IsInvoking(nameof(Worker.Ping)));
        host.RunSeconds(1);
        Assert.Single(w.Journal);

        w.Invoke(nameof(Worker.Ping), 0.1f);
        Component.Destroy(w.SceneObject);
        host.RunSeconds(1);
        Assert.Single(w.Journal);
    }
}
