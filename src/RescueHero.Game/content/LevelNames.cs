using RescueHero.Game.Core;

namespace RescueHero.Game.Content;

/// <summary>What each level is about, as its button and the loading screens name it.</summary>
public static class LevelNames
{
    public static readonly string[] City =
    [
        "Gorilla smash", "Heart attack in the park", "Petrol station fire", "Jogger shot by the river", "Lost lorry tyre",
        "Shoot-out and burning car", "Window cleaner falls", "Cyclist at the crossing", "Two-car crash", "Tower transformer fire",
    ];

    public static readonly string[] Jungle =
    [
        "Dog hit by a truck", "Crocodile on the river road", "Bear at the forest edge", "Stray dog bites a farmer", "Tiger and lion fight",
        "Sheep stuck on a ledge", "Tiger and gazelle", "Poachers shoot a deer", "Elephant charge", "Missiles on the village",
    ];

    public static readonly string[] Stunt =
    [
        "Ramps and a gap", "Spiral tower", "Zig-zag bridges", "Loop and half-pipe", "Harbour containers",
        "Mountain hairpins", "Canyon ring", "Rooftop run", "Corkscrew and ski jump", "The final gauntlet",
    ];

    public static IReadOnlyList<string> Of(int mode) => mode switch
    {
        Progress.Jungle => Jungle,
        Progress.Stunt => Stunt,
        _ => City,
    };

    public static string ModeTitle(int mode) => mode switch
    {
        Progress.Jungle => "Jungle Rescue",
        Progress.Stunt => "Stunt Mode",
        _ => "City Rescue",
    };
}
