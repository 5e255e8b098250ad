using System.Globalization;

namespace Brumvale.Bench.Soak;

/// <summary>
/// The part of a process's anonymous memory that the collector's heap holds, read from its memory map: the
/// collector takes its regions 4 MiB at a time, each on a 4 MiB boundary, which the C library's heaps and the
/// threads' stacks never are. What is left of the anonymous memory is mostly the C heap.
/// </summary>
internal static class CollectorRegions
{
    private const long RegionBytes = 4L << 20;

    public static double ResidentMiB(int pid)
    {
        long kib = 0;
        var inRegion = false;
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
        {
            if (IsMapping(line))
            {
                inRegion = IsRegion(line);
            }
            else if (inRegion && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                kib += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
            }
        }

        return kib / 1024.0;
    }

    /// <summary>A mapping's first line: "start-end perms offset device inode [path]".</summary>
    private static bool IsMapping(string line)
    {
        var dash = line.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 && line.IndexOf(' ', StringComparison.Ordinal) > dash && long.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
    }

    private static bool IsRegion(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var start = long.Parse(parts[0].AsSpan(0, parts[0].IndexOf('-', StringComparison.Ordinal)), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return parts.Length == 5 && parts[1] == "rw-p" && start % RegionBytes == 0;
    }
}
