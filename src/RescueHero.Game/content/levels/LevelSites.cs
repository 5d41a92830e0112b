using System.Numerics;

namespace RescueHero.Game.Content.Levels;

/// <summary>What lies at a site besides the patient: the props the steps work on and the story's scenery.</summary>
public enum SiteProp
{
    /// <summary>The wrecked car: its jammed door (objects 0, 2), the cut-off door (3), the pillar (1).</summary>
    Wreck,
    /// <summary>A fire the extinguisher puts out, in front of the working point it belongs to.</summary>
    Fire,
    /// <summary>The warning cone placed at every point of the multi-point task.</summary>
    Cone,
    /// <summary>The rescued animal standing safe where it is carried; shown at the drop.</summary>
    Safe,
    Car, Tyre, Bicycle, Bench, Pumps, Transformer, Crater, Rock,
}

/// <summary>A place in the site's frame: x right, z ahead of the site's heading, and a heading.</summary>
public readonly record struct SitePose(float X, float Z, float Yaw = 0f)
{
    public Vector3 Position => new(X, 0f, Z);
}

/// <summary>
/// The layout of every accident site in its own frame (the anchor's place and heading): where the patient
/// lies, the three working points (WP0 beside the patient unless the script sends the robot elsewhere
/// first), the props in the order the level's objects list needs them and the scenery of the story, the
/// multi-point task's points, and on the carry levels where the animal is taken to safety.
/// </summary>
public static class LevelSites
{
    public sealed record Site(SitePose Patient, SitePose[] WorkingPoints, (SiteProp Prop, SitePose At)[] Objects,
        (SiteProp Prop, SitePose At)[] Scenery, SitePose[] MultiPoints, SitePose? Safe = null);

    // The robot kneels facing the patient's side from 1.3 units off.
    private static SitePose Beside(SitePose patient) => new(patient.X, patient.Z - 1.3f, 0f);

    // The robot kneels on the patient's far side, facing back: where the level's examine camera looks along the
    // site's heading, it then sees the patient in front of the robot instead of the robot's back hiding it.
    private static SitePose Across(SitePose patient) => new(patient.X, patient.Z + 1.3f, 180f);

    private static Site KneelingAcross(Site site) => site with { WorkingPoints = [Across(site.Patient), .. site.WorkingPoints[1..]] };

    private static Site Standard(params (SiteProp, SitePose)[] scenery)
    {
        var patient = new SitePose(0f, 0f, 90f);
        return new(patient, [Beside(patient), new(-3f, -2f, 45f), new(3f, -2f, -45f)], [], scenery, []);
    }

    private static Site Carry(SitePose safe, params (SiteProp, SitePose)[] scenery)
    {
        var site = Standard(scenery);
        return site with { Objects = [(SiteProp.Safe, safe)], Safe = safe };
    }

    public static readonly Site[] All =
    [
        // 0: the wreck stands at the junction; the driver sits trapped behind the door the robot pulls and cuts.
        new(new SitePose(0.6f, 2.6f, 90f), [new(-0.9f, 0.9f, 0f), new(-3f, -2f, 45f), new(3f, -2f, -45f)],
            [(SiteProp.Wreck, new(0f, 2.6f, 90f))], [(SiteProp.Crater, new(3f, 5f))], []),
        KneelingAcross(Standard((SiteProp.Bench, new(0f, 3f, 180f)), (SiteProp.Bench, new(-5f, 3f, 180f)))),
        // 2: two fires at the pumps, then the worker lying beyond them.
        new(new SitePose(0f, 7f, 90f), [new(-4f, 0.5f, 0f), new(4f, 0.5f, 0f), new(0f, 5.7f, 0f)],
            [(SiteProp.Fire, new(-4f, 3.2f)), (SiteProp.Fire, new(4f, 3.2f))], [(SiteProp.Pumps, new(0f, 12f))], []),
        Standard((SiteProp.Rock, new(4f, 2f))),
        KneelingAcross(Standard((SiteProp.Tyre, new(4f, 3f, 90f)), (SiteProp.Car, new(-6f, 4f, 20f)))),
        // 5: the burning car, with the driver lying clear of it.
        KneelingAcross(new(new SitePose(4f, 1f, 90f), [new(4f, -0.3f, 0f), new(-4f, 0f, 0f), new(0f, -3f, 0f)],
            [(SiteProp.Fire, new(-4f, 3f))], [(SiteProp.Car, new(-4f, 3.4f, 70f))], [])),
        Standard(),
        Standard((SiteProp.Bicycle, new(3f, 1.5f, 60f))),
        Standard((SiteProp.Car, new(-5f, 4f, 30f)), (SiteProp.Car, new(5f, 5f, -140f))),
        // 9: the burning transformer, the cones to place round the site, the worker lying in front.
        KneelingAcross(new(new SitePose(4f, 1f, 90f), [new(4f, -0.3f, 0f), new(-4f, 0f, 0f), new(0f, -3f, 0f)],
            [(SiteProp.Fire, new(-4f, 3f)), (SiteProp.Cone, new(-7f, 8f))], [(SiteProp.Transformer, new(-4f, 4.6f))],
            [new(-8f, -5f), new(0f, -9f), new(8f, -5f)])),
        Standard(), Standard(), Standard((SiteProp.Rock, new(-4f, 3f))), Standard(),
        Standard((SiteProp.Rock, new(5f, 4f))),
        Carry(new SitePose(-6f, 6f)),
        Standard(),
        Carry(new SitePose(6f, 8f), (SiteProp.Rock, new(-4f, 5f))),
        Standard(), Standard((SiteProp.Crater, new(-5f, 4f))),
    ];
}
