using Brumvale.Engine.Rendering;

namespace Brumvale.Art.Drawing;

/// <summary>
/// Small sprites drawn by hand as rows of letters, one letter a pixel; the legend says which letter is which
/// colour, and '.' is always left untouched.
/// </summary>
internal sealed class Sketch
{
    private readonly Dictionary<char, Color32> _legend = [];

    public Sketch Ink(char letter, Color32 color)
    {
        _legend[letter] = color;
        return this;
    }

    public PixelImage Draw(params string[] rows)
    {
        var image = new PixelImage(rows[0].Length, rows.Length);
        for (var y = 0; y < rows.Length; y++)
        {
            var row = rows[y];
            for (var x = 0; x < row.Length; x++)
            {
                if (row[x] != '.')
                {
                    image.Put(x, y, _legend[row[x]]);
                }
            }
        }

        return image;
    }
}
