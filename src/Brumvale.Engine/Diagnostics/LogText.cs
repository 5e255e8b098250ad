using System.Globalization;
using System.Text;

namespace Brumvale.Engine.Diagnostics;

/// <summary>
/// Makes a message safe for one log line: control characters (line breaks, NUL, BEL, terminal escapes) are
/// written as visible escapes, so text from a file or the player can neither split a line, forge another,
/// nor drive the terminal. A clean message comes back as it is, without a copy. Every line printed to the
/// terminal goes through it too (<see cref="WriteLine"/>), whatever a file it came from held.
/// </summary>
public static class LogText
{
    /// <summary>Prints one line made safe, as a log line is.</summary>
    public static void WriteLine(TextWriter terminal, string line) => terminal.WriteLine(Escape(line));

    public static string Escape(string message)
    {
        var first = FirstUnsafe(message);
        if (first < 0)
        {
            return message;
        }

        var escaped = new StringBuilder(message.Length + 16);
        escaped.Append(message, 0, first);
        for (var i = first; i < message.Length; i++)
        {
            var c = message[i];
            if (!IsUnsafe(c))
            {
                escaped.Append(c);
                continue;
            }

            escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => (c < 0x100 ? "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture) : "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture)),
            });
        }

        return escaped.ToString();
    }

    private static int FirstUnsafe(string message)
    {
        for (var i = 0; i < message.Length; i++)
        {
            if (IsUnsafe(message[i]))
            {
                return i;
            }
        }

        return -1;
    }

    // C0, DEL and C1 controls, and the two Unicode line and paragraph separators.
    private static bool IsUnsafe(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
