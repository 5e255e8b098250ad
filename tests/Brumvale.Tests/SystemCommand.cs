using System.Diagnostics;

namespace Brumvale.Tests;

/// <summary>Runs one of the system's own tools to set up a case (a pipe, a hard link, another owner) and holds that it worked.</summary>
internal static class SystemCommand
{
    public static void Run(string command, params string[] args)
    {
        using var process = Process.Start(command, args);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
