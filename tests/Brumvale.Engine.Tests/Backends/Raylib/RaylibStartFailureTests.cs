/*
 * Feeds single log lines to RaylibStartFailure.IsFatal and checks which of them count as a failed
 * start.
 */
using Brumvale.Engine.Backends.Raylib;

namespace Brumvale.Engine.Tests.Backends.Raylib;

public sealed class RaylibStartFailureTests
{
    /// <summary>
    /// Neither the prefix nor the word "Failed" decides: "Failed to initialize Window" is fatal but
    /// "Failed to get monitor" is not, and of the numbered errors 65542 and 65543 are fatal while
    /// 65544 is not.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true)]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLAD: Cannot load OpenGL extensions", true)]
    [InlineData("PLATFORM: Failed to initialize graphics device", true)]
    [InlineData("GLAD: OpenGL extensions loaded successfully", false)]
    [InlineData("GLFW: Failed to get monitor", false)]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to open input method", false)]
    [InlineData("DISPLAY: Trying to enable VSYNC", false)]
    public void Only_a_start_that_has_already_failed_stops_the_game(string line, bool fatal)
    {
        Assert.Equal(fatal, RaylibStartFailure.IsFatal(line));
    }
}
