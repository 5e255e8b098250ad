/*
 * Moves the craft through a run: parked, flying in, holding level, then climbing or falling under
 * physics. EnablePlayer(true) starts the fly-in and schedules StartGameLogic for its end, where
 * play and collisions switch on; RestartPlayer undoes all of it and parks the craft again. During
 * play, OnFrame turns input into shouldRise, and the physics step reads that flag in RiseOrFall to
 * apply force, hum and animation. Both check for a pause themselves and freeze the craft through
 * PlayerPaused. A demo craft skips the started and playing gates.
 */
using System.Numerics;
using Brumvale.Audio;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Physics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;

namespace Brumvale.Game.Craft;

/// <summary>
/// The craft: climbs while the pointer is held outside the interface and falls when it is released,
/// tilts, hums, flies in before a run and freezes while the game is paused.
/// </summary>
public sealed partial class Player : Component
{
    public bool isDead;
    public bool isForDemo;
    public bool shouldRise;
    /// <summary>
    /// Set by a press that starts and stops in one frame. Ending the climb at once would clear
    /// shouldRise before a physics step saw it, so RiseOrFall ends it after applying one step of
    /// force.
    /// </summary>
    private bool _endAfterStep;
    public float respawnDuration = 3;
    public float upForce = 30;
    public RigidBody2D? rb2d;
    public SpriteRenderer? playerRenderer;
    public BoxCollider2D? boxCollider;
    public Animator? animator;
    public SpriteRenderer? thrustSprite;
    public Animator? thrustAnimator;
    public ExplosionEffect? explosionEffect;
    public SceneObject? shield;
    public SpriteRenderer? shieldSprite;
    public Animator? shieldAnimator;
    /// <summary>
    /// ShieldCountdown takes 1 off for each real second waited outside a pause and drops the shield
    /// at zero or below.
    /// </summary>
    public float shieldTime;
    public bool isShieldActive;
    public AudioSource? playerSfx;
    public EngineGlide? engineGlide;
    public Vector2 endPosition = new(-17.7f, 0);
    public Vector2 startingPosition = new(-19.41f, 0);
    /// <summary>
    /// True from the beginning of the fly-in, while playing follows at its end; ReadInput needs
    /// both unless this is a demo craft.
    /// </summary>
    public bool started;
    public bool playing;
    /// <summary>
    /// Tilt angles, not positions: the craft rotates towards 15 as a climb begins and towards -15
    /// as it ends.
    /// </summary>
    public int zUpperLimit = 15;
    public int zLowerLimit = -15;
    public bool checkCollisionStay;
    public bool isSfxOn;

    private static readonly Vector3 ParkingPoint = new(-20.14f, -2, 0);

    private static bool IsPaused => GameController.instance?.isPaused ?? false;

    public void EnablePlayer(bool isEnabled)
    {
        if (!isEnabled)
        {
            if (rb2d is not null)
            {
                rb2d.GravityScale = 0;
            }

            // With this cleared, ReadInput returns early for a non-demo craft and so does not
            // switch gravity back on in the next frame.
            started = false;
            return;
        }

        Reappear();
        // The engine stays silent if isDead is still set, so a craft that died must have it
        // cleared before this call.
        TogglePlayerSfx(true);
        started = true;
        // The delay equals the length of the move below, so control begins as the craft reaches
        // endPosition.
        Invoke(nameof(StartGameLogic), respawnDuration);
        Scene.Tweens.MoveTo(Transform, new Vector3(endPosition.X, endPosition.Y, 0), respawnDuration);
        FlyInBegan?.Invoke(respawnDuration);
    }

    public void StartGameLogic()
    {
        GameController.instance?.StartGame(true);
        playing = true;
        // Must be set before the gravity line, which reads it through IsHoldingLevel; a levelGrace
        // of 0 gives gravity at once.
        _levelLeft = levelGrace;
        if (rb2d is not null)
        {
            rb2d.GravityScale = IsHoldingLevel ? 0 : 1;
        }

        if (boxCollider is not null)
        {
            boxCollider.Enabled = true;
        }

        // Raised last, so listeners find playing, the level hold and the collider already set.
        ControlBegan?.Invoke();
    }

