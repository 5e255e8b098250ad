/*
 * Drives an AudioSource through play, pause, stop, clip changes and hiding, on a headless host
 * with a recording device. AudioFixture builds the scene, and its Run steps frames of 1/60 s, so
 * voices move on by simulated time and not by the wall clock. The tests look at three things: the
 * source's own state, the position of its simulated voice, and the calls the device recorded. A
 * sound that runs out changes the state but leaves no recorded call.
 */
using Brumvale.Engine.Audio;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void Pause_holds_the_place_UnPause_goes_on_from_it_and_Play_restarts()
    {
        var f = new AudioFixture(clipSeconds: 2f);
        f.Source.Play();
        f.Run(0.5);

        f.Source.Pause();
        Assert.False(f.Source.IsPlaying);
        Assert.True(f.Source.IsPaused);

        // Longer than the whole clip: a paused one-shot does not run out.
        f.Run(3);
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0.5, f.Position, 3);

        f.Source.UnPause();
        Assert.True(f.Source.IsPlaying);
        Assert.False(f.Source.IsPaused);
        f.Run(1);
        // 0.5 s before the pause and 1 s after it; the 3 s spent paused add nothing.
        Assert.Equal(1.5, f.Position, 3);

        f.Source.Pause();
        // Play on a paused source starts over from 0, where UnPause would have gone on from 1.5 s.
        f.Source.Play();
        Assert.True(f.Source.IsPlaying);
        Assert.False(f.Source.IsPaused);
        Assert.Equal(0, f.Position, 3);
    }

    [Fact]
    public void Stop_forgets_the_place_and_neither_UnPause_nor_Pause_acts_on_a_stopped_source()
    {
        var f = new AudioFixture(clipSeconds: 2f);
        f.Source.Play();
        f.Run(0.5);

        f.Source.Stop();
        Assert.False(f.Source.IsPlaying);
        Assert.False(f.Source.IsPaused);

        f.Source.UnPause();
        f.Source.Pause();
        Assert.False(f.Source.IsPlaying);
        Assert.False(f.Source.IsPaused);
        // The UnPause and Pause after the stop never reach the device, so they leave no record.
        Assert.Equal([AudioCall.Play, AudioCall.Stop], CallsOf(f));

        f.Source.Play();
        Assert.Equal(0, f.Position, 3);
    }

    [Fact]
    public void A_one_shot_ends_by_itself_and_can_then_be_played_again()
    {
        var f = new AudioFixture(clipSeconds: 0.25f);
        f.Source.Play();
        // The clip lasts 15 frames: 12 have run here, and 18 after the next run, which is past its
        // end.
        f.Run(0.2);
        Assert.True(f.Source.IsPlaying);

        f.Run(0.1);
        Assert.False(f.Source.IsPlaying);
        Assert.False(f.Source.IsPaused);

        // The game's own pattern: if the sound is not playing, play it.
        if (!f.Source.IsPlaying)
        {
            f.Source.Play();
        }

        Assert.True(f.Source.IsPlaying);

        // Running out is not a call: only the two plays were asked for.
        Assert.Equal([AudioCall.Play, AudioCall.Play], CallsOf(f));
    }

    [Fact]
    public void Play_while_playing_restarts_and_the_end_counts_from_the_new_start()
    {
        var f = new AudioFixture(clipSeconds: 1f);
        f.Source.Play();
        f.Run(0.75);

        f.Source.Play();
        Assert.Equal(0, f.Position, 3);
        // 1.5 s after the first Play but 0.75 s after the second: an end still counted from the
        // first start would have stopped the 1 s clip by now.
        f.Run(0.75);
        Assert.True(f.Source.IsPlaying);
        f.Run(0.5);
        Assert.False(f.Source.IsPlaying);
    }

    /// <summary>
    /// The 1 s clip lasts 1 / pitch seconds: 1 s at pitch 1, 0.5 s at pitch 2 and 2 s at pitch 0.5.
    /// Each pitch is tried shortly before and shortly after that moment.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9, true)]
    [InlineData(1f, 1.1, false)]
    [InlineData(2f, 0.45, true)]
    [InlineData(2f, 0.55, false)]
    [InlineData(0.5f, 1.9, true)]
    [InlineData(0.5f, 2.1, false)]
    public void Pitch_sets_how_soon_a_one_shot_runs_out(float pitch, double seconds, bool playing)
    {
        var f = new AudioFixture(clipSeconds: 1f);
        f.Source.Pitch = pitch;
        f.Source.Play();
        f.Run(seconds);
        Assert.Equal(playing, f.Source.IsPlaying);
    }

    [Fact]
    public void A_pitch_change_on_a_playing_voice_counts_from_that_moment()
    {
        var f = new AudioFixture(clipSeconds: 1f);
        f.Source.Play();
        f.Run(0.5);

        f.Source.Pitch = 2f;
        f.Run(0.2);
        // 0.5 s at pitch 1 plus 0.2 s at pitch 2 makes 0.9. Applying the new pitch to the time
        // already played would give 1.4, past the end of the clip.
        Assert.Equal(0.9, f.Position, 3);
        f.Run(0.1);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_wraps_round_and_never_ends()
    {
        var f = new AudioFixture(clipSeconds: 1f, loop: true);
        f.Source.Play();
        f.Run(2.5);
        Assert.True(f.Source.IsPlaying);
        // 2.5 s into a 1 s loop is two full rounds and a half.
        Assert.Equal(0.5, f.Position, 3);
    }

    [Fact]
    public void Loop_takes_effect_at_the_next_play()
    {
        var f = new AudioFixture(clipSeconds: 0.5f);
        f.Source.Play();
        // Set while the voice is already playing, so this play still ends as a one-shot after 0.5
        // s.
        f.Source.Loop = true;
        f.Run(1);
        Assert.False(f.Source.IsPlaying);

        f.Source.Play();
        f.Run(1);
        Assert.True(f.Source.IsPlaying);
    }

    [Fact]
    public void A_new_clip_stops_the_old_one_and_plays_at_the_next_play()
    {
        var f = new AudioFixture(clipSeconds: 1f);
        f.Source.Play();
        // Setting the clip is enough to stop the old sound; no Stop is called here.
        f.Source.Clip = AudioFixture.Clip("other", 1f);
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(AudioCall.Stop, f.Recorder.Last("hum")!.Value.Call);

        f.Source.Play();
        Assert.Equal(AudioCall.Play, f.Recorder.Last("other")!.Value.Call);
    }

    [Fact]
    public void Switching_the_object_off_stops_the_sound_and_a_hidden_source_does_not_start()
    {
        var f = new AudioFixture(clipSeconds: 2f);
        f.Source.Play();
        f.Run(0.2);

        f.Object.SetActive(false);
        Assert.False(f.Source.IsPlaying);
        // Play on a hidden source is dropped, not kept for later: the list of calls below has no
        // second Play.
        f.Source.Play();
        Assert.False(f.Source.IsPlaying);

        // Coming back does not bring the sound back.
        f.Object.SetActive(true);
        Assert.False(f.Source.IsPlaying);
        Assert.Equal([AudioCall.Play, AudioCall.Stop], CallsOf(f));

        f.Source.Play();
        Assert.True(f.Source.IsPlaying);
    }

    /// <summary>
    /// Ways to hide a source other than switching off its own object, which has a test of its own.
    /// </summary>
    public enum Silencing
    {
        ParentOff,
        ComponentOff,
        ParentDestroyed,
    }

    [Theory]
    [InlineData(Silencing.ParentOff)]
    [InlineData(Silencing.ComponentOff)]
    [InlineData(Silencing.ParentDestroyed)]
    public void Whatever_hides_the_source_stops_its_sound_at_once(Silencing how)
    {
        var f = new AudioFixture();
        var parent = f.Host.Scene.CreateObject("parent");
        // The source sits one level down, so hiding or destroying the parent has to reach it
        // through the hierarchy.
        f.Object.SetParent(parent);
        f.Source.Play();
        f.Source.Pause();
        Assert.True(f.Source.IsPaused);

        // A paused sound counts too: it must not come back on UnPause once its object is hidden.
        switch (how)
        {
            case Silencing.ParentOff:
                parent.SetActive(false);
                break;
            case Silencing.ComponentOff:
                f.Source.Enabled = false;
                break;
            case Silencing.ParentDestroyed:
                Component.Destroy(parent);
                break;
        }

        // No frame is stepped after the switch, so the stop must happen within the hiding call
        // itself and not at the next update.
        Assert.False(f.Source.IsPlaying);
        Assert.False(f.Source.IsPaused);
        Assert.Equal(AudioCall.Stop, f.Recorder.Last("hum")!.Value.Call);
    }

    [Fact]
    public void A_destroyed_source_gives_its_voice_back_to_the_device()
    {
        var f = new AudioFixture();
        f.Source.Play();
        // Kept in a local because the source drops its reference to the voice when it is
        // destroyed.
        var voice = f.Source.Voice!;

        Component.Destroy(f.Object);
        // The release is checked after one more frame, not straight after Destroy.
        f.Host.Step();

        Assert.True(voice.IsReleased);
        Assert.Null(f.Source.Voice);
    }

    [Fact]
    public void Calls_are_recorded_with_their_frame_and_the_volume_and_pitch_of_that_moment()
    {
        var f = new AudioFixture(clipSeconds: 2f);
        f.Source.Volume = 0.3f;
        f.Source.Pitch = 0.2f;
        f.Source.Play();
        // Taken straight after Play, as the base for the expected frames: 0.5 s is 30 frames, so
        // the pause falls on playedAt + 30.
        var playedAt = f.Host.Scene.Time.FrameCount;
        f.Run(0.5);
        f.Source.Volume = 0.5f;
        f.Source.Pause();

        Assert.Equal(
            [
                new(AudioCall.Play, "hum", playedAt, 0.3f, 0.3f, 0.2f),
                new(AudioCall.Pause, "hum", playedAt + 30, 0.5f, 0.5f, 0.2f),
            ],
            f.Recorder.Calls);
    }

    /// <summary>
    /// Reduces the record to the kinds of call in order, for tests that do not care about frame,
    /// volume or pitch.
    /// </summary>
    private static List<AudioCall> CallsOf(AudioFixture f)
    {
        var calls = new List<AudioCall>();
        foreach (var recorded in f.Recorder.Calls)
        {
            calls.Add(recorded.Call);
        }

        return calls;
    }
}
