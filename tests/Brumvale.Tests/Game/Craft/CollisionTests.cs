/*
 * Checks what a contact does to the craft: a solid hit kills it once, a pickup's tag or a pause
 * spares it, and a death fades its sprites at set times. The tests start a run in a game fixture,
 * cause the contact or the death, step the host, and then read the game state, the audio calls and
 * the log.
 */
using Brumvale.Engine.Audio;
using Brumvale.Stage;

namespace Brumvale.Tests.Game.Craft;

public sealed class CollisionTests
{
    private static void PutBlockOnCraft(GameFixture f, string tag)
    {
        // The block sits exactly on the craft, so the two overlap at the next physics step without
        // any flying.
        var block = f.Host.Scene.CreateObject("Block");
        block.Tag = tag;
        block.Transform.Position = f.CraftPosition;
        Kit.Box(block, 1, 1, PhysicsLayers.Solid);
    }

    [Fact]
    public void Falling_onto_the_floor_kills_the_craft_once_and_ends_the_run_once()
    {
        var f = new GameFixture(online: false);
        f.StartRun();

        // The wreck lies on the floor for seconds, touching it at every step.
        f.Host.RunSeconds(5);

        Assert.True(f.Craft.isDead);
        Assert.True(f.Game.gameOver);
        Assert.Equal(1, f.Game.baseGameSpeed);
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "explosion"));
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "game-over"));
        Assert.Single(f.Host.LogLines.Lines, l => l.Message.StartsWith("# SCORE: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Untagged", true)]
    [InlineData("ShieldPowerup", false)]
    [InlineData("MultiDirectionPowerup", false)]
    public void A_solid_contact_kills_unless_the_other_object_is_a_pickup(string tag, bool dies)
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();

        // The block is the same in each row but for its tag, so the tag alone decides between
        // death and survival.
        PutBlockOnCraft(f, tag);
        f.Host.Step(3);

        Assert.Equal(dies, f.Craft.isDead);
    }

    [Fact]
    public void While_paused_a_contact_is_logged_and_ignored()
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();
        f.Game.isPaused = true;
        // The pause gets a frame of its own before the block appears, so the contact begins in a
        // game already paused. The log line below shows that the physics still reported it.
        f.Host.Step();

        PutBlockOnCraft(f, "Untagged");
        f.Host.Step(5);

        Assert.False(f.Craft.isDead);
        Assert.True(f.Host.LogLines.Contains("OnCollisionEnter2D Player: Block"));
    }

    [Theory]
    // Seconds after the death: the explosion shown and its alpha; the body's and the thrust's alpha.
    [InlineData(0.4, true, 0.01f, 0.99f, 0.01f, 0.99f, 0.01f, 0.99f)]
    [InlineData(0.6, true, 0.01f, 0.99f, 0.01f, 0.99f, 0f, 0f)]
    [InlineData(1.9, true, 0.01f, 0.99f, 0.001f, 0.99f, 0f, 0f)]
    [InlineData(2.1, true, 0.001f, 0.99f, 0f, 0f, 0f, 0f)]
    [InlineData(2.9, true, 0f, 0.1f, 0f, 0f, 0f, 0f)]
    [InlineData(3.1, false, 1f, 1f, 0f, 0f, 0f, 0f)]
    public void A_death_fades_the_thrust_in_half_a_second_the_body_in_two_and_the_explosion_in_three_then_hides_it(
        double seconds, bool shown, float blastLeast, float blastMost, float bodyLeast, float bodyMost, float thrustLeast, float thrustMost)
    {
        var f = new GameFixture(online: false);
        f.StartSafeRun();
        var blast = f.Craft.explosionEffect!;
        Assert.False(blast.SceneObject.ActiveSelf);

        // Killing the craft directly starts the fades at a known moment, so a row's seconds count
        // from the death itself. At 3.1 seconds the explosion is hidden with its alpha back at 1,
        // while the body and the thrust stay at 0.
        f.Craft.KillPlayer();
        f.Host.RunSeconds(seconds);

        Assert.Equal(shown, blast.SceneObject.ActiveSelf);
        Assert.InRange(blast.spriteRenderer!.Alpha, blastLeast, blastMost);
        Assert.InRange(f.Craft.playerRenderer!.Alpha, bodyLeast, bodyMost);
        Assert.InRange(f.Craft.thrustSprite!.Alpha, thrustLeast, thrustMost);
        Assert.Equal(1, f.Audio.Count(AudioCall.Play, "explosion"));
    }
}
