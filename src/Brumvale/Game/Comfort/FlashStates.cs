namespace Brumvale.Game.Comfort;

/// <summary>
/// The three animation states of an effect that opens with a bright flash: as drawn, with the flash softened,
/// and without it (once three flashes have gone in the last second).
/// </summary>
public sealed record FlashStates(string Bright, string Soft, string Calm)
{
    public static readonly FlashStates Blast = new(Craft.ExplosionEffect.BlastState, "BlastSoft", "BlastCalm");
    public static readonly FlashStates Sparkle = new(Powerups.Pickup.PickupEffectState, "PowerupPickupEffectSoft", "PowerupPickupEffectCalm");
}
