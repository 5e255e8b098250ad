using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.UI.Screens;

/// <summary>A text that names the pad's buttons while a pad is in use, and the keys and mouse otherwise.</summary>
public sealed class PadWording : Component
{
    public Label label = null!;
    public string keysText = string.Empty;
    public string padText = string.Empty;

    protected override void OnFrame()
    {
        var text = Scene.Input.PadInUse ? padText : keysText;
        if (!ReferenceEquals(label.Text, text))
        {
            label.Text = text;
        }
    }

    /// <summary>Gives the label its two wordings.</summary>
    public static void On(Label label, string keysText, string padText)
    {
        var wording = label.SceneObject.AddComponent<PadWording>();
        wording.label = label;
        wording.keysText = keysText;
        wording.padText = padText;
    }
}
