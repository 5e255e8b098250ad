/*
 * Splits a command's arguments into an optional leading file and a table of options, which
 * benchmarks read by name without the dashes through Text and Int.
 */
namespace Brumvale.Bench;

/// <summary>A benchmark's options: an optional file first, then "--name value" pairs after the command.</summary>
internal sealed class BenchArgs
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public BenchArgs(ReadOnlySpan<string> args)
    {
        if (args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal))
        {
            File = args[0];
            args = args[1..];
        }

        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                throw new ArgumentException($"expected an option, got '{args[i]}'");
            }

            // A repeated option keeps its last value.
            _values[args[i][2..]] = args[i + 1];
        }

        // Checked after the loop, so in "--minutes 5 --seed" the pair is stored first and then
        // "--seed" is reported.
        if (args.Length % 2 != 0)
        {
            throw new ArgumentException($"option '{args[^1]}' has no value");
        }
    }

    /// <summary>The file named right after the command, if any.</summary>
    public string? File { get; }

    public string? Text(string name) => _values.TryGetValue(name, out var text) ? text : null;

    /// <summary>
    /// The fallback covers only an absent option; text that is not a whole number throws.
    /// </summary>
    public int Int(string name, int fallback)
        => _values.TryGetValue(name, out var text) ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : fallback;
}
