using Brumvale.Audio;
using Brumvale.Game.Flow;

namespace Brumvale.Game.Craft;

/// <summary>The engine hum follows the player's pauses, whichever holds the run: pause screen, tutorial box, focus loss.</summary>
public sealed partial class Player
{
    private bool _humHeld;

    /// <summary>Stops the hum when a pause begins and brings it back, by the sound switch, when it ends.</summary>
    private void HoldHumWhilePaused()
    {
        var held = !isForDemo && (GameController.instance?.IsPausedByPlayer ?? false);
        if (held == _humHeld)
        {
            return;
        }

        _humHeld = held;
        if (held)
        {
            TogglePlayerSfx(false);
        }
        else if (started && Settings.IsSfxOn())
        {
            TogglePlayerSfx(true);
        }
    }
}
