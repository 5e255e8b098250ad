using Brumvale.Engine.Scenes;

namespace Brumvale.Game.Powerups;

/// <summary>A drifting bubble that gives the craft a shield for <see cref="shieldDuration"/> seconds.</summary>
public sealed class ShieldPowerup : Pickup
{
    public float shieldDuration = 15;

    protected override void OnCollected() => Scene.Log.Info("SHIELD POWERUP");

    protected override void Apply(SceneObject collector)
        => collector.GetComponent<Player.Player>()?.ActivateShield(shieldDuration);
}
