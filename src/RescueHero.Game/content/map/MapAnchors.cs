namespace RescueHero.Game.Content.Map;

/// <summary>
/// The fixed places of the world map that levels hang their content on. The map (about 600 × 600) puts
/// the city in the north half (z 0..300) and the village and jungle in the south half (z −300..0), joined
/// by a highway along x = 0. The city's avenues run north–south at x = −200, −100, 0, 100, 200 and its
/// streets east–west at z = 40, 110, 180, 250; the city river runs east–west at z ≈ 280 with the harbour
/// basin in the north-west corner; the village river runs east–west at z ≈ −180 with a wooden bridge at
/// x = 0. Every site anchor is a clear, flat, drivable spot about 30 units across, reachable by road from
/// its hospital; the map is laid around these places, never the other way round.
/// </summary>
public static class MapAnchors
{
    /// <summary>Width of the asphalt roads of the city and of the highway.</summary>
    public const float RoadWidth = 12f;

    public static readonly float[] CityAvenuesX = [-200f, -100f, 0f, 100f, 200f];
    public static readonly float[] CityStreetsZ = [40f, 110f, 180f, 250f];

    /// <summary>The marked ambulance bay of the city hospital, facing the avenue it opens onto.</summary>
    public static readonly MapPose CityHospitalBay = new(18f, 75f, 270f);

    /// <summary>The bay of the village hospital, beside the highway's end.</summary>
    public static readonly MapPose VillageHospitalBay = new(28f, -90f, 270f);

    /// <summary>Where each accident happens, by level index (0..9 city, 10..19 village and jungle): the level rows' anchors.</summary>
    public static IReadOnlyList<MapPose> Sites => Levels.MissionLevels.Anchors;

    /// <summary>The city river's centre line (east–west) and half its width; the harbour basin fills the north-west corner west of <see cref="HarbourEastX"/> and north of <see cref="HarbourSouthZ"/>.</summary>
    public const float CityRiverZ = 286f, CityRiverHalfWidth = 8f, HarbourEastX = -216f, HarbourSouthZ = 196f;

    /// <summary>The village river's centre line, west to east; it is <see cref="VillageRiverWidth"/> wide.</summary>
    public static readonly System.Numerics.Vector2[] VillageRiver =
    [
        new(-320f, -172f), new(-220f, -172f), new(-150f, -177f), new(-60f, -185f), new(0f, -190f),
        new(80f, -196f), new(160f, -196f), new(320f, -192f),
    ];
    public const float VillageRiverWidth = 14f;

    /// <summary>The wooden bridge carrying the village road over the river at x = 0, heading south.</summary>
    public static readonly MapPose VillageBridge = new(0f, -190f, 180f);
    public const float BridgeHalfWidth = 5f, BridgeHalfLength = 11f;

    /// <summary>The tower's transformer in its fence, beside the plaza of site 9.</summary>
    public static readonly System.Numerics.Vector3 TowerTransformer = new(-34f, 0f, 140f);

    /// <summary>The top of the rocky ledge above site 15 where the sheep is stuck.</summary>
    public static readonly System.Numerics.Vector3 SheepLedge = new(170f, 6f, -241f);
}
