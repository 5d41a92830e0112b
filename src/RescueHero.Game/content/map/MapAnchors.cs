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

    /// <summary>
    /// Where each accident happens, by level index (0..9 city, 10..19 village and jungle), on or beside the
    /// road the story needs (see the level notes).
    /// </summary>
    public static readonly MapPose[] Sites =
    [
        new(-100f, 180f, 0f),   // 0 junction: a gorilla smashes a car
        new(130f, 200f, 90f),   // 1 the park by the lake: a heart attack
        new(-170f, 122f, 90f),  // 2 the petrol station on the street's north side
        new(60f, 262f, 90f),    // 3 the riverside path: a jogger is shot
        new(200f, 150f, 0f),    // 4 the east avenue: a lorry loses a tyre
        new(-50f, 250f, 90f),   // 5 the north street: a shoot-out
        new(-150f, 60f, 0f),    // 6 below a block of flats: a window cleaner falls
        new(50f, 40f, 90f),     // 7 the zebra crossing on the south street: a cyclist is hit
        new(100f, 110f, 0f),    // 8 the junction: two cars collide
        new(-50f, 122f, 90f),   // 9 the foot of the tower and its transformer
        new(-60f, -110f, 90f),  // 10 the village road: a dog is hit
        new(80f, -172f, 90f),   // 11 the river road: a crocodile is hit
        new(-150f, -150f, 0f),  // 12 the forest edge: a bear is hit
        new(120f, -80f, 90f),   // 13 the farm field: a stray dog bites a farmer
        new(-120f, -240f, 0f),  // 14 a jungle clearing: a tiger and a lion fight
        new(170f, -220f, 0f),   // 15 the rocky ledge: a sheep is stuck
        new(60f, -250f, 90f),   // 16 the grassland: a tiger brings down a gazelle
        new(-220f, -200f, 0f),  // 17 the jungle river bank: poachers shoot a deer
        new(-20f, -140f, 90f),  // 18 the village square: an elephant charges
        new(30f, -150f, 90f),   // 19 the village huts: missiles strike
    ];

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

    public static MapPose HospitalFor(int levelCount) => levelCount < 10 ? CityHospitalBay : VillageHospitalBay;
}
