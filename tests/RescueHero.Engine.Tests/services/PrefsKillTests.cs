/*
 * Runs a separate writer process against a store directory, kills it after a short random delay
 * and checks the file it leaves, for several rounds on the same file. RunAndKill returns only once
 * the process is gone, so the file can be read without a race. The counter found in one round sets
 * the starting value of the next, which ties the rounds into one rising sequence.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using RescueHero.Engine.Services;

namespace RescueHero.Engine.Tests.Services;

/// <summary>
/// Kills a process that writes the store in a tight loop at random moments: the file must always parse and
/// hold a value that was really written, because the old file is only ever replaced whole.
/// </summary>
public class PrefsKillTests : IDisposable
{
    private const int Rounds = 8;
    private const int FillerKeys = 200;

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_killed_writer_leaves_a_whole_file()
    {
        // Filler makes each write long enough for a kill to land inside it.
        var seed = Prefs.InDirectory(_dir.Path);
        // The largest value is 199 * 1000003 = 199000597, well inside an int.
        for (var i = 0; i < FillerKeys; i++) seed.SetInt($"Filler{i}", i * 1000003);

        // The fixed seed repeats the same delays of 5 to 149 ms, though where a kill lands still
        // varies with the machine.
        var random = new Random(20240611);
        var next = 1;
        for (var round = 0; round < Rounds; round++)
        {
            RunAndKill(next, TimeSpan.FromMilliseconds(random.Next(5, 150)));

            var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(_dir.File(Prefs.FileName)))!;
            Assert.Equal(FillerKeys + 1, stored.Count);
            // Holds only if the writer saves its first value before it prints "ready", since the
            // kill may follow 5 ms later.
            Assert.True(stored["Counter"] >= next, $"round {round}: counter {stored["Counter"]} was never written");
            Assert.Equal(17 * 1000003, stored["Filler17"]);
            next = stored["Counter"] + 1;
        }

        var log = new StringWriter();
        // Opening the survivor through Prefs must also be quiet: the last counter is read, nothing
        // is logged and no damaged copy is set aside.
        Assert.Equal(next - 1, Prefs.InDirectory(_dir.Path, log).GetInt("Counter"));
        Assert.Equal("", log.ToString());
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.damaged-*"));
    }

    private void RunAndKill(int firstValue, TimeSpan runFor)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsWriter.dll"));
        start.ArgumentList.Add(_dir.Path);
        start.ArgumentList.Add(firstValue.ToString(CultureInfo.InvariantCulture));

        using var writer = Process.Start(start)!;
        try
        {
            // Waiting for this line keeps the runtime's start-up time out of the delay, so the
            // kill falls in the write loop.
            var ready = writer.StandardOutput.ReadLineAsync();
            Assert.True(ready.Wait(TimeSpan.FromSeconds(60)), "the writer did not start");
            Assert.Equal("ready", ready.Result);
            Thread.Sleep(runFor);
            if (writer.HasExited) Assert.Fail("the writer stopped by itself: " + writer.StandardError.ReadToEnd());
        }
        finally
        {
            // In the finally block so that a failed check leaves no writer running; the wait after
            // it ensures that nothing still writes when the caller reads the file.
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();
        }
    }

    /// <summary>
    /// The SDK sets this variable to the host in use; if it is unset or empty, the search path
    /// decides.
    /// </summary>
    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host
        ? host
        : "dotnet";
}
