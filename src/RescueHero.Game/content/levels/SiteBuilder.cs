using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;
using RescueHero.Game.Content.Gameplay;
using RescueHero.Game.Content.Map;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Content.Levels;

/// <summary>
/// Turns a level's site row into scene objects under its site root and fills its record: the patient with
/// its "LookTarget", the working points, the props of the steps in the objects list, the scenery, the
/// multi-point task's points, and the ways there and back: the start at the hospital bay, the pick-up
/// on the road short of the site, the hospital point, and route markers along the roads
/// (<see cref="RoadRoutes"/>) that the arrow and the minimap show.
/// </summary>
public static class SiteBuilder
{
    /// <summary>How far short of the road point nearest the site the vehicle is parked.</summary>
    public const float ParkShort = 9f;
    /// <summary>Route markers are never further apart than this, so the minimap always shows the next.</summary>
    public const float MarkerSpacing = 40f;
    /// <summary>The name of the wreck's car under its site root.</summary>
    public const string WreckedCarName = "WreckedCar";

    private static readonly Color RouteToSite = Color.FromBytes(255, 96, 64);
    private static readonly Color RouteToHospital = Color.FromBytes(64, 190, 255);
    private static readonly Material Metal = Parts.Paint("WreckMetal", Color.FromBytes(120, 128, 140));
    private static readonly Material Dented = Parts.Paint("WreckPaint", Color.FromBytes(170, 40, 36));
    private static readonly Material Concrete = Parts.Paint("SiteConcrete", Color.FromBytes(170, 170, 165));
    private static readonly Material Cone = Parts.Paint("ConeOrange", Color.FromBytes(255, 110, 20));
    private static readonly Material Wood = Parts.Paint("BenchWood", Color.FromBytes(150, 100, 60));
    private static readonly Material Stone = Parts.Paint("SiteRock", Color.FromBytes(120, 112, 100));
    private static readonly Material Soot = Parts.Paint("Soot", Color.FromBytes(40, 36, 34));

