using Brumvale.Art;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Accessibility;

namespace Brumvale.Stage;

/// <summary>An effect that opens with a flash, as its three pictures: as drawn, softened, and without the flash.</summary>
public sealed class EffectFrames
{
    private EffectFrames(Sprite[] bright, Sprite[] soft)
    {
        Bright = bright;
        Soft = soft;
        Calm = bright[1..];
    }

    public Sprite[] Bright { get; }

    public Sprite[] Soft { get; }

    public Sprite[] Calm { get; }

    internal static EffectFrames Pack(SpriteAtlasBuilder atlas, string name, PixelImage[] frames)
    {
        var bright = atlas.AddFrames(name, frames);
        var soft = (Sprite[])bright.Clone();
        soft[0] = atlas.AddFrames(name + "-soft", [SoftFlashPainter.Paint(frames[0], frames[1])])[0];
        return new EffectFrames(bright, soft);
    }

    /// <summary>
    /// The three states on an object's animator, at one speed, played once each; with an end frame each
    /// state stops on it (a blank one leaves nothing behind once the effect is over).
    /// </summary>
    public void AddTo(SceneObject obj, EffectStates states, float framesPerSecond, Sprite? endFrame = null)
    {
        WorldParts.Animation(obj, states.Bright, EndingOn(Bright, endFrame), framesPerSecond, loop: false);
        WorldParts.Animation(obj, states.Soft, EndingOn(Soft, endFrame), framesPerSecond, loop: false);
        WorldParts.Animation(obj, states.Calm, EndingOn(Calm, endFrame), framesPerSecond, loop: false);
    }

    private static Sprite[] EndingOn(Sprite[] frames, Sprite? endFrame) => endFrame is null ? frames : [.. frames, endFrame];
}
