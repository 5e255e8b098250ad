using Brumvale.Audio;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;

namespace Brumvale.Game.Craft;

/// <summary>The craft's explosion: hidden until a death, then shown with its sound and faded out.</summary>
public sealed class ExplosionEffect : Component
{
    /// <summary>The animation state the scene gives the explosion's frames.</summary>
    public const string BlastState = "Blast";

    public Animator? animator;
    public SpriteRenderer? spriteRenderer;
    public AudioSource? sfx;

    public void PlayEffect()
    {
        SceneObject.SetActive(true);
        Player.SetAnimatorSpeed(animator, 1);
        animator?.Play(Accessibility.ReducedFlashing.StateFor(Accessibility.EffectStates.Blast, Scene.Time.RealTime));
        if (spriteRenderer is not null)
        {
            Scene.Tweens.FadeTo(spriteRenderer, 0, 3);
        }

        if (Settings.IsSfxOn() && sfx is not null)
        {
            sfx.Play();
        }

        Invoke(nameof(Reappear), 3);
    }

    public void Reappear()
    {
        if (spriteRenderer is not null)
        {
            // Its own 3 s fade falls due in the same frame as this call; its last write must not win.
            Scene.Tweens.Kill(spriteRenderer);
            Scene.Tweens.FadeTo(spriteRenderer, 1, 0);
        }

        Player.SetAnimatorSpeed(animator, 0);
        SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        animator = SceneObject.GetComponent<Animator>();
        spriteRenderer = SceneObject.GetComponent<SpriteRenderer>();
        sfx = SceneObject.GetComponent<AudioSource>();
        Player.SetAnimatorSpeed(animator, 0);
        SceneObject.SetActive(false);
    }
}
