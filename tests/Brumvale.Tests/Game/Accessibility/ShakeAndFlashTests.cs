/*
 * Checks that the comfort settings really limit how far the camera shakes and how often explosions
 * flash. Settings go into the store before the game fixture is built on it, and results are read
 * from the camera's position and the explosion's animation state. The limiter is also tried alone,
 * with given times and no game.
 */
using Brumvale.Game.Accessibility;
using Brumvale.Game.Hazards;
using Brumvale.Platform.Stored;

namespace Brumvale.Tests.Game.Accessibility;

public sealed class ShakeAndFlashTests
{
    [Theory]
    [InlineData(100, 0.1f)]
    [InlineData(50, 0.05f)]
    [InlineData(0, 0f)]
    public void A_ground_step_shakes_the_view_no_further_than_the_chosen_share_of_its_strength(int percent, float reach)
    {
        var prefs = GameFixture.TutorialDone();
        prefs.SetInt(StoredSettings.ScreenShake.Name, percent);
        var f = new GameFixture(prefs: prefs);
        var camera = f.Host.Scene.FindComponent<CameraShaker>()!;
        var rest = camera.Transform.Position;

        camera.Shake(0.5f, 0.1f, 90, 0, true);
        var furthest = 0f;
        // Forty frames are about two thirds of a second, enough for the shake to end and the
        // camera to be back at rest. At 50 percent a strength of 0.1 may reach 0.05 and must reach
        // at least 0.015.
        for (var i = 0; i < 40; i++)
        {
            f.Host.Step();
            furthest = MathF.Max(furthest, (camera.Transform.Position - rest).Length());
        }

        Assert.InRange(furthest, reach * 0.3f, reach + 1e-4f);
        Assert.Equal(rest, camera.Transform.Position);
    }

    [Theory]
    [InlineData(new[] { 0.0, 0.1, 0.2, 0.3, 0.9, 1.0, 1.05, 1.1 }, new[] { true, true, true, false, false, true, false, true })]
    [InlineData(new[] { 0.0, 0.5, 0.99, 0.999, 2.0 }, new[] { true, true, true, false, true })]
    public void At_most_three_flashes_go_in_any_one_second(double[] times, bool[] allowed)
    {
        // The window slides, and a refused flash takes no place in it. In the first row 1.0 passes
        // because the flash at 0.0 is a full second old, 1.05 fails against 0.1, 0.2 and 1.0, and
        // 1.1 passes once 0.1 is out.
        var limiter = new FlashLimiter();
        for (var i = 0; i < times.Length; i++)
        {
            Assert.True(allowed[i] == limiter.TryFlash(times[i]), $"flash at {times[i]}");
        }
    }

    [Theory]
    [InlineData(false, 6, 0, 0)]
    [InlineData(true, 0, 3, 3)]
    public void With_reduced_flashing_explosions_open_softened_and_lose_their_flash_past_three_a_second(bool reduced, int bright, int soft, int calm)
    {
        var prefs = GameFixture.TutorialDone();
        prefs.SetInt(StoredSettings.ReducedFlashing.Name, reduced ? 1 : 0);
        var f = new GameFixture(prefs: prefs);
        var blast = f.Craft.explosionEffect!;
        var seen = new Dictionary<string, int>();
        // Six blasts six frames apart fall within 0.6 seconds, so three may flash softly and the
        // other three turn calm.
        for (var i = 0; i < 6; i++)
        {
            blast.PlayEffect();
            var state = blast.animator!.CurrentState!;
            seen[state] = seen.GetValueOrDefault(state) + 1;
            f.Host.Step(6);
        }

        Assert.Equal(bright, seen.GetValueOrDefault(EffectStates.Blast.Bright));
        Assert.Equal(soft, seen.GetValueOrDefault(EffectStates.Blast.Soft));
        Assert.Equal(calm, seen.GetValueOrDefault(EffectStates.Blast.Calm));
    }
}
