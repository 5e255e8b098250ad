using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>A widget's background in each of its states, drawn nine-sliced with the same border.</summary>
public sealed class WidgetLooks(Sprite normal, Sprite hover, Sprite pressed, Sprite disabled, int border)
{
    public Sprite Normal { get; } = normal;

    public Sprite Hover { get; } = hover;

    public Sprite Pressed { get; } = pressed;

    public Sprite Disabled { get; } = disabled;

    /// <summary>Source pixels at each edge that keep their size when the picture is stretched.</summary>
    public int Border { get; } = border;

    public Sprite For(WidgetState state) => state switch
    {
        WidgetState.Hover => Hover,
        WidgetState.Pressed => Pressed,
        WidgetState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>What a widget shows: idle, under the pointer, held down, or switched off.</summary>
public enum WidgetState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
