namespace Brumvale.Recording;

/// <summary>Which table a recorded run belongs to.</summary>
public enum RunKind : byte
{
    Normal = 0,
    Daily = 1,
}
