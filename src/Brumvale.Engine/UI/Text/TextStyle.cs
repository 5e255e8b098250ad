namespace Brumvale.Engine.UI.Text;

/// <summary>How a text is laid out: its whole-number scale, its alignments and whether it wraps at the box's width.</summary>
public readonly record struct TextStyle(int Scale, TextAlign Align, VerticalAlign VerticalAlign, bool Wrap);
