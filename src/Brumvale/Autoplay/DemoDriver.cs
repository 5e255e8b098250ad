using Brumvale.Engine.Input;
using Brumvale.UI.Screens;

namespace Brumvale.Autoplay;

/// <summary>
/// The attract mode's pilot: the autopilot flies the demo run until a person does anything. That input
/// only ends the demo; it reaches nothing else, so a click or Enter never lands on the menu that returns.
/// The driver it stands in for still goes first, so the launch's recording (or its replay) goes on frame by frame.
/// </summary>
public sealed class DemoDriver(AttractMode attract, IInputDriver? before) : IInputDriver
{
    private readonly Autopilot _pilot = new();

    public void Drive(InputState input)
    {
        before?.Drive(input);
        if (!PlayerActivity.Any(input))
        {
            _pilot.Drive(input);
            return;
        }

        input.BeginFrame();

        // Keys still down when the menu is back (a held Enter repeats) press nothing there.
        input.SetAsideHeld();
        if (input.PointerHeld)
        {
            // The autopilot's own hold ends with the demo.
            input.ReleasePointer();
        }

        attract.EndDemo("a key or button was pressed");
    }
}
