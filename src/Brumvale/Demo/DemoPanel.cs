/*
 * Builds the demo's interface under one canvas: two lines of text at the top, a sound toggle and a
 * beep button in the bottom corners. Once Build has returned, the only code here that still runs
 * is the button's click handler, which holds on to the toggle and the audio source. AddLabel
 * creates the texts but leaves placing them to its caller.
 */
using System.Numerics;
using Brumvale.Engine.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Demo;

using Scene = Brumvale.Engine.Scenes.Scene;

/// <summary>The demo's interface: a title, a button that blips and a toggle that silences it.</summary>
internal static class DemoPanel
{
    public static void Build(Scene scene, AudioSource blip)
    {
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>().SceneObject;

        var title = AddLabel(scene, canvas, "BRUMVALE", 3, TextAlign.Center);
        title.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(400, 30), new Vector2(0, 18));
        var note = AddLabel(scene, canvas, "A demo of the engine while the city is being built", 1, TextAlign.Center);
        // The title begins at 18 and is 30 tall, so this line at 52 leaves a gap of 4.
        note.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(400, 12), new Vector2(0, 52));

        var sound = scene.CreateObject("Sound", canvas).AddComponent<Toggle>();
        sound.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(96, 24), new Vector2(16, -16));
        sound.SetIsOnWithoutNotify(true);
        var soundText = AddLabel(scene, sound.SceneObject, "SOUND", 1, TextAlign.Left);
        soundText.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(70, 24), new Vector2(22, 0));

        var beep = scene.CreateObject("Beep", canvas).AddComponent<Button>();
        beep.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(96, 24), new Vector2(-16, -16));
        var beepText = AddLabel(scene, beep.SceneObject, "BEEP", 1, TextAlign.Center);
        beepText.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(96, 24), Vector2.Zero);
        beep.Clicked += () =>
        {
            // Read at each click, so the toggle needs no handler of its own and a change counts
            // from the next click.
            if (sound.IsOn)
            {
                blip.Play();
            }
        };
    }

    private static Label AddLabel(Scene scene, SceneObject parent, string text, int scale, TextAlign align)
    {
        var label = scene.CreateObject("Label", parent).AddComponent<Label>();
        label.Text = text;
        label.Scale = scale;
        label.Align = align;
        return label;
    }
}
