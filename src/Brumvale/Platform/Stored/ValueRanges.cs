namespace Brumvale.Platform.Stored;

/// <summary>
/// The whole numbers a stored key may hold: from <see cref="Minimum"/> to <see cref="Maximum"/>, on every
/// <see cref="Step"/> counted from the minimum. A slider over the key takes its ends and step from here.
/// </summary>
public readonly record struct IntRange(int Minimum, int Maximum, int Step = 1)
{
    public static readonly IntRange Any = new(int.MinValue, int.MaxValue);

    public bool Contains(int value) => value >= Minimum && value <= Maximum;

    /// <summary>The nearest value the range holds: clamped to its ends, then put on its nearest step.</summary>
    public int Clamp(int value)
    {
        var clamped = Math.Clamp(value, Minimum, Maximum);
        if (Step <= 1)
        {
            return clamped;
        }

        var steps = (int)MathF.Round((clamped - Minimum) / (float)Step);
        return Math.Min(Minimum + (steps * Step), Maximum);
    }
}

/// <summary>The numbers with a fraction a stored key may hold, both ends included; never NaN nor infinite.</summary>
public readonly record struct FloatRange(float Minimum, float Maximum)
{
    public static readonly FloatRange Finite = new(float.MinValue, float.MaxValue);

    /// <summary>False for NaN, which compares to nothing.</summary>
    public bool Contains(float value) => value >= Minimum && value <= Maximum;
}
