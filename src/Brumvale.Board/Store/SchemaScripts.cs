/*
 * Finds the embedded SQL scripts of one database kind and yields each with its version number, for
 * SqlRunStore.MigrateAsync to run in turn.
 */
using System.Globalization;

namespace Brumvale.Board.Store;

/// <summary>The schema's scripts kept in the board's resources, "NNN-what.sql", in the order of their numbers.</summary>
internal static class SchemaScripts
{
    public static IEnumerable<(int Version, string Sql)> In(string folder)
    {
        var assembly = typeof(SchemaScripts).Assembly;
        var prefix = "Schema/" + folder + "/";
        var names = new List<string>();
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(".sql", StringComparison.Ordinal))
            {
                names.Add(name);
            }
        }

        // Ordinal order equals number order only while the numbers have the same width: "1000-"
        // would sort before "999-".
        names.Sort(StringComparer.Ordinal);
        foreach (var name in names)
        {
            var file = name[prefix.Length..];
            // The digits before the first dash are the version, so "007-what.sql" gives 7. A name
            // without a dash or with other characters there throws, which stops the migration.
            var version = int.Parse(file.AsSpan(0, file.IndexOf('-', StringComparison.Ordinal)), NumberStyles.None, CultureInfo.InvariantCulture);
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            yield return (version, reader.ReadToEnd());
        }
    }
}
