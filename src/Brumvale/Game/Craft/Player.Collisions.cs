using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Game.Flow;

namespace Brumvale.Game.Craft;

/// <summary>When the craft dies, the death itself, and the respawn fly-in of a continue.</summary>
public sealed partial class Player
{
    private const string ShieldPowerupTag = "ShieldPowerup";
    private const string MultiDirectionPowerupTag = "MultiDirectionPowerup";

    private readonly ContactLogLines _contactLines = new();
    private readonly RoutinePool<CollisionCheck> _collisionChecks = new(reserve: 4);

    public static bool IsNotCollidedWithPowerup(SceneObject collision)
        => !collision.CompareTag(MultiDirectionPowerupTag) && !collision.CompareTag(ShieldPowerupTag);

    /// <summary>The object whose contact armed the contact-stay check; no other contact may set it off.</summary>
    private SceneObject? _checkedContact;

    /// <summary>Arms the contact-stay check half a second after a shielded contact; several may run at once.</summary>
    public IEnumerator<Wait> CollisionCheckRoutine(SceneObject contact)
    {
        var check = _collisionChecks.Rent();
        check.Craft = this;
        check.Contact = contact;
        return check;
    }

    internal void ArmCollisionStayCheck(SceneObject contact)
    {
        checkCollisionStay = true;
        _checkedContact = contact;
    }

    /// <summary>Clears the armed check and any still to arm: a restart or a respawn starts clean.</summary>
    private void DisarmCollisionStayCheck()
    {
        StopRoutine(nameof(CollisionCheckRoutine));
        checkCollisionStay = false;
        _checkedContact = null;
    }

    public void KillPlayer()
    {
        var game = GameController.instance;
        if (game is not null)
        {
            game.gameOver = true;
            game.isPaused = false;

            // A daily run's speed is the day's pace, which a crash does not set back: after a continue it
            // would be raised again, and every drone sped up once more, in this run alone.
            if (!game.runClock.IsDaily)
            {
                game.baseGameSpeed = 1;
            }
        }

        isDead = true;
        playing = false;
        shouldRise = false;
        explosionEffect?.PlayEffect();
        FadeHelicopter();
        TogglePlayerSfx(false);
        game?.GameOver();
    }

    public void FadeHelicopter()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
        }

        if (thrustAnimator is not null)
        {
            thrustAnimator.Enabled = false;
        }

        if (playerRenderer is not null)
        {
            Scene.Tweens.FadeTo(playerRenderer, 0, 2);
        }

        if (thrustSprite is not null)
        {
            Scene.Tweens.FadeTo(thrustSprite, 0, 0.5f);
        }
    }

    public void RespawnForContinue(Vector3 targetPosition)
    {
        RestartPlayer();
        TogglePlayerSfx(true);
        started = true;
        Invoke(nameof(StartGameLogic), respawnDuration);
        Scene.Tweens.MoveTo(Transform, targetPosition, respawnDuration);
    }

    protected override void OnContactBegin(SceneObject other)
    {
        Scene.Log.Info(_contactLines.Begin(other));
        if (ReferenceEquals(other, _checkedContact))
        {
            // A new touch of the same object: the contact the check was armed for has ended.
            checkCollisionStay = false;
            _checkedContact = null;
        }

        if (IsPaused || isForDemo || !IsNotCollidedWithPowerup(other) || isDead)
        {
            return;
        }

        if (isShieldActive)
        {
            DisableShield();
            StartRoutine(CollisionCheckRoutine(other), nameof(CollisionCheckRoutine));
        }
        else
        {
            KillPlayer();
        }
    }

    protected override void OnContactStay(SceneObject other)
    {
        // Said every physics step while the touch lasts: a debug line.
        Scene.Log.Debug(_contactLines.Stay(other, checkCollisionStay));
        if (IsPaused || isForDemo || !checkCollisionStay || !ReferenceEquals(other, _checkedContact)
            || !IsNotCollidedWithPowerup(other) || isDead)
        {
            return;
        }

        checkCollisionStay = false;
        _checkedContact = null;
        if (isShieldActive)
        {
            DisableShield();
        }
        else
        {
            KillPlayer();
        }
    }
}
