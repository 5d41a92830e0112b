using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RescueHero.Cli;

namespace RescueHero.Desktop;

/// <summary>
/// Where raylib's own lines go. When raylib cannot start GLFW or make the window (under load, opening the display
/// from inside raylib sometimes fails though the display answered a moment before), it says so in a line and then
/// carries on into setting up GL without a context, where it dies of a jump to address 0. So such a line ends the
/// run here, before raylib goes on: one line on stderr and the error exit code.
/// </summary>
internal static unsafe class RaylibLog
{
    public const string WindowFailed = "could not open the window";
    /// <summary>How raylib's lines begin when GLFW or the window could not be started ("GLFW: Failed to initialize GLFW").</summary>
    private const string InitFailed = "GLFW: Failed to initialize";
    private static bool _quiet;

    /// <param name="quiet">No line at all, a failed window told only by the exit: for a window whose one line was written already.</param>
    public static void Install(bool quiet = false)
    {
        _quiet = quiet;
        Raylib.SetTraceLogCallback(&Write);
        Raylib.SetTraceLogLevel(Environment.GetEnvironmentVariable("RESCUEHERO_GL_LOG") is { Length: > 0 } && !quiet ? TraceLogLevel.Info : TraceLogLevel.Warning);
    }

    /// <summary>What a raylib line comes to: null to drop it, else the line for stderr; whether the run must end there.</summary>
    internal static (string? Line, bool Ends) Handle(TraceLogLevel level, string message, bool quiet)
    {
        if (level >= TraceLogLevel.Fatal || message.StartsWith(InitFailed, StringComparison.Ordinal))
            return (quiet ? null : $"rescuehero: {WindowFailed}: {message}", true);
        // The audio layer says in its own line that the game runs silent.
        if (quiet || message.StartsWith("AUDIO: Failed to initialize playback device", StringComparison.Ordinal)) return (null, false);
        return ($"raylib: {message}", false);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var (line, ends) = Handle((TraceLogLevel)level, Logging.GetLogMessage(new IntPtr(text), new IntPtr(args)), _quiet);
        if (line is not null) Console.Error.WriteLine(line);
        // Returning would let raylib go on without a GL context.
        if (ends) Environment.Exit(RunVerdict.ExitError);
    }
}
