/*
 * Runs dotnet publish on a project and returns the path of the resulting executable. Publish finds
 * the repository root, waits for the build to finish and throws when it fails, so a returned path
 * follows a publish that succeeded.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brumvale.Bench;

/// <summary>Publishes a project of the repository as a release for this machine, as a player gets it.</summary>
internal static class ReleaseBuild
{
    public static string Publish(string project, string fileName)
    {
        var root = RepositoryRoot();
        var output = Path.Combine(root, "out", "bench", Path.GetFileName(project));
        // With the root as working directory, callers can give the project's path relative to it.
        // Output is not redirected, so build errors reach the console.
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, WorkingDirectory = root };
        foreach (var a in new[] { "publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "-o", output, "-nologo", "-v", "q" })
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"publishing {project} failed (exit {process.ExitCode})");
        }

        return Path.Combine(output, OperatingSystem.IsWindows() ? fileName + ".exe" : fileName);
    }

    /// <summary>
    /// Climbs from the folder of the running binary, not from the current directory, until a folder
    /// holds the solution file.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Brumvale.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("run the benchmark from inside the repository");
    }
}
