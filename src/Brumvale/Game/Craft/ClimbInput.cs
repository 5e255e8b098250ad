using Brumvale.Engine.Input;
using Brumvale.Game.Comfort;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Game.Craft;

/// <summary>
/// Whether this frame starts or ends the craft's climb. Held by default: a press outside the interface, or
/// Space or Up while the run has the keys, climbs until it is let go. One switch adds every other key (Esc
/// still pauses) and every mouse button; toggle climb turns each press into a switch and ignores letting go.
/// </summary>
internal static class ClimbInput
{
    public static void Read(EngineScene scene, bool isRising, bool playsByChoice, out bool start, out bool stop)
    {
        var oneSwitch = playsByChoice && Accessibility.IsOneSwitch;
        var pressed = Pressed(scene, oneSwitch);
        if (playsByChoice && Accessibility.IsToggleClimb)
        {
            start = pressed && !isRising;
            stop = pressed && isRising;
            return;
        }

        start = pressed;
        stop = Released(scene.Input, oneSwitch);
    }

    private static bool Pressed(EngineScene scene, bool oneSwitch)
    {
        var input = scene.Input;
        if (input.PointerPressed && !scene.UI.IsPointerOverInterface())
        {
            return true;
        }

        if (!scene.UI.KeyboardToGame)
        {
            return false;
        }

        if (input.WasPressed(Key.Space) || input.WasPressed(Key.Up))
        {
            return true;
        }

        return oneSwitch && (input.OtherButtonPressed || AnyClimbKey(input, pressed: true));
    }

    private static bool Released(InputState input, bool oneSwitch)
    {
        if (!oneSwitch)
        {
            return input.PointerReleased || input.WasReleased(Key.Space) || input.WasReleased(Key.Up);
        }

        // With one switch the climb lasts while anything that climbs is still down.
        var letGo = input.PointerReleased || input.OtherButtonReleased || AnyClimbKey(input, pressed: false);
        return letGo && !input.PointerHeld && input.OtherButtonsHeld == 0 && !AnyClimbKeyHeld(input);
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
