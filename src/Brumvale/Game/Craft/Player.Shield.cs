using Brumvale.Audio;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Timing;

namespace Brumvale.Game.Craft;

/// <summary>The craft's timed shield: it absorbs one solid contact and otherwise runs out in real seconds.</summary>
public sealed partial class Player
{
    /// <summary>Sounds of the shield going up and down, by the sound switch; optional.</summary>
    public AudioSource? shieldUpSfx;
    public AudioSource? shieldDownSfx;

    private readonly RoutinePool<ShieldCountdown> _countdowns = new(reserve: 2);
    private RoutineHandle _shieldRoutine;

    public void ActivateShield(float shieldDuration)
    {
        if (isShieldActive)
        {
            shieldTime = shieldDuration;
            return;
        }

        // A drop within the last quarter second still means to hide the visual: the new shield must be seen.
        CancelInvoke(nameof(SetShieldInactive));
        shield?.SetActive(true);
        SetAnimatorSpeed(shieldAnimator, 0);
        shieldTime = shieldDuration;
        FadeShield(1);
        isShieldActive = true;
        PlayBySwitch(shieldUpSfx);
        Invoke(nameof(DisplayShieldAnimation), 0.25f);
    }

    public void DisplayShieldAnimation()
    {
        // A shield raised, lost and raised again within the fade leaves two of these calls pending:
        // only one countdown may run, and none for a shield that is already down.
        StopRoutine(_shieldRoutine);
        if (!isShieldActive)
        {
            return;
        }

        SetAnimatorSpeed(shieldAnimator, 1);
        _shieldRoutine = StartRoutine(ShieldRoutine());
    }

    /// <summary>The countdown, in real seconds; it stands still while paused (a step already begun still counts).</summary>
    public IEnumerator<Wait> ShieldRoutine()
    {
        var countdown = _countdowns.Rent();
        countdown.Craft = this;
        return countdown;
    }

    public void DisableShield()
    {
        var wasActive = isShieldActive;
        FadeShield(0);
        isShieldActive = false;
        StopRoutine(_shieldRoutine);
        _shieldRoutine = default;
        if (wasActive)
        {
            PlayBySwitch(shieldDownSfx);
        }

        Invoke(nameof(SetShieldInactive), 0.25f);
    }

    public void SetShieldInactive() => shield?.SetActive(false);

    private void FadeShield(float alpha)
    {
        if (shieldSprite is null)
        {
            return;
        }

        // A fade-in and a fade-out racing on one sprite would leave it at whichever ends last.
        Scene.Tweens.Kill(shieldSprite);
        Scene.Tweens.FadeTo(shieldSprite, alpha, 0.25f);
    }

    private static void PlayBySwitch(AudioSource? source)
    {
        if (source is not null && Settings.IsSfxOn())
        {
            source.Play();
        }
    }
}
