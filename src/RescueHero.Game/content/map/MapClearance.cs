using System.Numerics;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// Keeps the accident sites and the hospital bays free: scenery asks before it stands somewhere. Each
/// site is a clear spot <see cref="SiteRadius"/> around its anchor; each bay is kept free for parking.
/// </summary>
internal static class MapClearance
{
    public const float SiteRadius = 15f;
    public const float BayRadius = 9f;

    /// <summary>True when a thing reaching <paramref name="reach"/> around <paramref name="at"/> leaves every site and bay clear.</summary>
    public static bool Free(Vector2 at, float reach = 0.5f)
    {
        foreach (var site in MapAnchors.Sites)
            if (Vector2.Distance(at, Flat(site)) < SiteRadius + reach) return false;
        return Vector2.Distance(at, Flat(MapAnchors.CityHospitalBay)) >= BayRadius + reach
            && Vector2.Distance(at, Flat(MapAnchors.VillageHospitalBay)) >= BayRadius + reach;
    }

    /// <summary>True when the rectangle from <paramref name="min"/> to <paramref name="max"/> keeps a margin from every site and bay.</summary>
    public static bool Free(Vector2 min, Vector2 max, float margin)
    {
        foreach (var site in MapAnchors.Sites)
            if (Distance(Flat(site), min, max) < SiteRadius + margin) return false;
        return Distance(Flat(MapAnchors.CityHospitalBay), min, max) >= BayRadius + margin
            && Distance(Flat(MapAnchors.VillageHospitalBay), min, max) >= BayRadius + margin;
    }

    public static Vector2 Flat(MapPose pose) => new(pose.Position.X, pose.Position.Z);

    private static float Distance(Vector2 p, Vector2 min, Vector2 max) =>
        Vector2.Distance(p, Vector2.Clamp(p, min, max));
}
