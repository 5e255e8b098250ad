using Brumvale.Engine.Input;
using Brumvale.Game.Accessibility;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Game.Craft;

/// <summary>
/// Whether this frame starts or ends the craft's climb. Held by default: a press outside the interface, or
/// Space, Up, the pad's south button or right trigger while the run has the keys, climbs until it is let go.
/// One switch adds every other key (Esc still pauses), every mouse button and every pad button but Start;
/// toggle climb turns each press into a switch and ignores letting go. A climb key already down when the craft
/// takes the controls (held through the fly-in, a respawn or a pause) climbs at once, as holding it promises;
/// the pointer keeps to its press. The how-to-play craft takes Space and Up as well, since they press no widget.
/// </summary>
internal static class ClimbInput
{
    public static void Read(EngineScene scene, bool isRising, bool playsByChoice, bool isForDemo, out bool start, out bool stop)
    {
        var oneSwitch = playsByChoice && AccessibilityChoices.IsOneSwitch;
        var keys = isForDemo || scene.UI.KeyboardToGame;
        var pressed = Pressed(scene, oneSwitch, keys);
        if (playsByChoice && AccessibilityChoices.IsToggleClimb)
        {
            start = pressed && !isRising;
            stop = pressed && isRising;
            return;
        }

        start = pressed || (!isRising && keys && ClimbKeyHeld(scene.Input));
        stop = Released(scene.Input, oneSwitch);
    }

    private static bool ClimbKeyHeld(InputState input) =>
        input.IsHeld(Key.Space) || input.IsHeld(Key.Up) || input.Pad.IsHeld(PadButton.South) || input.Pad.IsHeld(PadButton.RightTrigger);

    private static bool Pressed(EngineScene scene, bool oneSwitch, bool keys)
    {
        var input = scene.Input;
        if (input.PointerPressed && !scene.UI.IsPointerOverInterface())
        {
            return true;
        }

        if (!keys)
        {
            return false;
        }

        if (input.WasPressed(Key.Space) || input.WasPressed(Key.Up)
            || input.Pad.WasPressed(PadButton.South) || input.Pad.WasPressed(PadButton.RightTrigger))
        {
            return true;
        }

        return oneSwitch && (input.OtherButtonPressed || AnyClimbKey(input, pressed: true) || AnyPadButton(input.Pad, PadWas.Pressed));
    }

    private static bool Released(InputState input, bool oneSwitch)
    {
        if (!oneSwitch)
        {
            return input.PointerReleased || input.WasReleased(Key.Space) || input.WasReleased(Key.Up)
                || input.Pad.WasReleased(PadButton.South) || input.Pad.WasReleased(PadButton.RightTrigger);
        }

        // With one switch the climb lasts while anything that climbs is still down.
        var letGo = input.PointerReleased || input.OtherButtonReleased || AnyClimbKey(input, pressed: false)
            || AnyPadButton(input.Pad, PadWas.Released);
        return letGo && !input.PointerHeld && input.OtherButtonsHeld == 0 && !AnyClimbKeyHeld(input)
            && !AnyPadButton(input.Pad, PadWas.Held);
    }

    /// <summary>With one switch every pad button climbs but Start, which pauses.</summary>
    private static bool AnyPadButton(PadState pad, PadWas was)
    {
        for (var button = PadButton.South; button < PadButton.Count; button++)
        {
            if (button != PadButton.Start && was switch
            {
                PadWas.Pressed => pad.WasPressed(button),
                PadWas.Released => pad.WasReleased(button),
                _ => pad.IsHeld(button),
            })
            {
                return true;
            }
        }

        return false;
    }

    private enum PadWas
    {
        Pressed,
        Released,
        Held,
    }

    private static bool AnyClimbKey(InputState input, bool pressed)
    {
        for (var key = Key.Space; key < Key.Count; key++)
        {
            if (key != Key.Escape && (pressed ? input.WasPressed(key) : input.WasReleased(key)))
            {
                return true;
            }
        }

        return false;
    }

    private static bool AnyClimbKeyHeld(InputState input)
    {
        for (var key = Key.Space; key < Key.Count; key++)
        {
            if (key != Key.Escape && input.IsHeld(key))
            {
                return true;
            }
        }

        return false;
    }
}
