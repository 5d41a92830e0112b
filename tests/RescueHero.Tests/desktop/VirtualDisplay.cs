using RescueHero.Tests.Cli;

namespace RescueHero.Tests.Desktop;

/// <summary>Runs the real program on a virtual X server with Mesa's software renderer.</summary>
internal static class VirtualDisplay
{
    /// <summary>
    /// The program on a display of its own, run to its end. The display is ours rather than xvfb-run's:
    /// xvfb-run reports a failed clean-up of its own files as the run's exit code.
    /// </summary>
    public static (int Code, string Out, string Err) RunProgram(TimeSpan timeout, params string[] args)
    {
        using var display = new OwnDisplay();
        using var run = new ProgramProcess(display.Environment, args);
        return run.Wait(timeout);
    }
}
