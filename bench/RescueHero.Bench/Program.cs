using System.Reflection;
using RescueHero.Bench;

var benches = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
    .Select(t => (IBench)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();

// The viewers and the monkey soak take their options after their names and run only when asked for;
// every other name is a figure group.
string[] takesOptions = ["playground", "monkey", "mapview", "characters", "audio", "players", FirstFrameBench.ChildName];
var wanted = args.Length == 0 ? benches.Where(b => !takesOptions.Contains(b.Name)).Select(b => b.Name).ToArray()
    : takesOptions.Contains(args[0]) ? new[] { args[0] } : args;
foreach (var name in wanted)
{
    var bench = benches.FirstOrDefault(b => b.Name == name);
    if (bench is null)
    {
        Console.Error.WriteLine($"unknown benchmark '{name}'; have: {string.Join(", ", benches.Select(b => b.Name))}");
        return 64;
    }
    bench.Run();
}
return 0;
