using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.UI.Screens;

/// <summary>A cover that fades to transparent over half a second when the scene starts.</summary>
public sealed class Fadeout : Component
{
    public Image? image;

    protected override void OnStart()
    {
        image ??= SceneObject.GetComponent<Image>();
        if (image is not null)
        {
            Scene.Tweens.FadeTo(image, 0, 0.5f);
        }
    }
}
