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
/// The shapes of an accident site's layout, as the level rows give them, in the site's own frame (the anchor's place and heading): where the patient
/// lies, the three working points (WP0 beside the patient unless the script sends the robot elsewhere
/// first), the props in the order the level's objects list needs them and the scenery of the story, the
/// multi-point task's points, and on the carry levels where the animal is taken to safety.
/// </summary>
public static class LevelSites
{
    public sealed record Site(SitePose Patient, SitePose[] WorkingPoints, (SiteProp Prop, SitePose At)[] Objects,
        (SiteProp Prop, SitePose At)[] Scenery, SitePose[] MultiPoints, SitePose? Safe = null);

    // The robot kneels facing the patient's side from 1.3 units off.
    public static SitePose Beside(SitePose patient) => new(patient.X, patient.Z - 1.3f, 0f);

    // The robot kneels on the patient's far side, facing back: where the level's examine camera looks along the
    // site's heading, it then sees the patient in front of the robot instead of the robot's back hiding it.
    public static SitePose Across(SitePose patient) => new(patient.X, patient.Z + 1.3f, 180f);

    public static Site KneelingAcross(Site site) => site with { WorkingPoints = [Across(site.Patient), .. site.WorkingPoints[1..]] };

    public static Site Standard(params (SiteProp, SitePose)[] scenery)
    {
        var patient = new SitePose(0f, 0f, 90f);
        return new(patient, [Beside(patient), new(-3f, -2f, 45f), new(3f, -2f, -45f)], [], scenery, []);
    }

    public static Site Carry(SitePose safe, params (SiteProp, SitePose)[] scenery)
    {
        var site = Standard(scenery);
        return site with { Objects = [(SiteProp.Safe, safe)], Safe = safe };
    }
}
