using Brumvale.Engine.Scenes;
using Brumvale.Engine.Tweens;

namespace Brumvale.Game.Hazards;

/// <summary>
/// Shakes the scene camera. Both grounds may step at once: a new shake ends the running one and puts the
/// camera back on its rest position first, so overlapping shakes never leave the view displaced.
/// </summary>
public sealed class CameraShaker : Component
{
    private System.Numerics.Vector3 _rest;
    private TweenHandle _shake;

    /// <summary>Shakes at the player's chosen share of the strength; at 0 % the view stays still.</summary>
    public void Shake(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        _shake.Kill();
        Transform.Position = _rest;
        var share = Accessibility.AccessibilityChoices.ScreenShake / 100f;
        if (share > 0)
        {
            _shake = Scene.Tweens.ShakePosition(Transform, duration, strength * share, vibrato, randomness, fadeOut);
        }
    }

    protected override void OnCreate() => _rest = Transform.Position;
}
