using System.Numerics;
using Brumvale.Engine.Input;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>
/// A value between <see cref="Minimum"/> and <see cref="Maximum"/> in whole steps: a press on its track jumps to
/// the step under the pointer and dragging follows it; with keyboard focus Left and Right (the keys or the pad's)
/// take a step down or up (Up and Down still move the focus). <see cref="ValueChanged"/> is told of every real change, from the player
/// or from code; <see cref="SetValueWithoutNotify"/> tells no one. Its caption, if any, is a child label; the
/// track lies between <see cref="TrackStart"/> and the right edge less <see cref="TrackEndInset"/>.
/// </summary>
public sealed class Slider : Selectable
{
    private const float TrackHeight = 6;
    private const float KnobWidth = 4;

    private int _value;

    public event Action<int>? ValueChanged;

    public int Minimum { get; set; }

    public int Maximum { get; set; } = 100;

    public int Step { get; set; } = 10;

    /// <summary>Local x where the track begins, leaving room for the caption.</summary>
    public float TrackStart { get; set; } = 4;

    /// <summary>Room kept free at the right end of the widget.</summary>
    public float TrackEndInset { get; set; } = 4;

    public int Value
    {
        get => _value;
        set
        {
            var snapped = Snap(value);
            if (snapped == _value)
            {
                return;
            }

            _value = snapped;
            ValueChanged?.Invoke(snapped);
        }
    }

    /// <summary>0 at the minimum, 1 at the maximum.</summary>
    public float Fraction => Maximum > Minimum ? (_value - Minimum) / (float)(Maximum - Minimum) : 0;

    public void SetValueWithoutNotify(int value) => _value = Snap(value);

    /// <summary>The step nearest to a point on the canvas, by its x across the track.</summary>
    public int ValueAt(Vector2 canvasPoint)
    {
        var placement = ComputePlacement();
        var left = placement.ToCanvas(new Vector2(TrackStart, 0)).X;
        var right = placement.ToCanvas(new Vector2(Size.X - TrackEndInset, 0)).X;
        var t = right > left ? Math.Clamp((canvasPoint.X - left) / (right - left), 0f, 1f) : 0f;
        return Snap(Minimum + (int)MathF.Round(t * (Maximum - Minimum)));
    }

    internal override void OnPointerDown(Vector2 canvasPoint) => Value = ValueAt(canvasPoint);

    internal override void OnPointerHeld(Vector2 canvasPoint) => Value = ValueAt(canvasPoint);

    internal override void HandleKeys(InputState input)
    {
        if (Take(input, Key.Left) | input.Pad.Take(PadButton.Left))
        {
            Value = _value - Step;
        }

        if (Take(input, Key.Right) | input.Pad.Take(PadButton.Right))
        {
            Value = _value + Step;
        }
    }

    internal override void DrawSelf(DrawList list, in UiPlacement placement, UiSystem ui)
    {
        DrawLook(list, placement, ui);
        var top = MathF.Floor((Size.Y - TrackHeight) * 0.5f);
        var end = Size.X - TrackEndInset;
        var track = RectF.FromCorners(placement.ToCanvas(new Vector2(TrackStart, top)), placement.ToCanvas(new Vector2(end, top + TrackHeight)));
        var field = ui.Skin.Field.For(Interactable ? WidgetState.Normal : WidgetState.Disabled);
        NineSlice.Draw(list, field, UiSkin.SliceBorder, track, placement.Scale.X, Color32.White);
        var inset = placement.Scale.X;
        var tint = Interactable ? ui.Theme.Accent : ui.Theme.Accent.WithAlpha(0.4f);
        var filled = (track.Width - 2 * inset) * Fraction;
        if (filled > 0)
        {
            list.AddRect(track.X + inset, track.Y + inset, filled, track.Height - 2 * inset, tint);
        }

        var knob = KnobWidth * placement.Scale.X;
        var knobX = Math.Clamp(track.X + inset + filled - knob * 0.5f, track.X, track.Right - knob);
        list.AddRect(knobX, track.Y - 2 * inset, knob, track.Height + 4 * inset, ui.Theme.Text);
    }

    private int Snap(int value)
    {
        var step = Math.Max(1, Step);
        var steps = (int)MathF.Round((Math.Clamp(value, Minimum, Maximum) - Minimum) / (float)step);
        return Math.Clamp(Minimum + steps * step, Minimum, Maximum);
    }
}
