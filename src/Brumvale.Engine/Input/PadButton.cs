namespace Brumvale.Engine.Input;

/// <summary>
/// A gamepad's buttons by place, whatever their printed names: south is A on one pad and cross on another.
/// The directions are the D-pad and the left stick together; the triggers count as pressed past half way.
/// </summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    Start,
    Select,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Up,
    Down,
    Left,
    Right,
    Count,
}
