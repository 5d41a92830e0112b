namespace RescueHero.Game.Content.Characters;

public enum AnimalKind { Dog, Crocodile, Bear, Tiger, Lion, Gazelle, Deer, Elephant, Sheep, Gorilla }

/// <summary>What an animal carries besides body, legs, head and tail.</summary>
[Flags]
public enum AnimalExtras
{
    None = 0,
    Stripes = 1, Mane = 2, Trunk = 4, Tusks = 8, Antlers = 16, Horns = 32, BigEars = 64, Wool = 128,
    Ridges = 256, TailTuft = 512, PointyEars = 1024, RoundEars = 2048, FloppyEars = 4096, Spots = 8192, SideBand = 16384,
}
