/*
 * Feeds log lines to WindowOpenGuard.IsFatal and checks which of them count as a window that could
 * not be opened. The verdict has to come from the text alone, since the test passes nothing else.
 */
using CrudeTower.Desktop.Hosting;

namespace CrudeTower.Tests.Desktop.Hosting;

public sealed class WindowOpenGuardTests
{
    /// <summary>
    /// An error number does not by itself make a line fatal: 65539 and 65548 are numbered GLFW
    /// errors too, yet false is expected. Nor do the words "Failed to", as the texture line shows.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :104", true)]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true)]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", true)]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to create window", true)]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("GLFW: Failed to determine Monitor to center Window", true)]
    [InlineData("GLAD: Cannot load OpenGL extensions", true)]
    [InlineData("GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position", false)]
    [InlineData("GLFW: Error: 65539 Description: Invalid window hint 0x0002200C", false)]
    [InlineData("TEXTURE: Failed to load texture", false)]
    [InlineData("DISPLAY: Trying to enable MSAA x4", false)]
    public void Only_a_failed_start_is_fatal(string message, bool fatal)
    {
        Assert.Equal(fatal, WindowOpenGuard.IsFatal(message));
    }
}
