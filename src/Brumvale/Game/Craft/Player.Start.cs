using System.Numerics;
using Brumvale.Engine.Timing;

namespace Brumvale.Game.Craft;

/// <summary>
/// The start of control: the cues are told of the fly-in and of the moment the craft takes the controls, and the
/// craft then holds level for a moment (<see cref="levelGrace"/>) until the first climb, so a start is never a fall
/// already begun.
/// </summary>
public sealed partial class Player
{
    /// <summary>Seconds the craft holds level after it takes the controls, unless a climb begins sooner.</summary>
    public float levelGrace = 1.5f;

    /// <summary>Told as a fly-in begins, with its length, and the moment the craft takes the controls: the run's cues.</summary>
    public Action<float>? FlyInBegan;
    public Action? ControlBegan;

    private float _levelLeft;

    /// <summary>The craft has just taken the controls and holds level until the first climb or the grace is over.</summary>
    public bool IsHoldingLevel => _levelLeft > 0;

    /// <summary>
    /// Play goes on after a held pause (the resume's 3-2-1, a tutorial box): the craft holds level again until
    /// the first climb or the grace is over, so the count does not end in a fall already begun.
    /// </summary>
    public void HoldLevelAgain()
    {
        if (!playing || isDead)
        {
            return;
        }

        _levelLeft = levelGrace;
        if (rb2d is not null)
        {
            rb2d.Velocity = Vector2.Zero;
            rb2d.GravityScale = 0;
        }
    }

    /// <summary>One physics step of holding level; when the grace is over, gravity takes the craft again.</summary>
    private void HoldLevel()
    {
        _levelLeft -= GameTime.FixedStep;
        if (rb2d is not null)
        {
            rb2d.Velocity = Vector2.Zero;
            rb2d.GravityScale = IsHoldingLevel ? 0 : 1;
        }
    }
}
