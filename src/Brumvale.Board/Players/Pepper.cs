using System.Security.Cryptography;
using System.Text;
using Brumvale.Board.Settings;

namespace Brumvale.Board.Players;

/// <summary>
/// The secret that keys the player-key hashes. Given as a setting it is used as it is; a board on SQLite
/// without one makes a random one once and keeps it in its data folder, readable by its owner alone.
/// </summary>
internal static class Pepper
{
    public const string FileName = "pepper";
    private const int Bytes = 32;

    public static byte[] Resolve(BoardSettings settings)
    {
        if (settings.Pepper is { } given)
        {
            return Encoding.UTF8.GetBytes(given);
        }

        var path = Path.Combine(settings.DataFolder, FileName);
        if (File.Exists(path))
        {
            return Convert.FromHexString(File.ReadAllText(path).Trim());
        }

        Directory.CreateDirectory(settings.DataFolder);
        var made = RandomNumberGenerator.GetBytes(Bytes);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var file = new FileStream(path, options))
        {
            file.Write(Encoding.ASCII.GetBytes(Convert.ToHexStringLower(made)));
            file.Flush(flushToDisk: true);
        }

        return made;
    }
}
