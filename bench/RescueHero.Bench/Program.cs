using System.Reflection;
using RescueHero.Bench;

var benches = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
    .Select(t => (IBench)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();

// The playground and the map viewer take their own arguments after their name; every other name is a figure group.
var wanted = args.Length == 0 ? benches.Where(b => b.Name is not ("playground" or "mapview")).Select(b => b.Name).ToArray()
    : args[0] is "playground" or "mapview" ? new[] { args[0] } : args;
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
