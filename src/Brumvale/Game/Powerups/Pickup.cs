using System.Numerics;
using Brumvale.Audio;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
using Brumvale.Game.Spawning;

namespace Brumvale.Game.Powerups;

/// <summary>
/// What both pickups share: they drift left at the game's speed, and the craft collects them by flying
/// into their trigger, with a sound, a sparkle and a fade-out.
/// </summary>
public abstract class Pickup : Component, IMovesWithGame
{
    public const string PickupEffectState = "PowerupPickupEffect";

    /// <summary>The sparkle's resting state: an empty frame, so a pickup handed out again shows none.</summary>
    public const string IdleEffectState = "Idle";

    public float speed = 2;
    public float originSpeed = 2;
    public SpriteRenderer? spriteRenderer;
    public AudioSource? sfx;
    public Animator? pickupEffectAnimator;

    private const string PlayerTag = "Player";

    public void UpdateSpeed()
    {
        if (GameController.instance is { } game)
        {
            speed = game.baseGameSpeed * originSpeed;
        }
    }

    public void Reappear()
    {
        SceneObject.SetActive(true);
        if (spriteRenderer is not null)
        {
            // A fade-out still running from the last collection would hide the fresh pickup.
            Scene.Tweens.Kill(spriteRenderer);
            Scene.Tweens.FadeTo(spriteRenderer, 1, 0);
        }

        // The last collection's sparkle must not stay frozen around the fresh pickup.
        if (pickupEffectAnimator is not null && pickupEffectAnimator.HasState(IdleEffectState))
        {
            pickupEffectAnimator.Play(IdleEffectState);
        }

        Craft.Player.SetAnimatorSpeed(pickupEffectAnimator, 0);
    }

    /// <summary>What the pickup gives the craft that collected it.</summary>
    protected abstract void Apply(SceneObject collector);

    /// <summary>Whether the pickup's own sprite renderer is taken from its object when empty.</summary>
    protected virtual bool FindsOwnSprite => false;

    protected override void OnStart()
    {
        originSpeed = speed;
        sfx ??= SceneObject.GetComponent<AudioSource>();
        if (FindsOwnSprite)
        {
            spriteRenderer ??= SceneObject.GetComponent<SpriteRenderer>();
        }

        Craft.Player.SetAnimatorSpeed(pickupEffectAnimator, 0);
    }

    protected override void OnPhysicsStep()
    {
        if (GameController.instance is { } game && game.CanMove())
        {
            Transform.Translate(new Vector3(-speed * Scene.Time.DeltaTime, 0, 0));
        }
    }

    protected override void OnTriggerEnter(SceneObject other)
    {
        // Without a game controller no run is over: the pickup is collected.
        if (!other.CompareTag(PlayerTag) || (GameController.instance?.gameOver ?? false))
        {
            return;
        }

        OnCollected();
        if (Settings.IsSfxOn() && sfx is not null)
        {
            sfx.Play();
        }

        if (pickupEffectAnimator is not null)
        {
            pickupEffectAnimator.Speed = 1;
            pickupEffectAnimator.Play(Comfort.Flashes.StateFor(Comfort.FlashStates.Sparkle, Scene.Time.RealTime));
        }

        Apply(other);
        if (spriteRenderer is not null)
        {
            Scene.Tweens.Kill(spriteRenderer);
            Scene.Tweens.FadeTo(spriteRenderer, 0, 0.35f);
        }
    }

    /// <summary>Runs first on collection, before the sound (the shield writes its log line here).</summary>
    protected virtual void OnCollected()
    {
    }
}
