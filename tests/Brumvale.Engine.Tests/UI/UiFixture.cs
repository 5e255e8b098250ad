using System.Numerics;
using Brumvale.Engine.Backends.Headless;
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.Engine.Tests.UI;

/// <summary>A headless scene with one canvas, widgets placed on it by rect, and the pointer and keys to work them.</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        Canvas = Scene.CreateObject("canvas").AddComponent<Canvas>();
        Host.Step();
    }

    public HeadlessHost Host { get; } = new(TestLook.Presentation);

    public Scene Scene => Host.Scene;

    public UiSystem UI => Scene.UI;

    public Canvas Canvas { get; }

    /// <summary>Adds an element under a parent (the canvas by default), placed from the parent's top-left corner.</summary>
    public T Add<T>(float x, float y, float width, float height, UiElement? parent = null, string? name = null)
        where T : UiElement, new()
    {
        var element = Scene.CreateObject(name ?? typeof(T).Name, (parent ?? Canvas).SceneObject).AddComponent<T>();
        element.Place(Vector2.Zero, Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        return element;
    }

    public FocusScope AddScope(int priority = 0)
    {
        var scope = Add<FocusScope>(0, 0, 640, 360);
        scope.Priority = priority;
        return scope;
    }

    /// <summary>One frame with the pointer pressed at a point.</summary>
    public void Press(float x, float y)
    {
        Host.PressPointer(new Vector2(x, y));
        Host.Step();
    }

    /// <summary>One frame with the pointer released at a point.</summary>
    public void Release(float x, float y)
    {
        Host.MovePointer(new Vector2(x, y));
        Host.ReleasePointer();
        Host.Step();
    }

    public void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    public void Hover(float x, float y)
    {
        Host.MovePointer(new Vector2(x, y));
        Host.Step();
    }

    /// <summary>One frame in which a key goes down (with Shift held when asked); it is released the frame after.</summary>
    public void Tap(Key key, bool shift = false)
    {
        if (shift)
        {
            Host.PressKey(Key.LeftShift);
        }

        Host.TapKey(key);
        if (shift)
        {
            Host.ReleaseKey(Key.LeftShift);
            Host.Step();
        }
    }

    public void Type(string text)
    {
        Host.Type(text);
        Host.Step();
    }

    public void Paste(string text)
    {
        Host.Paste(text);
        Host.Step();
    }

    public DrawList Draw()
    {
        var list = new DrawList();
        UI.Draw(list);
        return list;
    }
}
