namespace RescueHero.Desktop.Ui;

/// <summary>The house ads the advertising overlay rotates through: our own game's features.</summary>
internal static class HouseAds
{
    public readonly record struct HouseAd(string Title, string Line, string Icon, byte R, byte G, byte B);

    public static readonly HouseAd[] All =
    [
        new("RescueHero: take to the sky", "Turn your ambulance into a flying rescue jet.", "icon.fly", 40, 120, 220),
        new("RescueHero: jungle rescues", "Save the dog, the bear, the tiger and the elephant.", "icon.heart", 40, 150, 80),
        new("RescueHero: stunt mode", "Ten mega-ramp tracks. Jump, flip, land.", "icon.car", 220, 90, 30),
        new("RescueHero: the garage", "Earn coins on every rescue and unlock new vehicles.", "icon.coin", 150, 70, 200),
    ];

    /// <summary>How many ads the advertising service should rotate through.</summary>
    public static int Count => All.Length;
}
