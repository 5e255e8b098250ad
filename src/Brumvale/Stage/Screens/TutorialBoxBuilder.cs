using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.UI.Screens;
using Brumvale.UI.Tutorial;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The tutorial's speech box at the bottom of the view: a solid panel that nothing of the world shows
/// through, sized to the lines it types, with the pilot's portrait, the typed line in heading-sized letters
/// and a next button; it rests at scale 0 until a step pops it in. And the tutorial that fills it.
/// </summary>
internal static class TutorialBoxBuilder
{
    private const int TextScale = 2;
    private static readonly Vector2 PortraitBox = new(56, 56);

    public static TutorialController Build(EngineScene scene, GameAssets assets, MainMenuScreen mainMenu)
    {
        var canvas = Widgets.Canvas(scene, "TutorialCanvas", ScreenLayers.TutorialCanvas);
        var backing = Widgets.Fill(canvas, "TextBox", GameLook.Theme.Panel.WithAlpha(1), Widgets.Bottom, PortraitBox, new Vector2(0, -14), blocksPointer: true);
        var boxObject = backing.SceneObject;
        boxObject.AddComponent<FocusScope>().Priority = ScreenLayers.TutorialFocus;
        boxObject.Transform.LocalScale = Vector3.Zero;
        var frame = Widgets.Panel(boxObject, "Frame", Widgets.Centre, PortraitBox, Vector2.Zero);

        var fit = boxObject.AddComponent<TextBoxFit>();
        Widgets.Picture(boxObject, "Portrait", assets.Portrait, Widgets.FitScale(assets.Portrait, PortraitBox), Widgets.Left, new Vector2(fit.padding, 0));
        var text = Widgets.Text(boxObject, "Line", string.Empty, Widgets.TopLeft, Vector2.Zero, Vector2.Zero, scale: TextScale, align: TextAlign.Left, wrap: true);

        var box = boxObject.AddComponent<TextBoxController>();
        box.textUI = text;
        box.textSpeed = 2;
        fit.box = backing;
        fit.frame = frame;
        fit.text = text;
        box.Showing = fit.Fit;

        var next = Widgets.Add<Button>(boxObject, "Next", Widgets.BottomRight, new Vector2(44, 20), new Vector2(-8, -8));
        Widgets.Picture(next.SceneObject, "Marker", assets.NextMarker, Widgets.FitScale(assets.NextMarker, new Vector2(14, 14)), Widgets.Centre, Vector2.Zero);
        next.Clicked += box.OnNextClicked;

        var obj = scene.CreateObject("Tutorial");
        var tutorial = obj.AddComponent<TutorialController>();
        tutorial.textBoxController = box;
        var director = obj.AddComponent<TutorialDirector>();
        director.tutorial = tutorial;
        director.box = box;
        director.mainMenu = mainMenu;
        director.typingSfx = WorldParts.Sound(obj, assets.Sounds.Typing, 0.35f);
        director.viewLeft = Framing.LeftEdge;
        return tutorial;
    }
}
