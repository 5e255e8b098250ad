namespace Brumvale.Game.Accessibility;

/// <summary>
/// The three animation states of an effect that opens with a bright flash: as drawn, with the flash softened,
/// and without it (once three flashes have gone in the last second).
/// </summary>
public sealed record EffectStates(string Bright, string Soft, string Calm)
{
    public static readonly EffectStates Blast = new(Craft.ExplosionEffect.BlastState, "BlastSoft", "BlastCalm");
    public static readonly EffectStates Sparkle = new(Powerups.Pickup.PickupEffectState, "PowerupPickupEffectSoft", "PowerupPickupEffectCalm");
}
