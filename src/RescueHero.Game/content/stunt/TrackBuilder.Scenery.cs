/*
 * Adds what surrounds a track: bridge posts and half-pipe walls for single pieces, then the
 * ground, its fail volume and the landmarks for the whole. BridgePosts and PipeWalls take their
 * sideways direction from the builder's current heading, so they must be called while it faces
 * along the piece. Scenery instead reads the collected bounds, heights and spiral centres, so it
 * must come after the track is laid. It passes its widened bounds to CanyonWalls or Peaks, which
 * place their shapes from those edges.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Content.Stunt;

// What lies around a track, by its setting: bridge posts in water, half-pipe walls, the ground,
// canyon walls, mountain peaks.
public sealed partial class TrackBuilder
{
    /// <summary>How far the ground and its fail volume reach past the track.</summary>
    private const float Margin = 70f;

    /// <summary>
    /// Paints the canyon river only; the Water and Harbour ground gets the same shade from
    /// GroundColour, so a new shade needs both edits.
    /// </summary>
    private static readonly Material Water = new("StuntWater", Color.FromBytes(38, 120, 190)) { };
    /// <summary>
    /// Column picks by (k + slab) % length, so neighbours in a stack differ: for slab 5 the lowest
    /// container is blue and the next green.
    /// </summary>
    private static readonly Material[] ContainerPaints =
    [
        Parts.Paint("ContainerRed", Color.FromBytes(198, 40, 40)), Parts.Paint("ContainerBlue", Color.FromBytes(21, 101, 192)),
        Parts.Paint("ContainerGreen", Color.FromBytes(46, 125, 50)), Parts.Paint("ContainerOrange", Color.FromBytes(239, 108, 0)),
    ];
    private static readonly Material Windows = Parts.Paint("StuntWindows", Color.FromBytes(120, 190, 230));
    /// <summary>
    /// Chosen by slab number modulo the length, so paints can be added freely but the array must
    /// not be empty.
    /// </summary>
    private static readonly Material[] BlockPaints =
    [
        Parts.Paint("BlockSand", Color.FromBytes(215, 190, 150)), Parts.Paint("BlockGrey", Color.FromBytes(150, 156, 166)),
        Parts.Paint("BlockBrick", Color.FromBytes(170, 90, 70)),
    ];

    /// <summary>
    /// Pillars, Rooftops and Stadium share the last colour, as would a new setting.
    /// </summary>
    private static Color SettingColour(TrackSetting setting) => setting switch
    {
        TrackSetting.Water or TrackSetting.Harbour => Color.FromBytes(120, 124, 132),
        TrackSetting.Mountain => Color.FromBytes(121, 96, 76),
        TrackSetting.Canyon => Color.FromBytes(191, 110, 70),
        TrackSetting.Tower => Color.FromBytes(176, 190, 197),
        _ => Color.FromBytes(158, 164, 176),
    };

    /// <summary>
    /// Pillars, Tower and Stadium take the last colour.
    /// </summary>
    private static Color GroundColour(TrackSetting setting) => setting switch
    {
        TrackSetting.Water or TrackSetting.Harbour => Color.FromBytes(38, 120, 190),
        TrackSetting.Canyon => Color.FromBytes(214, 150, 100),
        TrackSetting.Mountain => Color.FromBytes(110, 150, 80),
        TrackSetting.Rooftops => Color.FromBytes(90, 94, 100),
        _ => Color.FromBytes(120, 176, 90),
    };

    private void BridgePosts(Vector3 from, Vector3 to)
    {
        // At least two intervals, which also keeps the division below from being by zero. A bridge
        // of 40 gives 3 intervals, so 4 pairs of posts about 13.3 apart; one of 30 gives 3 pairs,
        // 15 apart.
        int n = Math.Max(2, (int)(Vector3.Distance(from, to) / 12f));
        for (int i = 0; i <= n; i++)
        {
            var p = Vector3.Lerp(from, to, (float)i / n);
            foreach (float s in new[] { -1f, 1f })
            {
                var post = p + Right * (s * (BridgeWidth * 0.5f + RailWidth)) ;
                // The road height serves as the post's height and half of it as its centre, so the
                // foot rests at ground level, y = 0.
                Deco("BridgePost", Mesh.Cylinder, new Vector3(post.X, post.Y * 0.5f, post.Z), Facing, new Vector3(0.9f, post.Y, 0.9f), _support);
                Deco("Lamp", Mesh.Sphere, post + Vector3.UnitY * 3.2f, Facing, new Vector3(0.5f), Gold);
                Deco("LampPost", Mesh.Cylinder, post + Vector3.UnitY * 1.6f, Facing, new Vector3(0.15f, 3.2f, 0.15f), SignBlack);
            }
        }
    }

    /// <summary>Curved walls on both sides of a half-pipe, four slabs each, steepening to upright.</summary>
    private void PipeWalls(Vector3 from, Vector3 to)
    {
        const float radius = 5f;
        float length = Vector3.Distance(from, to);
        var forward = Vector3.Normalize(to - from);
        var mid = (from + to) * 0.5f;
        foreach (float s in new[] { -1f, 1f })
            for (int k = 0; k < 4; k++)
            {
                // Each slab spans 22.5 degrees of a quarter circle that starts flat at the road's
                // edge and ends 5 out and 5 up. Being straight chords, the slabs tilt 11.25,
                // 33.75, 56.25 and 78.75 degrees.
                float a0 = k * MathF.PI / 8f, a1 = (k + 1) * MathF.PI / 8f;
                var p0 = new Vector2(RoadWidth * 0.5f + radius * MathF.Sin(a0), radius * (1f - MathF.Cos(a0)));
                var p1 = new Vector2(RoadWidth * 0.5f + radius * MathF.Sin(a1), radius * (1f - MathF.Cos(a1)));
                var c = p1 - p0;
                // The chord turned a quarter, mirrored by s, so that on both sides it points up
                // and in over the road.
                var normal = Vector3.Normalize(Right * (-s * c.Y) + Vector3.UnitY * c.X);
                // Moved back half a thickness along the normal, so the driving face, not the
                // slab's middle, lies on the curve and meets the road flush.
                var centre = mid + Right * (s * (p0.X + p1.X) * 0.5f) + Vector3.UnitY * ((p0.Y + p1.Y) * 0.5f) - normal * (SlabThickness * 0.5f);
                var rotation = Rotations.LookRotation(forward, normal);
                // The extra 0.1 of width overlaps neighbouring slabs to close the seams between
                // them.
                Solid("PipeWall", centre, rotation, new Vector3(c.Length() + 0.1f, SlabThickness, length), k % 2 == 0 ? _edgeA : _edgeB);
            }
        // Only requests a column under the middle; it is placed later, and dropped if the
        // underside is below 1.
        Support(mid - Vector3.UnitY * SlabThickness);
    }

    /// <summary>The ground (or water) under the whole track with its fail volume, and the setting's landmarks.</summary>
    private void Scenery()
    {
        // The bounds join track and start area, then grow by Margin on each side in x and z, so
        // the ground is 140 wider and longer than what stands on it.
        var min = Vector3.Min(_min, StartArea.Min) - new Vector3(Margin, 0f, Margin);
        var max = Vector3.Max(_max, StartArea.Max) + new Vector3(Margin, 0f, Margin);
        var centre = (min + max) * 0.5f;
        var size = max - min;
        var ground = new Material(_track.Name + "Ground", GroundColour(_track.Setting));
        var plane = new SceneObject("Ground").With(new MeshRenderer { Mesh = Mesh.Plane, Material = ground, Static = true, CastShadows = false });
        plane.Transform.Position = new Vector3(centre.X, 0f, centre.Z);
        plane.Transform.LocalScale = new Vector3(size.X, 1f, size.Z);
        _root.AddChild(plane);
        var groundFail = new SceneObject(_track.Setting is TrackSetting.Water or TrackSetting.Harbour ? "Water" : "GroundFail")
            .With(new BoxCollider { IsTrigger = true, Size = new Vector3(size.X, 8f, size.Z) }).With(new StuntFailCheck());
        // With a height of 8 centred at -2, the trigger reaches from 6 below the ground to 2 above
        // it.
        groundFail.Transform.Position = new Vector3(centre.X, -2f, centre.Z);
        _root.AddChild(groundFail);

        // Spirals in other settings get no tower. The tower stands on the ground and rises 12
        // above _highest.
        foreach (var (c, r) in _spiralCentres)
            if (_track.Setting == TrackSetting.Tower)
                Deco("Tower", Mesh.Cylinder, new Vector3(c.X, (_highest + 12f) * 0.5f, c.Z), Quaternion.Identity,
                    new Vector3(r * 1.1f, _highest + 12f, r * 1.1f), _support);
        if (_track.Setting == TrackSetting.Canyon) CanyonWalls(min, max);
        if (_track.Setting == TrackSetting.Mountain) Peaks(min, max);
    }

    private void CanyonWalls(Vector3 min, Vector3 max)
    {
        // Cliff tops stay 2 under _lowest, so a cliff that reaches beneath the road does not rise
        // through it.
        float h = _lowest - 2f;
        var rock = _support;
        for (int i = 0; i < 10; i++)
        {
            // Runs from 0 to 1 inclusive, so the first and last cliffs are centred on the two z
            // ends and the spacing stretches with the track.
            float t = i / 9f;
            Deco("Cliff", Mesh.Box, new Vector3(min.X + 10f, h * 0.5f, min.Z + t * (max.Z - min.Z)), Rotations.FromEuler(0f, 8f * i, 0f),
                new Vector3(24f, h, 30f), rock);
            Deco("Cliff", Mesh.Box, new Vector3(max.X - 10f, h * 0.5f, min.Z + t * (max.Z - min.Z)), Rotations.FromEuler(0f, -8f * i, 0f),
                new Vector3(24f, h, 30f), rock);
        }
        // Lifted 0.05 so that it does not flicker against the ground plane at y = 0.
        Deco("River", Mesh.Plane, new Vector3((min.X + max.X) * 0.5f, 0.05f, (min.Z + max.Z) * 0.5f), Quaternion.Identity,
            new Vector3(16f, 1f, max.Z - min.Z), Water);
    }

    private void Peaks(Vector3 min, Vector3 max)
    {
        var snow = Parts.Paint("StuntSnow", Color.FromBytes(240, 244, 248));
        for (int i = 0; i < 6; i++)
        {
            float x = i % 2 == 0 ? min.X + 20f : max.X - 20f;
            float z = min.Z + (i + 0.5f) / 6f * (max.Z - min.Z);
            // Peaks alternate sides, and their heights cycle through 30, 40 and 50 above _highest.
            float h = _highest + 30f + 10f * (i % 3);
            Deco("Peak", Mesh.Cone, new Vector3(x, h * 0.5f, z), Quaternion.Identity, new Vector3(60f, h, 60f), _support);
            // The cap covers 0.7 h to h, sharing the peak's tip. The rock is 18 wide at 0.7 h, so
            // a cap 19 wide just hides it.
            Deco("Snow", Mesh.Cone, new Vector3(x, h * 0.85f, z), Quaternion.Identity, new Vector3(19f, h * 0.3f, 19f), snow);
        }
    }
}
