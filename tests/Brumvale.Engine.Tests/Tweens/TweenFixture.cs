/*
 * Ties together what a tween test needs: it starts tweens through Tweens, advances them by
 * stepping Host, and passes CountCompletion as the callback so that Completions tells how many
 * callbacks ran.
 */
using System.Numerics;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Tweens;

namespace Brumvale.Engine.Tests.Tweens;

/// <summary>A headless scene with one object to tween, and a fadeable component on it.</summary>
internal sealed class TweenFixture
{
    public TweenFixture(int seed = 1)
    {
        Host = new HeadlessHost(TestLook.Presentation, seed);
        Target = Host.Scene.CreateObject("target");
        Sprite = Target.AddComponent<FadingSprite>();
    }

    public HeadlessHost Host { get; }

    public SceneObject Target { get; }

    public Transform Transform => Target.Transform;

    public FadingSprite Sprite { get; }

    public TweenEngine Tweens => Host.Scene.Tweens;

    public int Completions { get; private set; }

    public void CountCompletion() => Completions++;

    /// <summary>
    /// Measures straight-line distance, not each axis, so the tolerance bounds the whole error.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

internal sealed class FadingSprite : Component, IFadeable
{
    /// <summary>
    /// Starts at 1, so a fade to 0 has a visible way to go.
    /// </summary>
    public float Alpha { get; set; } = 1f;
}
