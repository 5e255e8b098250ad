namespace Brumvale.Tests.Launch;

/// <summary>
/// A test that starts the real game in an X server of its own. On a machine without Xvfb (or another tool it
/// names) it is skipped and says what to install, unless <c>BRUMVALE_WINDOW_TESTS=required</c> (as <c>.ci/run</c>
/// sets it, after installing them) makes it run and fail instead.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(params string[] tools) => Skip = WindowTools.Missing(tools);
}

/// <summary>The same for a table of cases.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute(params string[] tools) => Skip = WindowTools.Missing(tools);
}

internal static class WindowTools
{
    /// <summary>Why the test cannot run here, or null when it can (or must).</summary>
    public static string? Missing(string[] tools)
    {
        if (Environment.GetEnvironmentVariable("BRUMVALE_WINDOW_TESTS") == "required")
        {
            return null;
        }

        foreach (var tool in (string[])["Xvfb", .. tools])
        {
            if (!OnPath(tool))
            {
                return "needs " + tool + " on the PATH (Debian: apt-get install xvfb xauth gcc); .ci/run installs it";
            }
        }

        return null;
    }

    private static bool OnPath(string tool)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            if (folder.Length > 0 && File.Exists(Path.Combine(folder, tool)))
            {
                return true;
            }
        }

        return false;
    }
}
