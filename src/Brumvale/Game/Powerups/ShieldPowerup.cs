using Brumvale.Engine.Scenes;

namespace Brumvale.Game.Powerups;

/// <summary>A drifting bubble that gives the craft a shield for <see cref="shieldDuration"/> seconds.</summary>
public sealed class ShieldPowerup : Pickup
{
    /// <summary>The shortest shield a pickup gives: one that ends at once protects nothing.</summary>
    public const float MinimumDuration = 1;

    /// <summary>How far a spawn's duration may fall from the pickup's design duration, either way.</summary>
    public const float DurationSpread = 5;

    public float shieldDuration = 15;

    private float _designDuration;

    /// <summary>
    /// A fresh duration for the next spawn, drawn around the design duration rather than the last draw,
    /// so it never wanders off to nothing.
    /// </summary>
    public void DrawDuration(Engine.Services.GameRandom random)
    {
        var drawn = random.Range(_designDuration - DurationSpread, _designDuration + DurationSpread);
        shieldDuration = MathF.Max(MinimumDuration, drawn);
    }

    protected override void OnCreate() => _designDuration = shieldDuration;

    protected override void OnCollected() => Scene.Log.Info("SHIELD POWERUP");

    protected override void Apply(SceneObject collector)
        => collector.GetComponent<Craft.Player>()?.ActivateShield(shieldDuration);
}
