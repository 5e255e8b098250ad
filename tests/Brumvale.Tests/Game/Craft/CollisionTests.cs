using Brumvale.Engine.Audio;
using Brumvale.Stage;

namespace Brumvale.Tests.Game.Craft;

public sealed class CollisionTests
{
    private static void PutBlockOnCraft(GameFixture f, string tag)
    {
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
        f.Host.Step();

        PutBlockOnCraft(f, "Untagged");
        f.Host.Step(5);

        Assert.False(f.Craft.isDead);
        Assert.True(f.Host.LogLines.Contains("OnCollisionEnter2D Player: Block"));
    }
}
