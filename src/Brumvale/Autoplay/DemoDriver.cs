using Brumvale.Engine.Input;
using Brumvale.UI.Screens;

namespace Brumvale.Autoplay;

/// <summary>
/// The attract mode's pilot: the autopilot flies the demo run until a person does anything. That input
/// only ends the demo; it reaches nothing else, so a click or Enter never lands on the menu that returns.
/// </summary>
public sealed class DemoDriver(AttractMode attract) : IInputDriver
{
    private readonly Autopilot _pilot = new();

    public void Drive(InputState input)
    {
        if (!PlayerActivity.Any(input))
        {
            _pilot.Drive(input);
            return;
        }

        input.BeginFrame();
        if (input.PointerHeld)
        {
            // The autopilot's own hold ends with the demo.
            input.ReleasePointer();
        }

        attract.EndDemo("a key or button was pressed");
    }
}
