using Brumvale.Engine.Timing;
using Brumvale.Game.Flow;

namespace Brumvale.Game.Craft;

/// <summary>
/// The shield's countdown: whole real seconds while the game runs, a poll every tenth of a second while it is
/// paused, and the drop once the time is out. Reused from shield to shield, so raising one allocates nothing.
/// </summary>
internal sealed class ShieldCountdown : ReusableRoutine
{
    private const int Test = 0;
    private const int Counted = 1;

    public Player Craft { get; set; } = null!;

    protected override bool Step(out Wait wait)
    {
        if (State == Counted)
        {
            Craft.shieldTime -= 1;
        }

        if (Craft.shieldTime <= 0 || !Craft.isShieldActive)
        {
            wait = default;
            Craft.DisableShield();
            return false;
        }

        if (GameController.instance?.isPaused ?? false)
        {
            State = Test;
            wait = Wait.Realtime(0.1f);
        }
        else
        {
            State = Counted;
            wait = Wait.Realtime(1);
        }

        return true;
    }
}
