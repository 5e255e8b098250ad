/*
 * Checks tweens end to end: how they move transforms and fade sprites, when they call back, and
 * how kills, destroyed targets and reused handles behave. Each test builds a TweenFixture, starts
 * tweens on its transform or sprite, advances the host and then looks at the values, the
 * completion count and the number of active tweens. The host steps at 60 frames a second, so 30
 * steps are half a second; the expected numbers rest on that. Near allows for rounding on the way,
 * while Assert.Equal on a vector or angle demands the exact value.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Tweens;

namespace Brumvale.Engine.Tests.Tweens;

public sealed class TweenTests
{
    [Fact]
    public void Without_an_ease_a_tween_eases_out_and_lands_exactly_on_its_end_after_its_duration()
    {
        var f = new TweenFixture();
        f.Tweens.MoveTo(f.Transform, new Vector3(4, 0, 0), 1f).OnComplete(f.CountCompletion);

        f.Host.Step(30);
        // Halfway through the time the default ease has covered three quarters of the way: 1 - (1
        // - 0.5)² = 0.75, and 0.75 of 4 is 3.
        TweenFixture.Near(new Vector3(3, 0, 0), f.Transform.Position);
        // This makes 59 frames, one short of the end, so the next single step must both land and
        // call back.
        f.Host.Step(29);
        Assert.Equal(0, f.Completions);
        f.Host.Step();
        Assert.Equal(new Vector3(4, 0, 0), f.Transform.Position);
        Assert.Equal(1, f.Completions);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    [Fact]
    public void Two_relative_moves_on_one_transform_add_up()
    {
        var f = new TweenFixture();
        f.Transform.Position = new Vector3(1, 1, 0);
        f.Tweens.MoveBy(f.Transform, new Vector3(0, 2, 0), 1f);
        f.Tweens.MoveBy(f.Transform, new Vector3(3, -1, 0), 0.5f).SetEase(Ease.Linear);

        f.Host.Step(15);
        // After a quarter of a second the first move has eased to 1 - 0.75² = 0.4375 of its 2 up.
        // The linear one is halfway, adding 1.5 right and 0.5 down, which gives (2.5, 1.375, 0).
        TweenFixture.Near(new Vector3(1 + 1.5f, 1 + (2 * 0.4375f) - 0.5f, 0), f.Transform.Position);
        f.Host.Step(45);
        TweenFixture.Near(new Vector3(4, 2, 0), f.Transform.Position);
    }

    [Fact]
    public void Setting_the_position_during_a_relative_move_keeps_the_rest_of_the_move()
    {
        var f = new TweenFixture();
        f.Tweens.MoveBy(f.Transform, new Vector3(0, 2, 0), 1f).SetEase(Ease.Linear);
        f.Host.Step(30);
        TweenFixture.Near(new Vector3(0, 1, 0), f.Transform.Position);

        // Half the move, 1 up, is still to come and is added to the new place, giving (5, 1, 0). A
        // tween that wrote start plus offset would pull the transform back to x = 0.
        f.Transform.Position = new Vector3(5, 0, 0);
        f.Host.Step(30);
        TweenFixture.Near(new Vector3(5, 1, 0), f.Transform.Position);
    }

    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.25f, 90f, true)]
    [InlineData(2f, 180f, false)]
    public void A_shake_stays_within_its_strength_and_ends_exactly_where_it_began(float duration, float randomness, bool fadeOut)
    {
        const float strength = 0.1f;
        var f = new TweenFixture();
        // These fractions have no exact binary form, so adding and subtracting offsets could leave
        // a rounding error that the exact comparison at the end would catch.
        var origin = new Vector3(2.5f, -1.3f, 0.7f);
        f.Transform.LocalPosition = origin;
        var shake = f.Tweens.ShakePosition(f.Transform, duration, strength, 90, randomness, fadeOut);

        var moved = false;
        // The loop covers the whole shake: 30, 15 and 120 frames for the three durations.
        for (var frame = 0; frame < duration * 60; frame++)
        {
            f.Host.Step();
            var offset = Vector3.Distance(origin, f.Transform.LocalPosition);
            Assert.True(offset <= strength + 1e-5f, $"offset {offset} beyond the strength");
            // Without this a shake that did nothing would pass; at least one frame must be more
            // than 0.025 away.
            moved |= offset > strength / 4;
        }

        Assert.True(moved);
        Assert.False(shake.IsActive);
        Assert.Equal(origin, f.Transform.LocalPosition);
    }

    [Fact]
    public void A_shake_without_randomness_keeps_to_one_line()
    {
        var f = new TweenFixture(seed: 7);
        f.Tweens.ShakePosition(f.Transform, 2f, 1f, 90, 0f, fadeOut: true);
        var first = Vector3.Zero;
        // Stops one frame short of the 120 that make up the shake, since the last one puts the
        // transform back at rest.
        for (var frame = 0; frame < 119; frame++)
        {
            f.Host.Step();
            var p = f.Transform.LocalPosition;
            // The first offset that is not zero sets the line for the rest.
            if (first == Vector3.Zero)
            {
                first = p;
            }

            // The cross product of two vectors in the plane is zero when they lie on one line, on
            // either side of the origin: (0.6, 0.8) and (-0.3, -0.4) give -0.24 + 0.24 = 0.
            Assert.True(MathF.Abs((first.X * p.Y) - (first.Y * p.X)) < 1e-4f, $"{p} is off the line of {first}");
        }
    }

    [Fact]
    public void The_same_seed_replays_the_same_shake()
    {
        static List<Vector3> Record(int seed)
        {
            var f = new TweenFixture(seed);
            f.Tweens.ShakePosition(f.Transform, 0.5f, 1f, 20, 90f, fadeOut: false);
            var path = new List<Vector3>();
            for (var i = 0; i < 30; i++)
            {
                f.Host.Step();
                path.Add(f.Transform.LocalPosition);
            }

            return path;
        }

        Assert.Equal(Record(3), Record(3));
        // Without a second seed, a shake that ignored its seed would pass too.
        Assert.NotEqual(Record(3), Record(4));
    }

    [Fact]
    public void A_shake_on_top_of_a_relative_move_leaves_only_the_move()
    {
        var f = new TweenFixture();
        f.Tweens.MoveBy(f.Transform, new Vector3(1, 0, 0), 1f);
        f.Tweens.ShakePosition(f.Transform, 0.5f, 0.3f, 30, 90f, fadeOut: true);
        // The shake ends at frame 30 and the move at frame 60, so anything the shake left behind
        // would still show.
        f.Host.Step(60);
        TweenFixture.Near(new Vector3(1, 0, 0), f.Transform.Position);
    }

    [Fact]
    public void Killing_without_completing_leaves_the_value_where_it_was_and_calls_nothing()
    {
        var f = new TweenFixture();
        f.Tweens.ScaleTo(f.Transform, new Vector3(2, 2, 2), 1f).OnComplete(f.CountCompletion);
        f.Tweens.RotateTo(f.Transform, 90f, 1f).OnComplete(f.CountCompletion);
        // The fade has the sprite as its target, not the transform, so the kill below passes it
        // by: it runs to 0 and makes the one completion counted.
        var fade = f.Tweens.FadeTo(f.Sprite, 0f, 1f).OnComplete(f.CountCompletion);
        f.Host.Step(30);
        var scale = f.Transform.LocalScale;
        var rotation = f.Transform.Rotation;

        Assert.Equal(2, f.Tweens.Kill(f.Transform));
        f.Host.Step(60);

        Assert.Equal(scale, f.Transform.LocalScale);
        Assert.Equal(rotation, f.Transform.Rotation);
        Assert.Equal(0f, f.Sprite.Alpha);
        Assert.Equal(1, f.Completions);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_calls_back_at_once()
    {
        var f = new TweenFixture();
        // Ten frames in, this move is still waiting out its 30 frames of delay, yet a completing
        // kill must take it to its end all the same.
        f.Tweens.MoveTo(f.Transform, new Vector3(3, 3, 0), 1f).SetDelay(0.5f).OnComplete(f.CountCompletion);
        f.Tweens.FadeTo(f.Sprite, 0.25f, 1f).OnComplete(f.CountCompletion);
        f.Host.Step(10);

        Assert.Equal(1, f.Tweens.Kill(f.Transform, complete: true));
        Assert.Equal(1, f.Tweens.Kill(f.Sprite, complete: true));

        Assert.Equal(new Vector3(3, 3, 0), f.Transform.Position);
        Assert.Equal(0.25f, f.Sprite.Alpha);
        // No step runs between the kills and this check, so the callbacks came from inside Kill.
        Assert.Equal(2, f.Completions);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    /// <summary>
    /// A negative duration is treated as zero.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_zero_duration_applies_inside_the_call_and_completes_in_the_tween_pass(float duration)
    {
        var f = new TweenFixture();
        f.Sprite.Alpha = 0f;
        var fade = f.Tweens.FadeTo(f.Sprite, 1f, duration).OnComplete(f.CountCompletion);
        f.Tweens.RotateTo(f.Transform, 45f, duration);

        Assert.Equal(1f, f.Sprite.Alpha);
        Assert.Equal(45f, f.Transform.Rotation);

        // The value set here must outlast the next step: the tween wrote its end value once,
        // inside the call, and the pass only completes it.
        f.Sprite.Alpha = 0.5f;
        f.Host.Step();
        Assert.Equal(0.5f, f.Sprite.Alpha);
        Assert.Equal(1, f.Completions);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void Destroying_the_target_ends_its_tweens_silently()
    {
        var f = new TweenFixture();
        f.Tweens.MoveTo(f.Transform, Vector3.One, 1f).OnComplete(f.CountCompletion);
        f.Tweens.FadeTo(f.Sprite, 0f, 1f).OnComplete(f.CountCompletion);
        f.Host.Step(10);

        f.Host.Scene.Destroy(f.Target);
        var position = f.Transform.Position;
        var alpha = f.Sprite.Alpha;
        f.Host.Step(60);

        Assert.Equal(position, f.Transform.Position);
        Assert.Equal(alpha, f.Sprite.Alpha);
        // Even a completing kill finds nothing here, so it neither moves the transform nor calls
        // back.
        Assert.Equal(0, f.Tweens.Kill(f.Transform, complete: true));
        Assert.Equal(0, f.Completions);
        Assert.Equal(0, f.Tweens.ActiveCount);
        // A duration of zero would write its value inside the call, so the unmoved position shows
        // that a tween on a destroyed target is refused outright.
        Assert.False(f.Tweens.MoveTo(f.Transform, Vector3.Zero, 0f).IsActive);
        Assert.Equal(position, f.Transform.Position);
    }

    [Fact]
    public void A_completion_that_destroys_an_object_ends_its_tweens_in_that_same_pass()
    {
        var f = new TweenFixture();
        // A child of the target, destroyed along with it, so its tween has to end as well.
        var child = f.Host.Scene.CreateObject("child", f.Target);
        var other = f.Host.Scene.CreateObject("other");
        // 0.05 seconds is three frames, so this completes on the first frame of the second Step.
        // It is started before the others, and they must not move even in that frame.
        f.Tweens.MoveBy(other.Transform, Vector3.UnitX, 0.05f).OnComplete(() => f.Host.Scene.Destroy(f.Target));
        f.Tweens.MoveBy(f.Transform, Vector3.UnitY, 1f).OnComplete(f.CountCompletion);
        f.Tweens.MoveBy(child.Transform, Vector3.UnitY, 1f).OnComplete(f.CountCompletion);
        f.Tweens.FadeTo(f.Sprite, 0f, 1f).OnComplete(f.CountCompletion);
        f.Host.Step(2);
        var position = f.Transform.LocalPosition;
        var childPosition = child.Transform.LocalPosition;
        var alpha = f.Sprite.Alpha;

        f.Host.Step(10);

        Assert.Equal(Vector3.UnitX, other.Transform.Position);
        Assert.Equal(position, f.Transform.LocalPosition);
        Assert.Equal(childPosition, child.Transform.LocalPosition);
        Assert.Equal(alpha, f.Sprite.Alpha);
        Assert.Equal(0, f.Completions);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    /// <summary>
    /// The halfway angle shows the way taken. From 350 to 10 it goes up 20 through 360, from 10 to
    /// 350 down 20 through 0. The angle is not wrapped on the way: 720 to 90 passes 765. At exactly
    /// half a turn, 90 to -90, it goes up through 180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 360f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 90f, 45f)]
    [InlineData(720f, 90f, 765f)]
    [InlineData(-170f, 170f, -180f)]
    [InlineData(90f, -90f, 180f)]
    [InlineData(30f, 30f, 30f)]
    public void A_rotation_turns_the_shorter_way_and_ends_on_the_angle_asked_for(float from, float to, float halfway)
    {
        var f = new TweenFixture();
        f.Transform.Rotation = from;
        f.Tweens.RotateTo(f.Transform, to, 1f).SetEase(Ease.Linear);

        f.Host.Step(30);
        Assert.Equal(halfway, f.Transform.Rotation, 0.01f);
        f.Host.Step(30);
        // The end is the angle as asked for, not its equal a turn away: 350 to 10 finishes on 10,
        // not 370.
        Assert.Equal(to, f.Transform.Rotation);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_slot()
    {
        var f = new TweenFixture();
        var first = f.Tweens.MoveTo(f.Transform, Vector3.One, 0.1f);
        f.Host.Step(10);
        Assert.False(first.IsActive);

        var second = f.Tweens.MoveTo(f.Transform, new Vector3(2, 0, 0), 0.1f);
        // Each call through the old handle would show if it reached the new tween: the kill would
        // stop it short, the delay would hold it past its six frames, and the callback would be
        // counted.
        first.Kill();
        first.SetDelay(5f).OnComplete(f.CountCompletion);
        f.Host.Step(6);

        Assert.False(second.IsActive);
        Assert.Equal(new Vector3(2, 0, 0), f.Transform.Position);
        Assert.Equal(0, f.Completions);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_it_starts_from_where_the_target_is_then()
    {
        var f = new TweenFixture();
        f.Tweens.LocalMoveTo(f.Transform, new Vector3(2, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        f.Host.Step(29);
        Assert.Equal(Vector3.Zero, f.Transform.LocalPosition);

        // Moved on the last frame of the delay. The 31 steps that follow are one of waiting and 30
        // of moving, half the way from 1 to 2, so 1.5; a start read when the tween was made would
        // give 1.
        f.Transform.LocalPosition = new Vector3(1, 0, 0);
        f.Host.Step(31);
        TweenFixture.Near(new Vector3(1.5f, 0, 0), f.Transform.LocalPosition);
    }

    [Fact]
    public void Tweens_run_on_game_time_so_a_long_frame_counts_only_its_clamped_part()
    {
        var f = new TweenFixture();
        f.Tweens.LocalMoveTo(f.Transform, new Vector3(3, 0, 0), 1f).SetEase(Ease.Linear);
        // One frame a whole second long moves the target 1 of 3, so only a third of a second was
        // counted.
        f.Host.Frame(1f);
        TweenFixture.Near(new Vector3(1, 0, 0), f.Transform.LocalPosition);
    }

    [Fact]
    public void A_completion_may_start_the_next_tween_on_the_same_target()
    {
        var f = new TweenFixture();
        f.Tweens.ScaleTo(f.Transform, new Vector3(2, 2, 1), 0.1f)
            .OnComplete(() => f.Tweens.ScaleTo(f.Transform, Vector3.One, 0.1f).OnComplete(f.CountCompletion));

        f.Host.Step(6);
        // The tween started in the callback is already active but has not moved the scale in the
        // same pass; its own six frames begin with the next step.
        Assert.Equal(new Vector3(2, 2, 1), f.Transform.LocalScale);
        Assert.Equal(1, f.Tweens.ActiveCount);
        f.Host.Step(6);
        Assert.Equal(Vector3.One, f.Transform.LocalScale);
        Assert.Equal(1, f.Completions);
    }

    [Fact]
    public void A_kill_completes_in_start_order_while_completions_kill_and_start_tweens()
    {
        var f = new TweenFixture();
        var other = f.Host.Scene.CreateObject("other").Transform;
        var heard = new List<string>();
        // Both handles need a value before the callbacks can capture them. A callback reads the
        // variable when it runs, so it sees the handle assigned further down.
        TweenHandle third = default;
        TweenHandle started = default;
        f.Tweens.FadeTo(f.Sprite, 0f, 1f).OnComplete(() => heard.Add("fade"));
        f.Tweens.MoveBy(f.Transform, Vector3.UnitX, 1f).OnComplete(() =>
        {
            heard.Add("first");
            f.Tweens.Kill(f.Sprite, complete: true);
            started = f.Tweens.MoveBy(f.Transform, Vector3.UnitY, 1f);
        });
        f.Tweens.MoveBy(other, Vector3.UnitX, 1f).OnComplete(() => heard.Add("elsewhere"));
        f.Tweens.ScaleTo(f.Transform, new Vector3(2, 2, 1), 1f).OnComplete(() =>
        {
            heard.Add("second");
            third.Kill();
        });
        third = f.Tweens.RotateTo(f.Transform, 90f, 1f).OnComplete(() => heard.Add("third"));
        f.Host.Step(5);

        // Counts the move and the scale only. The fade ended through a kill of its own, and the
        // rotation was stopped by "second" before its turn came.
        Assert.Equal(2, f.Tweens.Kill(f.Transform, complete: true));

        // "fade" comes between the two because the first callback's own kill runs to its end
        // before the outer one goes on.
        Assert.Equal(["first", "fade", "second"], heard);
        Assert.True(started.IsActive, "a tween started by a completion during the kill lives on");
        Assert.False(third.IsActive);
        // What remains is the move on the other transform and the one started during the kill.
        Assert.Equal(2, f.Tweens.ActiveCount);
        Assert.Equal(1, f.Tweens.Kill(f.Transform));
        Assert.Equal(1, f.Tweens.Kill(other));
    }

    [Fact]
    public void Kill_all_stops_everything_without_completions()
    {
        var f = new TweenFixture();
        f.Tweens.SetCapacity(8);
        for (var i = 0; i < 5; i++)
        {
            f.Tweens.MoveBy(f.Transform, Vector3.UnitX, 1f).OnComplete(f.CountCompletion);
        }

        Assert.Equal(5, f.Tweens.ActiveCount);
        Assert.Equal(5, f.Tweens.KillAll());
        f.Host.Step(60);
        Assert.Equal(0, f.Tweens.ActiveCount);
        Assert.Equal(0, f.Completions);
        // No step ran before the kill, so none of the five moves had been applied.
        Assert.Equal(Vector3.Zero, f.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tweens_within_the_capacity_set_take_nothing_from_the_heap(bool capacitySet)
    {
        const int Tweens = 40;

        // The paths a tween takes run once elsewhere first, so only the tweens themselves are weighed.
        var warm = new TweenFixture();
        warm.Tweens.MoveBy(warm.Transform, Vector3.UnitX, 0.5f).OnComplete(warm.CountCompletion);
        warm.Host.Step(60);

        var f = new TweenFixture();
        if (capacitySet)
        {
            // Room has to be made before the measuring starts, as making it may itself allocate.
            f.Tweens.SetCapacity(Tweens);
        }

        // The targets and their names are made beforehand, so their memory stays out of the count.
        var targets = new Transform[Tweens];
        for (var i = 0; i < Tweens; i++)
        {
            targets[i] = f.Host.Scene.CreateObject($"target{i}").Transform;
        }

        // Counts this thread's allocations alone, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Tweens; i++)
        {
            // No completion is attached, since creating a delegate for it could allocate.
            f.Tweens.MoveBy(targets[i], Vector3.UnitX, 0.5f);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(Tweens, f.Tweens.ActiveCount);
        // Works both ways: with the capacity set nothing may be allocated, and without it
        // something must be, which proves that the measurement can see a store growing.
        Assert.Equal(capacitySet, allocated == 0);
    }
}
