namespace Brumvale.Engine.UI.Text;

/// <summary>What a label draws under its letters so they read over a busy picture.</summary>
public enum TextBacking : byte
{
    /// <summary>The letters alone, for text on a plain panel.</summary>
    None,

    /// <summary>A one-font-pixel ring around every letter: readable over anything.</summary>
    Outline,

    /// <summary>The letters repeated one font pixel down and right.</summary>
    Shadow,
}