    public static void Fill(AmbulanceLevels record, SceneObject site, SceneObject levels, MissionLevel level)
    {
        var row = level.Site;
        var patient = Place(site, RescueFigures.Lying(level.Index), row.Patient);
        record.Patient = patient;
        for (int i = 0; i < row.WorkingPoints.Length; i++) record.WorkingPoints.Add(Point(site, "WorkingPoint" + i, row.WorkingPoints[i]));
        foreach (var (prop, at) in row.Objects) record.Objects.AddRange(Prop(site, prop, at, level));
        foreach (var (prop, at) in row.Scenery) Prop(site, prop, at, level);
        for (int i = 0; i < row.MultiPoints.Length; i++) record.PatientVlc.Add(Point(site, "PatientVlc" + i, row.MultiPoints[i]));

        bool onFoot = level.IsOnFoot;
        var bay = level.Hospital;
        var anchor = level.Anchor;
        var toSite = RoadRoutes.Route(Entrance(bay), Flat(anchor.Position), bay.Yaw);
        var (park, parkYaw) = ShortOf(toSite, ParkShort);
        // The robot works from the vehicle's left: it parks with that side to the site.
        if (LeftOf(parkYaw, Flat(anchor.Position) - park) < 0f) parkYaw += 180f;
        var parked = WorldPoint(levels, "VehiclePickPoint" + level.Index, park, parkYaw);
        record.vehiclePickPoint = parked.Transform;
        record.PatientPoint = WorldPoint(levels, "PatientPoint" + level.Index, park, parkYaw);
        record.VehiclePoint = onFoot ? Point(site, "VehiclePoint", new SitePose(0f, -12f)) : WorldPoint(levels, "VehiclePoint" + level.Index, Flat(bay.Position), bay.Yaw);
        record.HospitalPoint = row.Safe is { } safe
            ? Point(site, "HospitalPoint", safe)
            : WorldPoint(levels, "HospitalPoint" + level.Index, Flat(bay.Position), bay.Yaw);

        record.WayToPick = Group(site, "WayToPick");
        record.WaytoDrop = Group(site, "WaytoDrop");
        if (!onFoot) Markers(record.WayToPick, toSite, RouteToSite);
        var from = onFoot ? Flat(anchor.Position) : park;
        float? heading = onFoot ? null : level.HospitalHeading;
        Markers(record.WaytoDrop, RoadRoutes.Route(from, Entrance(bay), heading), RouteToHospital);
        record.GamePlayObject = Group(site, "GamePlayObject");
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    // The bay is entered from the road ahead of it: routes start and end on the road nearest its mouth.
    private static Vector2 Entrance(MapPose bay)
    {
        float r = bay.Yaw * MathF.PI / 180f;
        return Flat(bay.Position) + new Vector2(MathF.Sin(r), MathF.Cos(r)) * 10f;
    }

    // Positive when the offset lies to the left of a heading of yaw degrees (yaw turns clockwise from above).
    private static float LeftOf(float yaw, Vector2 offset)
    {
        float r = yaw * MathF.PI / 180f;
        var left = new Vector2(-MathF.Cos(r), MathF.Sin(r));
        return Vector2.Dot(left, offset);
    }

    // The point this far before the route's end, and the heading of travel there.
    private static (Vector2 Point, float Yaw) ShortOf(List<Vector2> route, float distance)
    {
        for (int i = route.Count - 1; i > 0; i--)
        {
            var a = route[i - 1];
            var b = route[i];
            float length = Vector2.Distance(a, b);
            float yaw = Polyline.Yaw(a, b);
            if (length >= distance) return (b + (a - b) / length * distance, yaw);
            distance -= length;
        }
        return (route[0], route.Count > 1 ? Polyline.Yaw(route[0], route[1]) : 0f);
    }

    /// <summary>
    /// Way points along the route, at every corner and at most <see cref="MarkerSpacing"/> apart, in driving
    /// order: dots on the minimap (the road's chevrons show the way in the world).
    /// </summary>
    private static void Markers(SceneObject group, List<Vector2> route, Color paint)
    {
        int n = 0;
        void Marker(Vector2 at, float yaw)
        {
            var m = group.AddChild(new SceneObject("Marker" + n++));
            m.Transform.Position = new Vector3(at.X, 0f, at.Y);
            m.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
            // Small and pale on the minimap, never on its rim: the target alone has a mark of its own.
            m.Add(new MapMarker { IconName = "dot", Color = paint.WithAlpha(0.45f), Size = 0.3f, KeepOnEdge = false });
        }
        // The first marker is where the way joins the road.
        if (route.Count > 1) Marker(route[0], Polyline.Yaw(route[0], route[1]));
        for (int i = 1; i < route.Count; i++)
        {
            var a = route[i - 1];
            var b = route[i];
            float length = Vector2.Distance(a, b);
            float yaw = Polyline.Yaw(a, b);
            int steps = Math.Max(1, (int)MathF.Ceiling(length / MarkerSpacing));
            for (int s = 1; s <= steps; s++) Marker(Vector2.Lerp(a, b, s / (float)steps), yaw);
        }
    }

    private static IEnumerable<SceneObject> Prop(SceneObject site, SiteProp prop, SitePose at, MissionLevel level)
    {
        switch (prop)
        {
            case SiteProp.Wreck:
                foreach (var part in Wreck(site, at)) yield return part;
                break;
            case SiteProp.Fire:
                yield return Place(site, Effects.Fire("Fire", level.FireSize), at);
                break;
            case SiteProp.Cone:
                var cone = Place(site, new SceneObject("WarningCone"), at);
                Parts.Add(cone, "Cone", Mesh.Cone, Cone, new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 0.5f));
                Parts.Box(cone, "Foot", Soot, new Vector3(0f, 0.03f, 0f), new Vector3(0.7f, 0.06f, 0.7f));
                yield return cone;
                break;
            case SiteProp.Safe:
                var safe = Place(site, Cast.Animal(level.Patient.Animal, "SafeAndSound"), at);
                safe.SetActive(false);
                yield return safe;
                break;
            default:
                yield return Place(site, Scenery(prop), at);
                break;
        }
    }