    public void RestartPlayer()
    {
        Reappear();
        isDead = false;
        started = false;
        playing = false;
        shouldRise = false;
        _levelLeft = 0;
        // A fly-in's start of play still pending would start a run over the menu.
        CancelInvoke(nameof(StartGameLogic));
        DisarmCollisionStayCheck();
        if (boxCollider is not null)
        {
            boxCollider.Enabled = false;
        }

        if (rb2d is not null)
        {
            // A falling wreck's speed or a climb's tilt would carry over into the parked craft.
            rb2d.GravityScale = 0;
            rb2d.Velocity = Vector2.Zero;
            rb2d.AngularVelocity = 0;
        }

        // Killed before the transform is reset, since a fly-in or tilt still running would move
        // the craft off its parking pose.
        Scene.Tweens.Kill(Transform);
        Transform.Rotation = 0;
        Transform.Position = ParkingPoint;
    }

    public void Reappear()
    {
        CheckSfx();
        if (playerRenderer is not null)
        {
            // A fade still running from the death would undo the instant alpha below.
            Scene.Tweens.Kill(playerRenderer);
            Scene.Tweens.FadeTo(playerRenderer, 1, 0);
        }

        explosionEffect?.Reappear();
        if (animator is not null)
        {
            animator.Enabled = true;
        }

        if (thrustAnimator is not null)
        {
            thrustAnimator.Enabled = true;
        }

        if (thrustSprite is not null)
        {
            Scene.Tweens.Kill(thrustSprite);
            Scene.Tweens.FadeTo(thrustSprite, 1, 0);
        }

        DisableShield();
        SetAnimatorSpeed(thrustAnimator, 1);
    }

    /// <summary>
    /// Checking IsPlaying first makes repeated calls harmless: a hum already playing is not
    /// restarted.
    /// </summary>
    public void TogglePlayerSfx(bool shouldPlay)
    {
        if (playerSfx is null)
        {
            return;
        }

        // A dead craft's engine stays silent, whoever asks (a resume in the second after a crash).
        if (shouldPlay && !playerSfx.IsPlaying && !isDead)
        {
            playerSfx.Play();
        }
        else if (!shouldPlay && playerSfx.IsPlaying)
        {
            playerSfx.Stop();
        }
    }

    /// <summary>
    /// Changes just the sound; the freeze comes from OnFrame and RiseOrFall, which check IsPaused
    /// themselves.
    /// </summary>
    public void TogglePause(bool isPaused, bool shouldPlaySfx)
    {
        _ = isPaused;
        TogglePlayerSfx(shouldPlaySfx);
    }

    public void SetSfxSettings(float speed, float volume)
    {
        // With sound off the volume glides to 0, but the speed still follows the craft.
        engineGlide?.GlideTo(speed, isSfxOn ? volume : 0);
    }

    public void CheckSfx()
    {
        isSfxOn = Settings.IsSfxOn();
        SetSfxSettings(1, 0.3f);
    }

    public static void SetAnimatorSpeed(Animator? target, float speed)
    {
        if (target is not null)
        {
            target.Speed = speed;
        }
    }

    /// <summary>
    /// Runs repeatedly during a pause, so it sets fixed values and saves nothing. Afterwards
    /// ReadInput restores gravity and RiseOrFall the animator speeds.
    /// </summary>
    public void PlayerPaused()
    {
        shouldRise = false;
        SetAnimatorSpeed(animator, 0);
        SetAnimatorSpeed(thrustAnimator, 0);
        if (rb2d is not null)
        {
            rb2d.GravityScale = 0;
            rb2d.FreezeRotation = true;
            rb2d.Velocity = Vector2.Zero;
            rb2d.AngularVelocity = 0;
        }

        if (!(GameController.instance?.isContinue ?? false))
        {
            Scene.Tweens.Kill(Transform);
        }
    }

