using Brumvale.Art;
using Brumvale.Engine.Imaging;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Brumvale.Icons FOLDER");
    return 2;
}

Directory.CreateDirectory(args[0]);

void Write(string name, byte[] bytes)
{
    File.WriteAllBytes(Path.Combine(args[0], name), bytes);
    Console.WriteLine($"{name} {bytes.Length} bytes");
}

// Each size is drawn for itself (the small ones are not the large art shrunk by the desktop). Linux takes
// them all; Windows' icon holds up to 256 pixels; macOS has no 48-pixel slot and goes up to 1024.
int[] linux = [16, 32, 48, 64, 128, 256, 512];
int[] windows = [16, 32, 48, 64, 128, 256];
int[] macos = [16, 32, 64, 128, 256, 512, 1024];
foreach (var size in linux)
{
    Write($"brumvale-{size}.png", PngFile.Encode(InterfaceArt.Icon(size)));
}

Write("brumvale.ico", IconFiles.Ico([.. windows.Select(InterfaceArt.Icon)]));
Write("brumvale.icns", IconFiles.Icns([.. macos.Select(InterfaceArt.Icon)]));
return 0;
