using System.Globalization;
using RescueHero.Engine.Services;

// Usage: PrefsWriter <data dir> <first value>
// Writes "Counter" = first value, first value + 1, ... through the store until killed, after announcing
// "ready" once the first value is on disk, so the parent knows which values a file may hold.
var prefs = Prefs.InDirectory(args[0]);
var value = int.Parse(args[1], CultureInfo.InvariantCulture);
prefs.SetInt("Counter", value);
Console.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    value++;
    prefs.SetInt("Counter", value);
}
