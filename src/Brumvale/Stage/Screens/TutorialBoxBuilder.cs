/*
 * Builds the tutorial's speech box and the objects that run it. TextBoxController sits on the box
 * and handles its text and next button, while TutorialController and TutorialDirector share a
 * separate scene object outside the canvas. The director is given the controller, the box and the
 * main menu, so the menu has to be built before this runs.
 */
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.UI.Screens;
using Brumvale.UI.Tutorial;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage.Screens;

/// <summary>
/// The tutorial's speech box at the bottom of the view: the pilot's portrait, the typed line and a next
/// button, resting at scale 0 until a step pops it in; and the tutorial that fills it.
/// </summary>
internal static class TutorialBoxBuilder
{
    private static readonly Vector2 BoxSize = new(440, 76);

    public static TutorialController Build(EngineScene scene, GameAssets assets, MainMenuScreen mainMenu)
    {
        var canvas = UiKit.Canvas(scene, "TutorialCanvas", ScreenLayers.TutorialCanvas);
        var panel = UiKit.Panel(canvas, "TextBox", UiKit.Bottom, BoxSize, new Vector2(0, -14));
        var boxObject = panel.SceneObject;
        // The box gets its own focus scope instead of going through UiKit.Screen, which would
        // cover the whole canvas and start inactive. This box stays active and is hidden by its
        // zero scale alone.
        boxObject.AddComponent<FocusScope>().Priority = ScreenLayers.TutorialFocus;
        boxObject.Transform.LocalScale = Vector3.Zero;

        UiKit.Picture(boxObject, "Portrait", assets.Portrait, UiKit.FitScale(assets.Portrait, new Vector2(56, 56)), UiKit.Left, new Vector2(10, 0));
        // The 136 is 76 on the left, for the portrait and its margins, plus 60 on the right, for
        // the 44 wide button and 8 on either side of it. The line therefore spans 76 to 380 of
        // 440, and widening the button means changing this number too.
        var text = UiKit.Text(boxObject, "Line", string.Empty, UiKit.TopLeft, new Vector2(BoxSize.X - 136, 56), new Vector2(76, 10), align: TextAlign.Left, wrap: true);

        var box = boxObject.AddComponent<TextBoxController>();
        box.textUI = text;
        box.textSpeed = 2;

        var next = UiKit.Add<Button>(boxObject, "Next", UiKit.BottomRight, new Vector2(44, 20), new Vector2(-8, -8));
        UiKit.Picture(next.SceneObject, "Marker", assets.NextMarker, UiKit.FitScale(assets.NextMarker, new Vector2(14, 14)), UiKit.Centre, Vector2.Zero);
        next.Clicked += box.OnNextClicked;

        var obj = scene.CreateObject("Tutorial");
        var tutorial = obj.AddComponent<TutorialController>();
        tutorial.textBoxController = box;
        var director = obj.AddComponent<TutorialDirector>();
        director.tutorial = tutorial;
        director.box = box;
        director.mainMenu = mainMenu;
        director.typingSfx = Kit.Sound(obj, assets.Sounds.Typing, 0.35f);
        director.viewLeft = Framing.LeftEdge;
        return tutorial;
    }
}
