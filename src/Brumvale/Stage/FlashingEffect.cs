using Brumvale.Art;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Comfort;

namespace Brumvale.Stage;

/// <summary>An effect that opens with a flash, as its three pictures: as drawn, softened, and without the flash.</summary>
public sealed class FlashingEffect
{
    private FlashingEffect(Sprite[] bright, Sprite[] soft)
    {
        Bright = bright;
        Soft = soft;
        Calm = bright[1..];
    }

    public Sprite[] Bright { get; }

    public Sprite[] Soft { get; }

    public Sprite[] Calm { get; }

    internal static FlashingEffect Pack(SpriteAtlasBuilder atlas, string name, PixelImage[] frames)
    {
        var bright = atlas.AddFrames(name, frames);
        var soft = (Sprite[])bright.Clone();
        soft[0] = atlas.AddFrames(name + "-soft", [FlashArt.Soften(frames[0], frames[1])])[0];
        return new FlashingEffect(bright, soft);
    }

    /// <summary>The three states on an object's animator, at one speed, played once each.</summary>
    public void AddTo(SceneObject obj, FlashStates states, float framesPerSecond)
    {
        Kit.Animation(obj, states.Bright, Bright, framesPerSecond, loop: false);
        Kit.Animation(obj, states.Soft, Soft, framesPerSecond, loop: false);
        Kit.Animation(obj, states.Calm, Calm, framesPerSecond, loop: false);
    }
}
