/*
 * Checks how long the craft's shield lasts, how it fades, and what touching a block does with and
 * without it. Each test builds its own GameFixture, starts a run, moves the headless clock forward
 * by set amounts and reads the craft's state in between. Timing tests use StartSafeRun, which
 * turns the collider off so that no contact can end the shield; contact tests use StartRun and put
 * a block on the craft. The waits are chosen around three delays: a quarter second to raise, a
 * quarter second to hide, and half a second to arm the contact check.
 */
using Brumvale.Engine.Scenes;
using Brumvale.Stage;

namespace Brumvale.Tests.Game.Powerups;

public sealed class ShieldTests
{
    /// <summary>Real seconds from raising the shield until it drops (0.25 s of raising, then whole-second steps).</summary>
    private static double Lifetime(GameFixture f)
    {
        var start = f.Host.Seconds;
        // The 60-second cap ends the loop when the shield never drops: the caller then gets about
        // 60 and fails its assertion instead of hanging.
        while (f.Craft.isShieldActive && f.Host.Seconds - start < 60)
        {
            f.Host.Step();
        }

        return f.Host.Seconds - start;
    }

    /// <summary>
    /// Time is taken in whole-second steps, so 2.5 needs three of them and ends at 0.25 + 3 = 3.25
    /// s. Zero and negative durations need none, yet the shield is still up for the quarter second
    /// of raising.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25)]
    [InlineData(-1f, 0.25)]
    [InlineData(2.5f, 3.25)]
    [InlineData(2f, 2.25)]
    public void A_shield_lasts_its_duration_rounded_up_to_whole_seconds_after_a_quarter_second(float duration, double expected)
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.Craft.ActivateShield(duration);
        Assert.True(f.Craft.isShieldActive);

