using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Content.Models;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Content.Stunt;

// The volumes a track carries and what marks them for the driver: golden arches at show points,
// chequered gates at checkpoints, chevron boards before turns, and the end deck.
public sealed partial class TrackBuilder
{
    private static readonly Material Gold = Parts.Glow("StuntGold", Color.FromBytes(255, 200, 40));
    private static readonly Material GateBlue = Parts.Paint("StuntGate", Color.FromBytes(30, 136, 229));
    private static readonly Material GateWhite = Parts.Paint("StuntGateWhite", Color.FromBytes(245, 245, 245));
    private static readonly Material SignYellow = Parts.Paint("StuntSign", Color.FromBytes(255, 214, 0));
    private static readonly Material SignBlack = Parts.Paint("StuntSignArrow", Color.FromBytes(30, 30, 30));
    private static readonly Material DeckPaint = Parts.Paint("StuntEndDeck", Color.FromBytes(60, 64, 72));
    private static readonly Material Chequer = Parts.Paint("StuntChequer", Color.FromBytes(250, 250, 250));

    /// <summary>Half the length of the end deck; the car parks on it.</summary>
    public const float EndDeckLength = 40f;

    private Quaternion Facing => Rotations.FromEuler(0f, _yaw, 0f);

    private SceneObject Volume(string name, string tag, Vector3 at, Vector3 size, Vector3 centre)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Add(new BoxCollider { IsTrigger = true, Size = size, Center = centre });
        obj.Transform.SetPositionAndRotation(at, Facing);
        return _root.AddChild(obj);
    }

    private void ShowPoint()
    {
        if (!_build) return;
        var show = Volume("ShowPoint", StuntTags.HeroStunt, _at, new Vector3(RoadWidth, 6f, 2f), new Vector3(0f, 3f, 0f));
        Arch(show, Gold, Gold, ShowArchHeight);
        // A star on each post, clear of the road: the chase camera climbs through the middle of the arch when the car jumps.
        foreach (float s in new[] { -1f, 1f })
            Parts.Add(show, "Star", Mesh.Sphere, Gold, new Vector3(s * ArchHalfWidth, ShowArchHeight + 0.7f, 0f), new Vector3(1.4f));
    }

    private void Checkpoint()
    {
        if (!_build) return;
        // The volume's pose is where a respawned car stands: on the road, facing along it.
        var gate = Volume("Checkpoint", StuntTags.RespawnPosition, _at + Vector3.UnitY * 0.6f, new Vector3(RoadWidth, 6f, 3f), new Vector3(0f, 2.4f, 0f));
        Arch(gate, GateBlue, GateWhite, 5.5f);
    }

    private const float ShowArchHeight = 6.5f;
    private const float ArchHalfWidth = RoadWidth * 0.5f + RailWidth + 0.4f;

    private void Arch(SceneObject parent, Material posts, Material banner, float height)
    {
        const float x = ArchHalfWidth;
        // Cars pass without touching them, but the chase camera keeps out of them (and does not look through them).
        foreach (float s in new[] { -1f, 1f })
            Parts.Box(parent, "Post", posts, new Vector3(s * x, height * 0.5f, 0f), new Vector3(0.5f, height, 0.5f)).Add(new ViewBlocker());
        for (int i = 0; i < 6; i++)
            Parts.Box(parent, "Banner", i % 2 == 0 ? banner : posts,
                new Vector3(-x + (i + 0.5f) * (2f * x / 6f), height - 0.5f, 0f), new Vector3(2f * x / 6f, 1f, 0.3f)).Add(new ViewBlocker());
        foreach (var r in parent.GetComponentsInChildren<MeshRenderer>()) r.Static = true;
    }

    /// <summary>
    /// In a car-choice level, a volume round each parked car of the start area: walking into it picks
    /// that car. The level's own car stands at the bay of the level's car pose; the extra cars at
    /// their parking spots.
    /// </summary>
    private void CarChoiceVolumes()
    {
        if (StuntLevels.All[_track.Level].Cars is not { } cars) return;
        foreach (var (tag, pose) in new[] { (StuntTags.DrivingCar, _track.Level), (StuntTags.DrivingCar2, cars.Second.Spot), (StuntTags.DrivingCar3, cars.Third.Spot) })
        {
            var volume = new SceneObject(tag) { Tag = tag };
            volume.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(5.5f, 3f, 7f), Center = new Vector3(0f, 1.5f, 0f) });
            volume.Transform.Position = StartArea.Bay(pose);
            Parts.Add(volume, "Ring", Mesh.Cylinder, Gold, new Vector3(0f, 0.04f, 0f), new Vector3(5.5f, 0.06f, 7f));
            _root.AddChild(volume);
        }
    }

    /// <summary>
    /// Sparkling fountains either side of the track's entry, playing while the robot is still on foot;
    /// the level turns them off (<see cref="OffParticles"/>) as the robot becomes the car.
    /// </summary>
    private void StartFountains()
    {
        var off = _root.Add(new OffParticles());
        foreach (float s in new[] { -1f, 1f })
        {
            var fountain = new SceneObject("StartFountain").With(new ParticleSystem
            {
                StartLifetime = 1.4f, EmissionRate = 40f, StartSpeed = 9f, StartSize = 0.35f, EndSize = 0.05f, ConeAngle = 12f,
                GravityModifier = 0.8f, StartColor = new Vector4(0.4f, 0.9f, 1f, 1f), EndColor = new Vector4(1f, 1f, 1f, 0f),
                SimulationSpace = ParticleSimulationSpace.World, MaxParticles = 80,
            });
            fountain.Transform.SetPositionAndRotation(StartArea.TrackEntry + new Vector3(s * (RoadWidth * 0.5f + 1.5f), 0.2f, 0f),
                Rotations.FromEuler(-90f, 0f, 0f));
            fountain.SetActive(false);
            off.particles.Add(_root.AddChild(fountain));
        }
    }

    /// <summary>A chevron board on the outside of a turn, before it, pointing the way.</summary>
    private void TurnSign(float degrees)
    {
        float side = -MathF.Sign(degrees);
        var sign = new SceneObject("TurnSign");
        sign.Transform.SetPositionAndRotation(_at + Right * (side * (RoadWidth * 0.5f + 2.2f)) + Forward * 4f, Rotations.FromEuler(0f, _yaw, 0f));
        _root.AddChild(sign);
        Parts.Box(sign, "Pole", SignBlack, new Vector3(0f, 1.5f, 0f), new Vector3(0.25f, 3f, 0.25f));
        Parts.Box(sign, "Board", SignYellow, new Vector3(0f, 3.6f, 0f), new Vector3(4.2f, 1.8f, 0.2f));
        for (int i = -1; i <= 1; i++)
        {
            float x = i * 1.2f;
            float lean = 35f * -side;
            Parts.Box(sign, "ChevronTop", SignBlack, new Vector3(x, 4.0f, -0.15f), new Vector3(0.28f, 0.95f, 0.05f), new Vector3(0f, 0f, lean));
            Parts.Box(sign, "ChevronBottom", SignBlack, new Vector3(x, 3.2f, -0.15f), new Vector3(0.28f, 0.95f, 0.05f), new Vector3(0f, 0f, -lean));
        }
        foreach (var r in sign.GetComponentsInChildren<MeshRenderer>()) r.Static = true;
    }

    /// <summary>A fail volume filling the space under a gap, its top well under the flight.</summary>
    private void GapFail(Vector3 lip, Vector3 landing)
    {
        float top = MathF.Min(lip.Y, landing.Y) - 3f;
        var mid = (lip + landing) * 0.5f;
        float length = Vector3.Distance(new Vector3(lip.X, 0f, lip.Z), new Vector3(landing.X, 0f, landing.Z));
        Fail("GapFail", new Vector3(mid.X, top * 0.5f, mid.Z), new Vector3(RoadWidth + 30f, MathF.Max(2f, top), length));
    }

    /// <summary>A wide fail volume under the road here: the water of a harbour or a river under a bridge.</summary>
    private void WaterFail()
    {
        if (!_build) return;
        float top = _at.Y - 4f;
        Fail("WaterFail", new Vector3(_at.X, top * 0.5f, _at.Z), new Vector3(30f, MathF.Max(2f, top), 24f));
    }

    private void Fail(string name, Vector3 centre, Vector3 size)
    {
        var fail = new SceneObject(name).With(new BoxCollider { IsTrigger = true, Size = size }).With(new StuntFailCheck());
        fail.Transform.SetPositionAndRotation(centre, Facing);
        _root.AddChild(fail);
    }

    /// <summary>The wide deck at the end of the track; the end point stands on its first third.</summary>
    private void EndDeck()
    {
        var start = _at;
        _endPose = start + Forward * 10f;
        Line(_endPose, 14f, RoadWidth);
        Line(_endPose + Forward * 20f, 4f, RoadWidth);
        if (!_build) return;
        var centre = start + Forward * (EndDeckLength * 0.5f);
        Solid("EndDeck", centre - Vector3.UnitY * (SlabThickness * 0.5f), Facing, new Vector3(26f, SlabThickness, EndDeckLength + 0.4f), DeckPaint);
        for (int i = 0; i < 8; i++)
            Deco("FinishLine", Mesh.Box, start + Forward * 1.2f + Right * (-11.375f + i * 3.25f) + Vector3.UnitY * 0.02f, Facing,
                new Vector3(1.6f, 0.04f, 1.2f), Chequer);
        foreach (float s in new[] { -1f, 1f })
            Solid("DeckWall", centre + Right * (s * 13.3f) + Vector3.UnitY * 0.7f, Facing, new Vector3(0.6f, 1.4f, EndDeckLength), _edgeA);
        Solid("DeckWall", start + Forward * (EndDeckLength + 0.3f) + Vector3.UnitY * 0.7f, Facing, new Vector3(26f, 1.4f, 0.6f), _edgeA);
        Support(centre - Vector3.UnitY * SlabThickness);
        MoveTo(start + Forward * EndDeckLength);
    }
}
