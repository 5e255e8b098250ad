using System.Numerics;
using Brumvale.Engine.Input;
using Brumvale.Game.Flow;
using Brumvale.UI.Screens;

namespace Brumvale.Autoplay;

/// <summary>
/// Plays the whole game through the pointer and keys a person uses: starts runs from the menu, flies,
/// accepts the first continue of a run and declines the second, watches the video, types a name when it
/// makes the top ten, steps through the tutorial, and replays.
/// </summary>
/// <param name="daily">Start every run from the menu's DAILY RUN instead of PLAY.</param>
public sealed class Autopilot(bool daily = false) : IInputDriver
{
    /// <summary>Where the pointer is held during a run: in the open play field, over no widget.</summary>
    private static readonly Vector2 FlightPoint = new(400, 200);

    private readonly FlightPilot _flight = new();
    private readonly ScreenPilot _screens = new(daily);
    private bool _holding;

    public void Drive(InputState input)
    {
        var game = GameController.instance;
        var screens = ScreenController.instance;
        if (game is null || screens is null)
        {
            return;
        }

        if (_screens.Drive(input, game, screens))
        {
            LetGo(input);
            return;
        }

        if (!game.player.playing || game.isPaused || game.player.isDead)
        {
            LetGo(input);
            _flight.Reset();
            return;
        }

        var hold = _flight.WantsHold(game, game.Scene.Time.FrameDelta);
        if (hold && !_holding)
        {
            input.SetPointer(FlightPoint, true);
            input.PressPointer();
            _holding = true;
        }
        else if (!hold && _holding)
        {
            LetGo(input);
        }
    }

    private void LetGo(InputState input)
    {
        if (_holding)
        {
            input.SetPointer(FlightPoint, true);
            input.ReleasePointer();
            _holding = false;
        }
    }
}
