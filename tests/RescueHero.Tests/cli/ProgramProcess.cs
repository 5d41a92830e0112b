using System.Diagnostics;

namespace RescueHero.Tests.Cli;

/// <summary>The real program in a child process, with its environment set per test, and signals sent to it.</summary>
internal sealed class ProgramProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _out, _err;

    public ProgramProcess(IReadOnlyDictionary<string, string?> environment, params string[] args)
        : this(environment, fileSizeLimitKb: null, args)
    {
    }

    /// <param name="fileSizeLimitKb">When given, no file the program writes may grow beyond it, as on a full disk.</param>
    public ProgramProcess(IReadOnlyDictionary<string, string?> environment, int? fileSizeLimitKb, params string[] args)
        : this(environment, fileSizeLimitKb, asNobody: false, args)
    {
    }

    /// <param name="asNobody">Run as the unprivileged user "nobody" (when the tests run as root), for whom file modes hold.</param>
    public ProgramProcess(IReadOnlyDictionary<string, string?> environment, int? fileSizeLimitKb, bool asNobody, params string[] args)
    {
        bool wrapped = fileSizeLimitKb is not null || asNobody;
        var psi = new ProcessStartInfo(wrapped ? "bash" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (wrapped)
        {
            // Writes past the limit fail with "file too large" instead of killing the process. The runtime's
            // double-mapped code pages are files too, so they are turned off.
            var limit = fileSizeLimitKb is { } kb ? $"trap '' XFSZ; ulimit -f {kb}; " : "";
            var user = asNobody ? $"setpriv --reuid={Nobody} --regid={Nobody} --clear-groups " : "";
            psi.ArgumentList.Add("-c");
            psi.ArgumentList.Add($"{limit}exec {user}dotnet \"$@\"");
            psi.ArgumentList.Add("bash");
            if (fileSizeLimitKb is not null) psi.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        }
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RescueHero.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
            if (value is null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        _process = Process.Start(psi)!;
        _out = _process.StandardOutput.ReadToEndAsync();
        _err = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The user and group id of "nobody".</summary>
    public const int Nobody = 65534;

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Sends a POSIX signal (2 SIGINT, 15 SIGTERM) to the program.</summary>
    public void Signal(int signal) => Assert.Equal(0, kill(_process.Id, signal));

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public (int Code, string Out, string Err) Wait(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not finish within {timeout.TotalSeconds} s: {_err.Result}");
        }
        _process.WaitForExit();
        return (_process.ExitCode, _out.Result, _err.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
