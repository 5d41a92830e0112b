using System.Runtime.InteropServices;

namespace RescueHero.Cli;

/// <summary>
/// Ctrl+C (SIGINT), SIGTERM, a closed terminal (SIGHUP) and Ctrl+\ (SIGQUIT) end a run the way closing the window does: the frame loop stops, the
/// "result: quit" line is printed and the exit code is 0. Progress is written as it changes.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    private StopSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop),
            PosixSignalRegistration.Create(PosixSignal.SIGQUIT, Stop),
        ];
    }

    public static StopSignals Install() => new();

    /// <summary>A signal asked the run to end.</summary>
    public bool Requested => _requested;

    private void Stop(PosixSignalContext context)
    {
        // The frame loop ends the run; without this the runtime would end the process at once.
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
