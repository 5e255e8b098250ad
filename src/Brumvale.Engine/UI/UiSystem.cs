using Brumvale.Engine.Rendering;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI.Text;

namespace Brumvale.Engine.UI;

/// <summary>
/// The interface's event system: its canvases, the pointer over them, keyboard focus, and drawing.
/// Once a frame, after input is read, it finds what the pointer is over, routes presses and clicks, and hands the
/// keys to the focused widget — unless the game has them (<see cref="KeyboardToGame"/>).
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly PointerRouter _pointer = new();
    private readonly FocusNavigator _focus = new();
    private readonly UiPainter _painter;
    private UiSkin? _skin;

    internal UiSystem(Scene scene)
    {
        Scene = scene;
        _painter = new UiPainter(this);
    }

    public Scene Scene { get; }

    public PixelFont Font { get; } = new();

    /// <summary>The default looks; uploaded to the graphics device the first time anything asks for them.</summary>
    public UiTheme Theme => Scene.Services.Theme;

    public UiSkin Skin => _skin ??= new UiSkin(Scene.Services.Graphics, Scene.Services.Theme);

    /// <summary>Set by the game while a run is in play: the keys are then the game's, and no widget takes any.</summary>
    public bool KeyboardToGame { get; set; }

    /// <summary>The widget with keyboard focus, if any.</summary>
    public UiElement? Focused => _focus.Focused;

    /// <summary>The topmost active focus scope, as of this frame.</summary>
    public FocusScope? TopmostScope => _focus.Topmost;

    internal Selectable? Hovered => _pointer.Hovered;

    /// <summary>The pointer, not the keys, chose last: the widget under it shows its hover look.</summary>
    internal bool ShowsHover => _pointer.ShowsHover;

    internal Selectable? Pressed => _pointer.Pressed;

    /// <summary>
    /// Whether the pointer is over an active element that blocks it, as of this frame's start. A press on a
    /// button is over the interface in the very frame it happens.
    /// </summary>
    public bool IsPointerOverInterface() => _pointer.OverInterface;

    /// <summary>Gives keyboard focus to a widget (buttons, toggles, input fields), or to nothing.</summary>
    public void SetFocus(UiElement? element)
    {
        if (element is not null and not Selectable)
        {
            throw new ArgumentException($"{element.GetType().Name} cannot take keyboard focus.", nameof(element));
        }

        if (!ReferenceEquals(_focus.Focused, element))
        {
            _pointer.Rest();
        }

        _focus.SetFocus(element as Selectable);
    }

    /// <summary>Runs at the start of the frame, after input is read: hover, presses, focus and keys.</summary>
    internal void Update()
    {
        SortCanvases();
        _pointer.Update(Scene.Input, _canvases, _focus);
        var chosen = _focus.Focused;
        _focus.Update(Scene.Input, !KeyboardToGame, Scene.Time.Time);
        if (!ReferenceEquals(_focus.Focused, chosen))
        {
            _pointer.Rest();
        }
    }

    /// <summary>Draws every active canvas, in canvas units, into the interface surface's list.</summary>
    public void Draw(DrawList list)
    {
        Font.EnsureUploaded(Scene.Services.Graphics);
        SortCanvases();
        _painter.List = list;
        UiWalker.Walk(_canvases, _painter);
        _painter.List = null;
    }

    internal void Register(Canvas canvas) => _canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(FocusScope scope) => _focus.Register(scope);

    internal void Unregister(FocusScope scope) => _focus.Unregister(scope);

    /// <summary>Orders canvases by sort order, keeping creation order among equals (few canvases: an insertion sort).</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = canvas;
        }
    }
}
