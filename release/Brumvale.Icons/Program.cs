/*
 * Writes one drawn icon at several sizes into the folder given as the only argument, as PNG files
 * plus .ico and .icns containers.
 */
using Brumvale.Art;
using Brumvale.Engine.Imaging;
using Brumvale.Engine.Rendering;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Brumvale.Icons FOLDER");
    return 2;
}

Directory.CreateDirectory(args[0]);
var icon = InterfaceArt.Icon();

// The icon is pixel art: each larger size repeats its pixels, never blurs them.
PixelImage At(int size)
{
    // Whole-number division, so size has to be a multiple of the icon's width: at factor 4, pixels
    // 0 to 3 all read source pixel 0.
    var factor = size / icon.Width;
    var large = new PixelImage(size, size);
    for (var y = 0; y < size; y++)
    {
        for (var x = 0; x < size; x++)
        {
            large[x, y] = icon[x / factor, y / factor];
        }
    }

    return large;
}

void Write(string name, byte[] bytes)
{
    File.WriteAllBytes(Path.Combine(args[0], name), bytes);
    Console.WriteLine($"{name} {bytes.Length} bytes");
}

foreach (var size in new[] { 64, 128, 256, 512 })
{
    Write($"brumvale-{size}.png", PngFile.Encode(At(size)));
}

Write("brumvale.ico", IconFiles.Ico([At(64), At(128), At(256)]));
Write("brumvale.icns", IconFiles.Icns([At(128), At(256), At(512), At(1024)]));
return 0;
