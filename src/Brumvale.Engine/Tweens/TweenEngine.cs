using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Tweens;

/// <summary>The scene's tweens, advanced once per frame in game time.</summary>
public sealed class TweenEngine
{
    internal TweenEngine(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public void SetCapacity(int tweens, int sequences)
    {
        _ = tweens;
        _ = sequences;
    }

    internal void Update(float dt)
    {
        _ = dt;
    }
}
