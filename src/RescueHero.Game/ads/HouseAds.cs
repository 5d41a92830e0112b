using RescueHero.Engine;

namespace RescueHero.Game.Ads;

/// <summary>The house ads the advertising service rotates through: our own game's features, in the ad's colour.</summary>
public static class HouseAds
{
    /// <param name="Icon">The short icon name, as <see cref="Sprite.Icon"/> takes it.</param>
    public readonly record struct HouseAd(string Title, string Line, string Icon, Color Accent);

    public static readonly IReadOnlyList<HouseAd> All =
    [
        new("RescueHero: take to the sky", "Turn your ambulance into a flying rescue jet.", "fly", Color.FromBytes(40, 120, 220)),
        new("RescueHero: jungle rescues", "Save the dog, the bear, the tiger and the elephant.", "heart", Color.FromBytes(40, 150, 80)),
        new("RescueHero: stunt mode", "Ten mega-ramp tracks. Jump, flip, land.", "car", Color.FromBytes(220, 90, 30)),
        new("RescueHero: the garage", "Earn coins on every rescue and unlock new vehicles.", "coin", Color.FromBytes(150, 70, 200)),
    ];

    /// <summary>How many ads the advertising service rotates through.</summary>
    public static int Count => All.Count;
}
