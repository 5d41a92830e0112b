using Raylib_cs;
using RescueHero.Desktop;

namespace RescueHero.Tests.Desktop;

/// <summary>
/// Raylib goes on after it failed to start GLFW or make the window, into GL without a context (a crash at address 0):
/// such a line ends the run with the error code, told in one line unless the window was only a notice.
/// </summary>
public sealed class RaylibLogTests
{
    public static TheoryData<TraceLogLevel, string, bool, string?, bool> Lines => new()
    {
        { TraceLogLevel.Warning, "GLFW: Failed to initialize GLFW", false, "rescuehero: could not open the window: GLFW: Failed to initialize GLFW", true },
        { TraceLogLevel.Warning, "GLFW: Failed to initialize Window", true, null, true },
        { TraceLogLevel.Fatal, "PLATFORM: Failed to initialize graphics device", false, "rescuehero: could not open the window: PLATFORM: Failed to initialize graphics device", true },
        { TraceLogLevel.Warning, "SHADER: [ID 3] Failed to link shader program", false, "raylib: SHADER: [ID 3] Failed to link shader program", false },
        { TraceLogLevel.Warning, "SHADER: [ID 3] Failed to link shader program", true, null, false },
        { TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", false, null, false },
    };

    [Theory, MemberData(nameof(Lines))]
    public void A_line_that_says_the_window_failed_ends_the_run_and_others_are_passed_on(TraceLogLevel level, string message, bool quiet, string? line, bool ends) =>
        Assert.Equal((line, ends), RaylibLog.Handle(level, message, quiet));
}
