namespace Brumvale.Engine.UI.Text;

/// <summary>Where each line of a text sits across its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where the block of lines sits down its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