    // The wreck: the car, its jammed door (a hinge that swings on "OpenDoor") inside the closed-door group,
    // the door lying cut off (shown after the cut), and the pillar it crashed into.
    private static IEnumerable<SceneObject> Wreck(SceneObject site, SitePose at)
    {
        var car = Place(site, StuntCarModel.Build(VehicleCatalog.Stunt[0], WreckedCarName), at);
        car.Transform.LocalRotation *= Rotations.FromEuler(0f, 0f, 4f);
        var closed = car.AddChild(new SceneObject("DoorClosed"));
        var hingeAt = new Vector3(0.98f, 0f, 0.7f);
        var hinge = closed.AddChild(new SceneObject("JammedDoor"));
        hinge.Transform.LocalPosition = hingeAt;
        Parts.Box(hinge, "Panel", Dented, new Vector3(0.04f, 0.85f, -0.6f), new Vector3(0.08f, 0.75f, 1.2f));
        hinge.Add(PropMotion.Swing("OpenDoor", hingeAt, 55f, 1.2f));
        var open = Place(site, new SceneObject("DoorOpen"), new SitePose(at.X + 1.6f, at.Z - 2.2f, 20f));
        Parts.Box(open, "Panel", Dented, new Vector3(0f, 0.06f, 0f), new Vector3(1.2f, 0.08f, 0.75f));
        open.SetActive(false);
        var pillar = Place(site, new SceneObject("Pillar"), new SitePose(at.X - 2.6f, at.Z + 0.4f));
        Parts.Add(pillar, "Column", Mesh.Cylinder, Concrete, new Vector3(0f, 2f, 0f), new Vector3(0.7f, 4f, 0.7f));
        return [hinge, pillar, closed, open];
    }

    private static SceneObject Scenery(SiteProp prop)
    {
        var o = new SceneObject(prop.ToString());
        switch (prop)
        {
            case SiteProp.Car:
                o.AddChild(StuntCarModel.Build(VehicleCatalog.Stunt[1], "Car"));
                break;
            case SiteProp.Tyre:
                Parts.Add(o, "Tyre", Mesh.Cylinder, ModelMaterials.Tyre, new Vector3(0f, 0.25f, 0f), new Vector3(1.2f, 0.5f, 1.2f));
                break;
            case SiteProp.Bicycle:
                Parts.Add(o, "Front", Mesh.Cylinder, ModelMaterials.Tyre, new Vector3(0f, 0.05f, 0.6f), new Vector3(0.7f, 0.05f, 0.7f));
                Parts.Add(o, "Back", Mesh.Cylinder, ModelMaterials.Tyre, new Vector3(0f, 0.05f, -0.6f), new Vector3(0.7f, 0.05f, 0.7f));
                Parts.Box(o, "Frame", Dented, new Vector3(0f, 0.12f, 0f), new Vector3(0.06f, 0.06f, 1.2f));
                break;
            case SiteProp.Bench:
                Parts.Box(o, "Seat", Wood, new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.08f, 0.5f));
                Parts.Box(o, "Back", Wood, new Vector3(0f, 0.8f, -0.22f), new Vector3(1.8f, 0.5f, 0.06f));
                break;
            case SiteProp.Pumps:
                foreach (float x in new[] { -4f, 4f })
                    Parts.Box(o, "Pump", Dented, new Vector3(x, 0.9f, 0f), new Vector3(0.8f, 1.8f, 0.6f));
                Parts.Box(o, "Canopy", Concrete, new Vector3(0f, 4.5f, 0f), new Vector3(12f, 0.4f, 5f));
                break;
            case SiteProp.Transformer:
                Parts.Box(o, "Case", Metal, new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 1.4f));
                Parts.Box(o, "Scorch", Soot, new Vector3(0f, 0.02f, -1.6f), new Vector3(3f, 0.03f, 2f));
                break;
            case SiteProp.Crater:
                Parts.Box(o, "Scorch", Soot, new Vector3(0f, 0.02f, 0f), new Vector3(3f, 0.03f, 3f), new Vector3(0f, 30f, 0f));
                break;
            case SiteProp.Rock:
                Parts.Add(o, "Rock", Mesh.Sphere, Stone, new Vector3(0f, 0.4f, 0f), new Vector3(1.6f, 0.9f, 1.2f));
                break;
        }
        return o;
    }

    private static SceneObject Place(SceneObject site, SceneObject obj, SitePose at)
    {
        site.AddChild(obj);
        obj.Transform.LocalPosition = at.Position;
        obj.Transform.LocalRotation = Rotations.FromEuler(0f, at.Yaw, 0f);
        return obj;
    }

    private static SceneObject Point(SceneObject site, string name, SitePose at) => Place(site, new SceneObject(name), at);

    private static SceneObject WorldPoint(SceneObject parent, string name, Vector2 at, float yaw)
    {
        var p = parent.AddChild(new SceneObject(name));
        p.Transform.LocalPosition = new Vector3(at.X, 0f, at.Y);
        p.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        return p;
    }

    private static SceneObject Group(SceneObject parent, string name)
    {
        var g = parent.AddChild(new SceneObject(name));
        g.SetActive(false);
        return g;
    }
}
