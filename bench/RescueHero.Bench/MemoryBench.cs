using System.Diagnostics;
using System.Globalization;

namespace RescueHero.Bench;

/// <summary>
/// What the game holds in memory as a player runs it: the game program itself started three times at
/// once in windows of 1280×720 (at the main menu, in city level 0 and in stunt track 9, the bot playing
/// the levels), each with a fresh data folder, its resident set read after 60 s. Prints rss_mb_menu,
/// rss_mb_city0 and rss_mb_stunt9, and on stderr the biggest parts of each (the anonymous memory, which
/// holds the managed heap and the rasteriser's copies of meshes and textures, and the libraries).
/// Needs a display (Xvfb will do).
/// </summary>
internal sealed class MemoryBench : IBench
{
    private const int Seconds = 60;

    public string Name => "memory";

    public void Run()
    {
        var runs = new (string Name, string[] Args)[]
        {
            ("menu", []),
            ("city0", ["--mode", "1", "--level", "0", "--autoplay"]),
            ("stunt9", ["--mode", "3", "--level", "9", "--autoplay"]),
        };
        var games = runs.Select(r => (r.Name, Game: Start(r.Name, r.Args))).ToList();
        Thread.Sleep(TimeSpan.FromSeconds(Seconds));
        var read = games.Select(g => (g.Name, Read: g.Game.Process.HasExited ? null : ((long Rss, List<(string Name, long Kb)> Parts)?)(Rss(g.Game.Process.Id), Parts(g.Game.Process.Id)))).ToList();
        foreach (var (_, game) in games)
        {
            if (!game.Process.HasExited) game.Process.Kill();
            game.Process.WaitForExit();
        }
        foreach (var ((name, read1), (_, game)) in read.Zip(games))
        {
            if (read1 is not { } r)
            {
                Console.Error.WriteLine($"memory: {name}: the game ended before {Seconds} s (exit {game.Process.ExitCode}): {game.LastError}");
                continue;
            }
            Measure.Print($"rss_mb_{name}", r.Rss / 1024.0, "MB");
            Console.Error.WriteLine($"memory: {name}: " + string.Join(", ", r.Parts.Select(p => FormattableString.Invariant($"{p.Name} {p.Kb / 1024.0:0.0} MB"))));
        }
        foreach (var (_, game) in games) game.Process.Dispose();
    }

    /// <summary>A game started for the bench, and the last line it wrote on stderr.</summary>
    private sealed class Game(Process process)
    {
        public Process Process { get; } = process;
        public volatile string LastError = "";
    }

    private static Game Start(string name, string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "RescueHero"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "--data-dir", BenchFiles.NewFolder($"data-{name}"), "--width", "1280", "--height", "720" }.Concat(args))
            start.ArgumentList.Add(a);
        var game = new Game(Process.Start(start)!);
        game.Process.OutputDataReceived += (_, _) => { };
        game.Process.ErrorDataReceived += (_, e) => { if (e.Data is { Length: > 0 } line) game.LastError = line; };
        game.Process.BeginOutputReadLine();
        game.Process.BeginErrorReadLine();
        return game;
    }

    /// <summary>The resident set in KiB.</summary>
    private static long Rss(int pid) =>
        long.Parse(File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmRSS:")).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    /// <summary>The resident KiB of each mapped file (anonymous memory as one), biggest first.</summary>
    private static List<(string Name, long Kb)> Parts(int pid)
    {
        var sizes = new Dictionary<string, long>();
        string current = "anonymous";
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
                current = fields.Length >= 6 ? Path.GetFileName(fields[5]) is { Length: > 0 } f && !fields[5].StartsWith('[') ? f : fields[5] : "anonymous";
            else if (fields[0] == "Rss:") sizes[current] = sizes.GetValueOrDefault(current) + long.Parse(fields[1], CultureInfo.InvariantCulture);
        }
        return sizes.OrderByDescending(p => p.Value).Take(8).Select(p => (p.Key, p.Value)).ToList();
    }
}
