using System.Numerics;
using Brumvale.Engine.Rendering;

namespace Brumvale.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it. Setting <see cref="IsOn"/> tells <see cref="ValueChanged"/> whenever the
/// value really changes, from a click or from code alike; <see cref="SetIsOnWithoutNotify"/> tells no one.
/// It draws as a button with a check box at its left; its text, if any, is a child label.
/// </summary>
public sealed class Toggle : Selectable
{
    private const float BoxSize = 10;
    private const float BoxInset = 4;
    private const float CheckInset = 2;

    private bool _isOn;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    internal override void Click() => IsOn = !IsOn;

    internal override void DrawSelf(DrawList list, in UiPlacement placement, UiSystem ui)
    {
        DrawLook(list, placement, ui);
        var boxTop = MathF.Floor((Size.Y - BoxSize) * 0.5f);
        var box = RectF.FromCorners(
            placement.ToCanvas(new Vector2(BoxInset, boxTop)),
            placement.ToCanvas(new Vector2(BoxInset + BoxSize, boxTop + BoxSize)));
        var field = ui.Skin.Field.For(Interactable ? WidgetState.Normal : WidgetState.Disabled);
        NineSlice.Draw(list, field, UiSkin.SliceBorder, box, placement.Scale.X, Color32.White);
        if (_isOn)
        {
            var check = box.Inflate(-CheckInset * placement.Scale.X, -CheckInset * placement.Scale.Y);
            var tint = Interactable ? ui.Theme.Accent : ui.Theme.Accent.WithAlpha(0.4f);
            list.AddRect(check.X, check.Y, check.Width, check.Height, tint);
        }
    }
}
