namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// Raylib's lines that mean its window start has already failed: Raylib 5.5 carries on into OpenGL after
/// them regardless and dies on a null function, so the game must stop at the line.
/// </summary>
internal static class RaylibStartFailure
{
    private static readonly string[] Starts =
    [
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to initialize Window",
        "GLAD: Cannot load OpenGL extensions",
        "PLATFORM: Failed to initialize graphic",
        "GLFW: Error: 65542 ", // no OpenGL on this display
        "GLFW: Error: 65543 ", // the OpenGL version asked for is not there
    ];

    public static bool IsFatal(string line)
    {
        foreach (var start in Starts)
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