    public void ReadInput()
    {
        if (!isForDemo && (!started || !playing || IsPaused))
        {
            return;
        }

        // Comes before the isDead check, so a wreck keeps its gravity while its input is ignored.
        if (rb2d is not null)
        {
            rb2d.GravityScale = IsHoldingLevel ? 0 : 1;
        }

        if (isDead)
        {
            return;
        }

        ClimbInput.Read(Scene, shouldRise, !isForDemo && !Flow.DemoRun.IsPlaying, isForDemo, out var start, out var stop);
        if (start)
        {
            // Tested before shouldRise is set below, so the tilt starts once per climb instead of
            // restarting on a repeated start.
            if (!shouldRise && !isForDemo)
            {
                Scene.Tweens.RotateTo(Transform, zUpperLimit, 2);
            }

            shouldRise = true;
        }

        // A tap pressed and let go inside one frame still climbs for one step, as the shortest hold does;
        // a new press that is held cancels that end.
        var tap = start && stop;
        if (start)
        {
            _endAfterStep = tap;
        }

        if (stop && !tap)
        {
            EndRise();
        }
    }

    private void EndRise()
    {
        // A stop with no climb under way starts no tilt.
        if (shouldRise && !isForDemo)
        {
            Scene.Tweens.RotateTo(Transform, zLowerLimit, 2);
        }

        shouldRise = false;
        _endAfterStep = false;
    }

    public void RiseOrFall()
    {
        if (!isForDemo && !playing)
        {
            return;
        }

        if (IsPaused)
        {
            PlayerPaused();
            return;
        }

        // Runs on into the falling branch below, so a level hold has the same low hum and stopped
        // animator as a fall.
        if (!shouldRise && IsHoldingLevel)
        {
            HoldLevel();
        }

        if (!shouldRise)
        {
            SetSfxSettings(0.2f, 0.2f);
            SetAnimatorSpeed(animator, 0);
            SetAnimatorSpeed(thrustAnimator, 0.2f);
            return;
        }

        // The first climb ends the hold: from here on the craft falls whenever it is let go.
        _levelLeft = 0;
        if (rb2d is not null)
        {
            rb2d.GravityScale = 1;
            // Clearing the speed each step drops any fall at once and keeps the climb from
            // building up speed from step to step.
            rb2d.Velocity = Vector2.Zero;
            rb2d.AddForce(new Vector2(0, upForce));
        }

        if (_endAfterStep)
        {
            EndRise();
        }

        SetSfxSettings(1, 0.3f);
        SetAnimatorSpeed(animator, 1);
        SetAnimatorSpeed(thrustAnimator, 1.5f);
    }

    /// <summary>
    /// Fills in what was not assigned beforehand. A component the object lacks can remain null,
    /// hence the null checks throughout.
    /// </summary>
    public void GetNullComponents()
    {
        rb2d ??= SceneObject.GetComponent<RigidBody2D>();
        playerRenderer ??= SceneObject.GetComponent<SpriteRenderer>();
        playerSfx ??= SceneObject.GetComponent<AudioSource>();
        boxCollider ??= SceneObject.GetComponent<BoxCollider2D>();
    }

    protected override void OnStart()
    {
        GetNullComponents();
        isDead = false;
        started = false;
        playing = false;
        if (rb2d is not null && !isForDemo)
        {
            var position = rb2d.Position;
            var toStart = startingPosition - position;
            var length = toStart.Length();
            // Moves at most 0.1 towards startingPosition: from (-18.41, 0) the distance is 1,
            // giving (-18.51, 0). Snapping when within 0.1 prevents overshoot and a division by
            // zero.
            rb2d.Position = length <= 0.1f ? startingPosition : position + (toStart / length * 0.1f);
            rb2d.FreezeRotation = true;
        }
        else if (rb2d is not null)
        {
            rb2d.GravityScale = 1;
        }

        CheckSfx();
        DisableShield();
    }

    protected override void OnFrame()
    {
        HoldHumWhilePaused();
        if (IsPaused)
        {
            PlayerPaused();
            return;
        }

        if (isForDemo && rb2d is not null)
        {
            rb2d.GravityScale = 1;
        }

        ReadInput();
    }

    protected override void OnPhysicsStep() => RiseOrFall();

    protected override void OnDisable()
    {
        // Drops a demo climb in progress, so the craft does not resume it when enabled again.
        if (isForDemo)
        {
            shouldRise = false;
        }
    }
}
