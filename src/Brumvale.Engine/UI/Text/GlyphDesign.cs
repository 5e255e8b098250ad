namespace Brumvale.Engine.UI.Text;

/// <summary>
/// One character drawn as rows of five pixels ('#' lit, '.' clear), separated by spaces,
/// the first row at <paramref name="Top"/> in the cell (capitals start at row 2, accents above them).
/// </summary>
internal readonly record struct GlyphDesign(char Char, int Top, string Rows);
