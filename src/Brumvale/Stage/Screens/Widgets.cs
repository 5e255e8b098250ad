using System.Numerics;
using Brumvale.Art;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Engine.UI.Text;
using Brumvale.Platform.Stored;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Stage.Screens;

/// <summary>
/// Small helpers for laying the interface out in code on the 640 × 360 grid: canvases, screens, panels,
/// text, buttons and switches in the game's neon-on-night look. By default an element's pivot is its anchor,
/// so an offset is measured from the matching edge or corner of its parent.
/// </summary>
internal static class Widgets
{
    public const float ButtonHeight = 20;
    public const float BigButtonHeight = 28;
    public const float SliderTrackStart = 134;

    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    public static readonly Vector2 CanvasSize = new(GameLook.CanvasWidth, GameLook.CanvasHeight);

    public static SceneObject Canvas(EngineScene scene, string name, int sortOrder)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>A screen or dialog: a group over the whole canvas that owns the keyboard while it is the topmost shown.</summary>
    public static SceneObject Screen(SceneObject parent, string name, int priority, bool active = false)
    {
        var scope = Add<FocusScope>(parent, name, Centre, CanvasSize, Vector2.Zero);
        scope.Priority = priority;
        scope.SceneObject.SetActive(active);
        return scope.SceneObject;
    }

    public static T Add<T>(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivot = null)
        where T : UiElement, new()
    {
        var obj = parent.Scene.CreateObject(name, parent);
        var element = obj.AddComponent<T>();
        element.Place(anchor, pivot ?? anchor, size, offset);
        return element;
    }

    /// <summary>An element that only groups and places others; the pointer goes through it.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
        => Add<UiElement>(parent, name, anchor, size, offset).SceneObject;

    /// <summary>Dark glass with a neon border. It takes the pointer, so a press on it never reaches the run.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var panel = Add<Image>(parent, name, anchor, size, offset);
        panel.Sprite = parent.Scene.UI.Skin.Panel;
        panel.Sliced = true;
        return panel;
    }

    /// <summary>
    /// A dialog's panel: the same glass on a solid backing of its own colour, so nothing behind the dialog reads
    /// through its text.
    /// </summary>
    public static Image DialogPanel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        Fill(parent, name + "Backing", GameLook.Theme.Panel.WithAlpha(1), anchor, size, offset, blocksPointer: true);
        return Panel(parent, name, anchor, size, offset);
    }

    /// <summary>A flat colour; a cover that is only seen, not pressed, lets the pointer through.</summary>
    public static Image Fill(SceneObject parent, string name, Color32 color, Vector2 anchor, Vector2 size, Vector2 offset, bool blocksPointer)
    {
        var fill = Add<Image>(parent, name, anchor, size, offset);
        fill.Color = color;
        fill.BlocksPointer = blocksPointer;
        return fill;
    }

    /// <summary>A sprite at a whole number of canvas units per pixel, so it stays as crisp as the world's art.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite sprite, float scale, Vector2 anchor, Vector2 offset)
    {
        var picture = Add<Image>(parent, name, anchor, new Vector2(sprite.Width, sprite.Height) * scale, offset);
        picture.Sprite = sprite;
        picture.BlocksPointer = false;
        return picture;
    }

    /// <summary>The largest whole scale (or, for a picture too big for the box, the fraction) that fits a sprite in a box.</summary>
    public static float FitScale(Sprite sprite, Vector2 box)
    {
        var fit = MathF.Min(box.X / sprite.Width, box.Y / sprite.Height);
        return fit >= 1 ? MathF.Floor(fit) : fit;
    }

    public static Label Text(
        SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset,
        int scale = 1, TextAlign align = TextAlign.Center, Color32? color = null, bool wrap = false)
    {
        var label = Add<Label>(parent, name, anchor, size, offset);
        label.Text = text;
        label.Scale = scale;
        label.Align = align;
        label.Wrap = wrap;
        label.Color = color ?? GameLook.Theme.Text;
        if (wrap)
        {
            label.VerticalAlign = VerticalAlign.Top;
        }

        return label;
    }

    /// <summary>Outlines a label that sits on the live world, so it reads over lights and passing props.</summary>
    public static Label OnWorld(Label label)
    {
        label.Backing = TextBacking.Outline;
        label.BackingColor = Palette.Outline;
        return label;
    }

    /// <summary>A push button with its text centred on it.</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, Action onClick, int textScale = 1)
    {
        var button = Add<Button>(parent, name, anchor, size, offset);
        Text(button.SceneObject, "Text", text, Centre, size, Vector2.Zero, textScale);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A switch: its box on the left, its text after it.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, Action<bool> onChanged)
    {
        var toggle = Add<Toggle>(parent, name, anchor, size, offset);
        Text(toggle.SceneObject, "Text", text, Left, size with { X = size.X - 22 }, new Vector2(20, 0), align: TextAlign.Left);
        toggle.ValueChanged += onChanged;
        return toggle;
    }

    /// <summary>A slider over a stored key's range and steps: its caption at the left, its value, then its track.</summary>
    public static Slider Slider(SceneObject parent, string name, string caption, Vector2 size, IntRange range, Action<int> onChanged, out Label valueText)
    {
        var slider = Add<Slider>(parent, name, Top, size, Vector2.Zero);
        slider.Minimum = range.Minimum;
        slider.Maximum = range.Maximum;
        slider.Step = range.Step;
        slider.TrackStart = SliderTrackStart;
        slider.TrackEndInset = 6;
        Text(slider.SceneObject, "Text", caption, Left, new Vector2(SliderTrackStart - 44, size.Y), new Vector2(6, 0), align: TextAlign.Left);
        valueText = Text(slider.SceneObject, "Value", "100%", Left, new Vector2(30, size.Y), new Vector2(SliderTrackStart - 36, 0), align: TextAlign.Right);
        slider.ValueChanged += onChanged;
        return slider;
    }

    /// <summary>A column whose children stack from its top down; each child is centred across it.</summary>
    public static SceneObject Column(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float spacing)
    {
        var list = Add<VerticalList>(parent, name, anchor, size, offset);
        list.Spacing = spacing;
        return list.SceneObject;
    }

    /// <summary>A dimming cover over the whole canvas behind a dialog: it takes every press that misses the dialog.</summary>
    public static Image Dim(SceneObject parent, float alpha)
        => Fill(parent, "Dim", GameLook.Surfaces.Bars.WithAlpha(alpha), Centre, CanvasSize, Vector2.Zero, blocksPointer: true);
}
