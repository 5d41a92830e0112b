/*
 * Checks the built world map by probing it: small drivability and physics queries, searches over
 * drivable ground, and walks over the scene objects with their colliders and renderers. The tests
 * take positions from MapAnchors and MissionLevels and flatten them with MapWorld.Flat, so the Y
 * of a Vector2 here is the world's Z. City content is expected at positive Z and village content
 * at negative Z, and the searches are bounded to one half accordingly. One MapWorld is shared by
 * the whole class, so tests should query it and leave it unchanged.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Tests.Content.Map;

public class WorldMapTests : IClassFixture<MapWorld>
{
    private readonly MapWorld _map;

    public WorldMapTests(MapWorld map) => _map = map;

    public static TheoryData<int> SiteIndices()
    {
        var data = new TheoryData<int>();
        // One case per site index, so a site added to MapAnchors.Sites is tested without an edit
        // here; it also needs an entry at the same index in MissionLevels.All.
        for (int i = 0; i < MapAnchors.Sites.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(SiteIndices))]
    public void Every_site_is_a_clear_spot_by_a_road_that_its_hospital_can_drive_to(int level)
    {
        var site = MapWorld.Flat(MapAnchors.Sites[level]);
        var blocked = new List<Vector2>();
        // Samples a grid 2 apart at odd offsets from -13 to 13. The site's own point is not on it;
        // the nearest samples lie at (±1, ±1).
        for (float dx = -13f; dx <= 13f; dx += 2f)
            for (float dz = -13f; dz <= 13f; dz += 2f)
            {
                var p = site + new Vector2(dx, dz);
                // Cuts the square grid down to a disc: the corner (13, 13) is about 18.4 away and
                // is skipped, while (11, 5) at about 12.1 counts.
                if (Vector2.Distance(p, site) <= 13f && !_map.Drivable(p)) blocked.Add(p);
            }
        Assert.True(blocked.Count == 0, $"site {level}: blocked at {string.Join(", ", blocked.Take(5))}");

        // The ray runs from height 5 down to -5, so a roof or prop below 5 would be hit first and
        // fail the height check that follows.
        Assert.True(_map.World.Physics.Raycast(new Vector3(site.X, 5f, site.Y), -Vector3.UnitY, 10f, out var ground));
        Assert.InRange(ground.Point.Y, -0.05f, 0.05f);
        Assert.InRange(_map.DistanceToRoad(site), 0f, 15f);

        var hospital = MapWorld.Flat(MissionLevels.All[level].Hospital);
        // The first ten levels must be reachable without leaving Z 0..300, the later ones within
        // -300..0, so a route through the other half does not count.
        var (minZ, maxZ) = level < 10 ? (0f, 300f) : (-300f, 0f);
        Assert.True(_map.Reachable(hospital, site, minZ, maxZ), $"site {level} cannot be reached from its hospital");
    }

    /// <summary>
    /// The quay wall row is computed from the river's anchors, 0.3 outside the water's edge, so it
    /// follows the river if that is moved; the other rows are fixed points that must change with
    /// the map.
    /// </summary>
    [Theory]
    [InlineData(48f, 75f, "the city hospital")]
    [InlineData(-50f, 155f, "the tower")]
    [InlineData(-150f, 88f, "the block of flats")]
    [InlineData(40f, MapAnchors.CityRiverZ - MapAnchors.CityRiverHalfWidth - 0.3f, "the quay wall")]
    [InlineData(50f, -90f, "the village hospital")]
    [InlineData(170f, -255f, "the rock wall of the ledge")]
    public void Buildings_walls_and_rock_stop_vehicles(float x, float z, string what)
    {
        Assert.False(_map.Drivable(new Vector2(x, z)), what);
    }

    [Fact]
    public void The_two_themes_lie_in_their_own_halves()
    {
        // Ground and its outskirts run under the other half on purpose; everything standing is apart.
        foreach (var (theme, north) in new[] { (_map.City, true), (_map.Village, false) })
        {
            // Leaves out any box that is 100 or more along X or Z, which is how the wide ground is
            // told from standing solids.
            var standing = theme.GetComponentsInChildren<BoxCollider>().Where(b => Size(b).X < 100f && Size(b).Z < 100f).ToList();
            // Assert.All passes on an empty list, so this keeps the check below from succeeding
            // without having looked at anything.
            Assert.NotEmpty(standing);
            Assert.All(standing, b => Assert.True(north ? Centre(b).Z > 0f : Centre(b).Z < 0f, $"{theme.Name}: a solid at {Centre(b)}"));
        }
    }

    [Fact]
    public void The_harbour_the_rivers_and_the_lake_are_water_triggers_and_the_bridge_is_dry()
    {
        var water = _map.World.Physics;
        // The sphere spans heights 0 to 1. Triggers have to be asked for, because water is found
        // by its trigger colliders.
        bool Wet(float x, float z) => water.OverlapSphere(new Vector3(x, 0.5f, z), 0.5f, includeTriggers: true).Any(c => c.IsTrigger && c.SceneObject.CompareTag(WorldMap.WaterTag));

        Assert.True(Wet(100f, MapAnchors.CityRiverZ), "the city river");
        Assert.True(Wet(-260f, 250f), "the harbour basin");
        Assert.True(Wet(170f, 220f), "the park lake");
        var bridge = MapAnchors.VillageBridge.Position;
        Assert.True(Wet(bridge.X - 12f, bridge.Z), "the village river west of the bridge");
        Assert.True(Wet(bridge.X + 12f, bridge.Z - 0.5f), "the village river east of the bridge");
        Assert.False(Wet(bridge.X, bridge.Z), "the bridge deck");
        // Being dry is not enough: the deck must also carry a vehicle.
        Assert.True(_map.Drivable(new Vector2(bridge.X, bridge.Z)));

        foreach (var o in _map.World.Roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.CompareTag(WorldMap.WaterTag)))
            Assert.All(o.GetComponents<Collider>(), c => Assert.True(c.IsTrigger, $"{o.Name} blocks instead of reporting"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_road_leads_into_water_a_rail_bank_or_quay_wall_stands_between(bool city)
    {
        // From the hospital's bay, a vehicle that leaves the road anywhere meets something solid before the water.
        var bay = MapWorld.Flat(city ? MapAnchors.CityHospitalBay : MapAnchors.VillageHospitalBay);
        // The Z limits keep the search in the bay's own half; every point returned is a failure.
        var wet = city ? _map.WaterWithinReach(bay, 0f, 300f) : _map.WaterWithinReach(bay, -300f, 0f);
        Assert.True(wet.Count == 0, $"water within reach at {string.Join(", ", wet.Take(8))}");
    }

    [Fact]
    public void The_map_is_static_apart_from_the_animals_and_the_fading_canopies_and_shares_its_materials()
    {
        var renderers = _map.World.Roots.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>()).ToList();
        var moving = renderers.Where(r => !r.Static).ToList();
        // A canopy that fades changes its material, which a static renderer would pay for with a rebuild of the merged scenery.
        Assert.All(moving, r => Assert.True(r.SceneObject.GetComponentInParent<GrazingAnimal>() is not null || r.GetComponent<OverheadFade>() is not null, r.SceneObject.Name));
        // The upper limit guards the sharing of materials: objects that each brought their own
        // would soon exceed 20.
        Assert.InRange(renderers.Select(r => r.Material).Distinct().Count(), 5, 20);
        Assert.Empty(_map.World.Log.Errors);
    }

    private static Vector3 Centre(BoxCollider b) => Vector3.Transform(b.Center, b.Transform.LocalToWorld);
    /// <summary>
    /// Scales the size but ignores rotation, so X and Z are the box's own axes. A quarter turn
    /// about Y swaps them, which does not matter to a caller that holds both to the same limit.
    /// </summary>
    private static Vector3 Size(BoxCollider b) => b.Size * b.Transform.LossyScale;
}
