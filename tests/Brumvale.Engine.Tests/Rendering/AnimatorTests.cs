/*
 * Checks how Animator turns game time into a frame index and a sprite on its renderer. The
 * constructor builds one renderer with a looping clip of four frames and a two-frame clip that
 * stops at its end, and xUnit runs it anew for each case. Tests then step the headless host by
 * whole ticks and read the animator and the renderer.
 */
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.Tests.Rendering;

public sealed class AnimatorTests
{
    private readonly RenderFixture _f = new();
    private readonly SpriteRenderer _renderer;
    private readonly Animator _animator;
    private readonly Sprite[] _frames;

    public AnimatorTests()
    {
        _renderer = _f.AddRenderer(99);
        _frames = [RenderFixture.NewSprite(0), RenderFixture.NewSprite(1), RenderFixture.NewSprite(2), RenderFixture.NewSprite(3)];
        _animator = _renderer.SceneObject.AddComponent<Animator>();
        _animator.AddClip(new AnimationClip("fly", _frames, 10));
        // Uses the last two sprites of the first clip, so index 0 here shows _frames[2].
        // FrameIndex counts within the clip, not within _frames.
        _animator.AddClip(new AnimationClip("burst", [_frames[2], _frames[3]], 10, loop: false));
    }

    // At 10 frames a second over 4 frames, a frame lasts 6 ticks of 1/60 s.
    [Theory]
    [InlineData(1f, 1, 0)]
    [InlineData(1f, 5, 0)]
    [InlineData(1f, 8, 1)]
    [InlineData(1f, 14, 2)]
    [InlineData(1f, 20, 3)]
    [InlineData(1f, 26, 0)]
    [InlineData(1f, 32, 1)]
    [InlineData(2f, 4, 1)]
    [InlineData(2f, 14, 0)]
    [InlineData(0.5f, 14, 1)]
    [InlineData(0f, 40, 0)]
    [InlineData(-1f, 2, 3)]
    public void The_first_clip_plays_from_the_start_at_game_time_times_speed(float speed, int ticks, int frame)
    {
        // Speed scales the time: at 2 a frame lasts 3 ticks, so 14 ticks give 4.67 frames and wrap
        // to index 0. At -1, two ticks go a third of a frame back from the start and wrap to index
        // 3.
        _animator.Speed = speed;

        _f.Host.Step(ticks);

        Assert.Equal("fly", _animator.CurrentState);
        Assert.Equal(frame, _animator.FrameIndex);
        Assert.Same(_frames[frame], _renderer.Sprite);
    }

    [Fact]
    public void A_disabled_animator_holds_its_frame_and_goes_on_from_it_when_enabled()
    {
        _f.Host.Step(8);
        _animator.Enabled = false;
        _f.Host.Step(30);
        Assert.Same(_frames[1], _renderer.Sprite);

        // The 8 ticks before and the 6 after make 14, which is frame 2. Counting the 30 disabled
        // ticks as well would give 44 and frame 3.
        _animator.Enabled = true;
        _f.Host.Step(6);
        Assert.Same(_frames[2], _renderer.Sprite);
    }

    [Fact]
    public void Playing_a_state_restarts_it_and_a_clip_that_does_not_loop_holds_its_last_frame()
    {
        _f.Host.Step(8);
        _animator.Play("burst");
        // No step has run since Play, so the sprite must change within the call itself.
        Assert.Same(_frames[2], _renderer.Sprite);
        Assert.False(_animator.IsFinished);

        _f.Host.Step(8);
        _animator.Play("burst");
        Assert.Equal(0, _animator.FrameIndex);

        // Sixty ticks are ten frame times for a clip of two, so a looping clip would be back at
        // its first frame.
        _f.Host.Step(60);
        Assert.Same(_frames[3], _renderer.Sprite);
        Assert.True(_animator.IsFinished);

        _animator.Play("fly");
        Assert.Same(_frames[0], _renderer.Sprite);
        Assert.False(_animator.IsFinished);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_changes_nothing()
    {
        _f.Host.Step(8);

        _animator.Play("nope");

        Assert.Equal("fly", _animator.CurrentState);
        // Frame 1 was reached after 8 ticks; a restart of the current clip would show frame 0.
        Assert.Same(_frames[1], _renderer.Sprite);
        Assert.Contains(_f.Host.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"nope\"", StringComparison.Ordinal));
        Assert.False(_animator.HasState("nope"));
        Assert.Throws<ArgumentException>(() => _animator.AddClip(new AnimationClip("fly", _frames, 5)));
    }
}
