namespace Brumvale.Engine.Tweens;

/// <summary>What a tween drives, and so which of its target's values it reads and writes.</summary>
internal enum TweenKind : byte
{
    MoveTo,
    LocalMoveTo,
    MoveBy,
    ScaleTo,
    RotateTo,
    Shake,
    Fade,
}