        Assert.Equal(expected, Lifetime(f), 0.05);
    }

    [Fact]
    public void Collecting_a_shield_while_shielded_replaces_the_time_left_which_can_shorten_it()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.Craft.ActivateShield(10);
        f.Host.RunSeconds(2);

        f.Craft.ActivateShield(1);

        // The step running since 1.25 s ends at 2.25 s and takes the one second left.
        Assert.Equal(1, f.Craft.shieldTime);
        Assert.InRange(Lifetime(f), 0.2, 0.3);
    }

    [Fact]
    public void A_shielded_contact_costs_the_shield_and_the_craft_lives_while_an_unshielded_one_kills()
    {
        var f = new GameFixture();
        f.StartRun();
        f.Press();
        f.Craft.ActivateShield(10);
        PutBlock(f);
        // Two steps are enough for the overlap to spend the shield, and too few for the contact
        // check to arm and kill the craft.
        f.Host.Step(2);
        Assert.False(f.Craft.isDead);
        Assert.False(f.Craft.isShieldActive);

        f.Host.RunSeconds(1);
        Assert.True(f.Craft.isDead, "still touching once the check is armed, half a second later");
    }

    /// <summary>
    /// The first raise's quarter-second start is still pending when the second raise comes a few
    /// frames later. One countdown gives 0.25 + 3 = 3.25 s, the middle of the accepted range.
    /// </summary>
    [Fact]
    public void Raising_losing_and_raising_again_within_the_fade_runs_one_countdown_only()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.Craft.ActivateShield(3);
        f.Host.Step(3);
        f.Craft.DisableShield();
        f.Host.Step(3);
        f.Craft.ActivateShield(3);

        // Two pending starts would count time down twice as fast.
        Assert.InRange(Lifetime(f), 3.1, 3.4);
    }

    [Fact]
    public void A_one_second_step_begun_before_a_pause_still_counts_and_then_the_countdown_waits()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.Craft.ActivateShield(3);
        f.Host.RunSeconds(0.5);
        f.Game.isPaused = true;
        f.Host.RunSeconds(5);

        // The step that began at 0.25 s ended at 1.25 s and counted; nothing more while paused.
        Assert.Equal(2, f.Craft.shieldTime);
        Assert.True(f.Craft.isShieldActive);
    }

    [Fact]
    public void A_shield_raised_within_a_quarter_second_of_a_drop_is_seen_as_well_as_up()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.Craft.ActivateShield(5);
        f.Host.RunSeconds(1);
        f.Craft.DisableShield();
        f.Host.RunSeconds(0.1);

        // The hide from the drop falls due 0.25 s after it, which is 0.15 s after this raise.
        // Waiting 0.4 s passes that moment as well as the new raise's own quarter second.
        f.Craft.ActivateShield(5);
        f.Host.RunSeconds(0.4);

        Assert.True(f.Craft.isShieldActive);
        Assert.True(f.Craft.shield!.ActiveSelf, "the drop's hide would leave a shield nobody can see");
        Assert.Equal(1, f.Craft.shieldSprite!.Alpha, 0.001f);
    }

    [Fact]
    public void A_dropped_shield_fades_out_and_is_hidden_a_quarter_second_later()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.Craft.ActivateShield(5);
        f.Host.RunSeconds(0.3);
        Assert.True(f.Craft.shield!.ActiveSelf);
        Assert.Equal(1, f.Craft.shieldSprite!.Alpha, 0.001f);

        f.Craft.DisableShield();
        f.Host.RunSeconds(0.2);
        Assert.True(f.Craft.shield.ActiveSelf);
        Assert.InRange(f.Craft.shieldSprite.Alpha, 0.01f, 0.99f);

        // This brings the time since the drop to 0.3 s, past the quarter second at which the
        // object is hidden.
        f.Host.RunSeconds(0.1);
        Assert.False(f.Craft.shield.ActiveSelf);
    }

    private static SceneObject PutBlock(GameFixture f)
    {
        var block = f.Host.Scene.CreateObject("Block");
        // Placed on the craft itself, so the two overlap as soon as the physics steps. The block
        // is returned so that a caller can end the contact by deactivating it.
        block.Transform.Position = f.CraftPosition;
        Kit.Box(block, 1, 1, PhysicsLayers.Solid);
        return block;
    }

    /// <summary>A shielded bump whose contact ends at once; a second later the check it armed is waiting.</summary>
    private static void BumpAndLeave(GameFixture f)
    {
        f.StartRun();
        f.Press();
        f.Craft.upForce = 0; // held, it hovers where it is
        f.Craft.ActivateShield(10);
        var bump = PutBlock(f);
        f.Host.Step(2);
        bump.SetActive(false);
        f.Host.RunSeconds(1);
        Assert.False(f.Craft.isShieldActive);
        Assert.True(f.Craft.checkCollisionStay);
    }

    [Fact]
    public void A_check_armed_by_an_ended_contact_does_not_set_off_on_a_later_shielded_contact()
    {
        var f = new GameFixture();
        BumpAndLeave(f);

        f.Craft.ActivateShield(10);
        PutBlock(f);
        // Shorter than the half second this contact needs to arm a check of its own, so a death
        // here could come only from the check the earlier bump left armed.
        f.Host.RunSeconds(0.4);
        Assert.False(f.Craft.isDead, "the shield took the new contact");
        Assert.False(f.Craft.isShieldActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_and_a_continue_start_with_the_check_clear(bool continues)
    {
        var f = new GameFixture();
        BumpAndLeave(f);

        // A second shielded bump leaves a check still to arm as well.
        f.Craft.ActivateShield(10);
        var bump = PutBlock(f);
        f.Host.Step(2);
        bump.SetActive(false);

        if (continues)
        {
            f.Craft.KillPlayer();
            f.Host.RunSeconds(1.1);
            f.Game.RewindAndContinue();
            f.Host.RunSeconds(7);
        }
        else
        {
            f.Game.RestartGame();
            // One second outlasts the half-second arming delay, so an arming left over from the
            // second bump would show in the assertion below.
            f.Host.RunSeconds(1);
        }

        Assert.False(f.Craft.checkCollisionStay);
    }
}
