namespace Brumvale.Engine.Storage;

internal enum PreferenceKind : byte
{
    Int,
    Float,
    String,
}

/// <summary>One stored value with its kind.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? String)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0, value);

    // Floats compare by their bits: -0 replacing 0, or one NaN replacing another, is a change worth saving.
    public bool Equals(PreferenceValue other)
        => Kind == other.Kind
           && Int == other.Int
           && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
           && string.Equals(String, other.String, StringComparison.Ordinal);

    public override int GetHashCode()
        => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), String is null ? 0 : StringComparer.Ordinal.GetHashCode(String));
}
