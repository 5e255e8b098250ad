/*
 * Checks sound cues through the fixture's audio record, which keeps the call, the clip and the
 * frame of each sound. Every test brings a run to the moment of the cue, then counts the plays of
 * a clip or compares their frames.
 */
using Brumvale.Engine.Audio;
using Brumvale.Game.Powerups;

namespace Brumvale.Tests.UI.Hud;

/// <summary>The cues a run gives by sound: the rewind's countdown, a speed step, and which pickup was taken.</summary>
public sealed class RunCueTests
{
    [Fact]
    public void The_rewind_ticks_once_for_each_of_3_2_1_a_second_apart()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.Craft.KillPlayer();
        f.Host.RunSeconds(1.1);
        // Drops the sounds of the run and the crash, so only those of the rewind are counted.
        f.Audio.Clear();

        f.Game.RewindAndContinue();
        f.Host.RunSeconds(4);

        var ticks = f.Audio.Calls.Where(c => c.Call == AudioCall.Play && c.Clip == "tick").Select(c => c.Frame).ToArray();
        Assert.Equal(3, ticks.Length);
        // The game steps 60 frames a second, so one second is 60 frames, give or take two.
        Assert.InRange(ticks[1] - ticks[0], 58, 62);
        Assert.InRange(ticks[2] - ticks[1], 58, 62);
    }

    [Fact]
    public void A_step_up_of_the_game_speed_sounds_once_and_a_restart_back_to_the_first_speed_does_not()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        // Just short of a speed step, so the points of one second of play carry the score over it.
        f.Game.scoreController.score = 4990;
        f.Host.RunSeconds(1);
        Assert.Equal(1.25f, f.Game.baseGameSpeed);
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "speed-up"));

        // The speed is worked out from the score, so a zero score brings it back to 1. The count
        // must stay at one, as a drop makes no sound.
        f.Game.scoreController.score = 0;
        f.Game.scoreController.UpdateSpeed();

        Assert.Equal(1f, f.Game.baseGameSpeed);
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "speed-up"));
    }

    [Theory]
    [InlineData(true, "pickup", "mover-pickup")]
    [InlineData(false, "mover-pickup", "pickup")]
    public void The_two_pickups_sound_different_when_taken(bool shield, string heard, string notHeard)
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();
        var powerups = f.Game.powerupController!;
        Pickup pickup = shield ? powerups.shieldPowerups[0] : powerups.groundMovers[0];
        // The pickup is put on the craft before it reappears, so the next few frames bring the
        // contact without flying to it.
        pickup.Transform.Position = f.CraftPosition;
        pickup.Reappear();
        f.Host.Step(3);

        Assert.Equal(1, f.Audio.Count(AudioCall.Play, heard));
        Assert.Equal(0, f.Audio.Count(AudioCall.Play, notHeard));
    }
}
