using System.Numerics;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
using Brumvale.Game.Spawning;

namespace Brumvale.Game.Hazards;

/// <summary>
/// A patrol drone flying left between the grounds; from level 2 its spotlight alerts it to the craft,
/// and a touch of the craft wrecks it.
/// </summary>
public sealed class EnemyScript : Component, IMovesWithGame
{
    public float speed = 1;
    public int level = 1;
    /// <summary>
    /// The speed of an unalerted drone: Move returns to it, and SpeedUp compares against it to tell
    /// whether the boost was already given.
    /// </summary>
    public float originSpeed;
    public BoxCollider2D boxCollider = null!;
    public SpriteRenderer enemySprite = null!;
    public Sprite normalSprite = null!;
    public Sprite triggeredSprite = null!;
    public SceneObject spotlight = null!;
    public bool spottedPlayer;
    public Animator explosionAnimator = null!;
    public SpriteRenderer? explosionRenderer;
    public Animator? thrustAnimator;
    public SpriteRenderer? thrustSprite;
    public RigidBody2D? rb2d;
    public bool hasRotated;
    public bool isForDemo;

    /// <summary>The explosion's empty frame while the drone is whole; its blast states are the flashing effect's.</summary>
    public const string IdleState = "Idle";

    /// <summary>Played when the spotlight catches the craft, by the sound switch; optional.</summary>
    public Engine.Audio.AudioSource? alertSfx;

    private const string PlayerTag = "Player";

    /// <summary>However often the game speeds up, a drone flies no faster than this.</summary>
    private const float MaxSpeed = 5;

    public void Move()
    {
        // CanMove is false during a pause of either kind, so unlike the columns a drone also holds
        // still through a continue's rewind.
        if (!GameController.instance!.CanMove())
        {
            return;
        }

        var p = Transform.Position;
        Transform.Position = new Vector3(p.X - speed * Scene.Time.DeltaTime, p.Y, 0);
        if (spottedPlayer)
        {
            Rotate();
            SpeedUp();
        }
        else
        {
            Transform.Rotation = 0;
            speed = originSpeed;
        }
    }

    public void Rotate()
    {
        // Move calls this on each step after the alert; without the flag each step would start
        // another rotation tween.
        if (!hasRotated)
        {
            Scene.Tweens.RotateTo(Transform, 20, 1);
            hasRotated = true;
        }
    }

    public void SpeedUp()
    {
        // The equality lets the boost through once: 1.2 becomes 1.8, which no longer equals
        // originSpeed. A drone already faster than 2 gets none.
        if (speed <= 2 && speed == originSpeed)
        {
            speed *= 1.5f;
        }
    }

    public void Initialize(int level)
    {
        enemySprite.Sprite = normalSprite;
        hasRotated = false;
        boxCollider.Enabled = true;
        this.level = level;
        spottedPlayer = false;
        spotlight.SetActive(level > 1);
        RestoreAfterWreck();
    }

    public void UpdateSpeed()
    {
        // Raised to the base first and then capped, so a drone whose base is already above the cap slows to it.
        var a = GameController.instance!.baseGameSpeed * originSpeed;
        a = MathF.Min(MathF.Max(a, originSpeed), MaxSpeed);
        speed = a;
        originSpeed = a;
    }

    public void SpotlightTriggered(SceneObject trigger)
    {
        _ = trigger;
        enemySprite.Sprite = triggeredSprite;
        // With the light off the drone is not alerted again until Initialize turns it back on,
        // which it does for levels above 1.
        spotlight.SetActive(false);
        spottedPlayer = true;
        if (alertSfx is not null && Audio.Settings.IsSfxOn())
        {
            alertSfx.Play();
        }
    }

    protected override void OnStart()
    {
        originSpeed = speed;
        // The explosion stays disabled until a contact with the player enables it.
        explosionAnimator.Enabled = false;
        rb2d ??= SceneObject.GetComponent<RigidBody2D>();
        if (rb2d is not null)
        {
            rb2d.GravityScale = 0;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!isForDemo)
        {
            Move();
        }
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (!other.CompareTag(PlayerTag))
        {
            return;
        }

        // Switched off first, so the wreck does not collide again and restart the blast.
        boxCollider.Enabled = false;
        explosionAnimator.Enabled = true;
        explosionAnimator.Play(Comfort.Flashes.StateFor(Comfort.FlashStates.Blast, Scene.Time.RealTime));
        if (thrustAnimator is not null)
        {
            thrustAnimator.Enabled = false;
        }

        Scene.Tweens.FadeTo(enemySprite, 0, 0.3f);
        if (thrustSprite is not null)
        {
            Scene.Tweens.FadeTo(thrustSprite, 0, 0.3f);
        }

        if (explosionRenderer is not null)
        {
            Scene.Tweens.FadeTo(explosionRenderer, 0, 0.3f);
        }

        if (rb2d is not null)
        {
            rb2d.GravityScale = 1;
        }
    }

    /// <summary>
    /// A drone handed out again after it exploded would come back invisible, falling and lethal:
    /// make it whole again.
    /// </summary>
    private void RestoreAfterWreck()
    {
        if (rb2d is not null)
        {
            rb2d.GravityScale = 0;
            rb2d.Velocity = Vector2.Zero;
            rb2d.AngularVelocity = 0;
        }

        // Running tweens are killed before the values are restored; otherwise a fade still on its
        // way to 0 would hide the drone again, and an unfinished tilt would keep turning it. The
        // fades of length 0 then bring back full opacity.
        Scene.Tweens.Kill(Transform);
        Scene.Tweens.Kill(enemySprite);
        Scene.Tweens.FadeTo(enemySprite, 1, 0);
        if (thrustSprite is not null)
        {
            Scene.Tweens.Kill(thrustSprite);
            Scene.Tweens.FadeTo(thrustSprite, 1, 0);
        }

        if (explosionRenderer is not null)
        {
            Scene.Tweens.Kill(explosionRenderer);
            Scene.Tweens.FadeTo(explosionRenderer, 1, 0);
        }

        explosionAnimator.Enabled = false;
        explosionAnimator.Play(IdleState);
        if (thrustAnimator is not null)
        {
            thrustAnimator.Enabled = true;
        }
    }
}
