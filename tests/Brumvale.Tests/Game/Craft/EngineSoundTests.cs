/*
 * Checks that the engine sound glides between two states: pitch and volume 0.2 at idle, pitch 1
 * and volume 0.3 in a climb. Looking 30 ms after each change catches it midway, and 100 ms later
 * it must have arrived.
 */
namespace Brumvale.Tests.Game.Craft;

public sealed class EngineSoundTests
{
    [Fact]
    public void The_engine_hum_sweeps_between_idle_and_climb_over_about_80_ms_instead_of_jumping()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.Host.RunSeconds(0.2);
        var engine = f.Craft.playerSfx!;
        Assert.Equal(0.2f, engine.Pitch, 0.001f);

        f.Press();
        f.Host.RunSeconds(0.03);
        Assert.InRange(engine.Pitch, 0.3f, 0.7f);
        f.Host.RunSeconds(0.1);
        Assert.Equal(1f, engine.Pitch, 0.001f);
        Assert.Equal(0.3f, engine.Volume, 0.001f);

        f.Release();
        f.Host.RunSeconds(0.03);
        Assert.InRange(engine.Pitch, 0.5f, 0.9f);
        f.Host.RunSeconds(0.1);
        Assert.Equal(0.2f, engine.Pitch, 0.001f);
        Assert.Equal(0.2f, engine.Volume, 0.001f);
    }
}
