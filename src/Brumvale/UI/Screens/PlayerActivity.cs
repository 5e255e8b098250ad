using Brumvale.Engine.Input;

namespace Brumvale.UI.Screens;

/// <summary>Whether a person did anything this frame: a key, a click, any other button, a pad's button, typing or a paste.</summary>
public static class PlayerActivity
{
    public static bool Any(InputState input)
    {
        if (input.PointerPressed || input.PointerReleased || input.OtherButtonPressed || input.Pad.AnyPressed
            || input.Typed.Length > 0 || input.Pasted is not null)
        {
            return true;
        }

        for (var key = Key.Space; key < Key.Count; key++)
        {
            if (input.WasPressed(key))
            {
                return true;
            }
        }

        return false;
    }
}
