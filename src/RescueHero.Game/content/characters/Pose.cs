using System.Numerics;

namespace RescueHero.Game.Content.Characters;

/// <summary>
/// One key pose of a rig: joint angles in degrees (pitch, yaw, roll) by joint path, and where the
/// root joint stands. Written fluently by the clip tables; joints left out stand at rest.
/// Angle signs as the rig reads them: a positive pitch swings a hanging limb backwards and leans
/// a torso or head forward; a positive outward roll lifts an arm or leg away from the body.
/// </summary>
public sealed class Pose
{
    public Dictionary<string, Vector3> Angles { get; } = new();
    /// <summary>Root joint offset from rest, in units of the rig's root height (y down when negative).</summary>
    public Vector3 Offset { get; private set; }

    public Pose Set(string joint, float pitch, float yaw = 0f, float roll = 0f)
    {
        Angles[joint] = new Vector3(pitch, yaw, roll);
        return this;
    }

    public Pose Move(float down, float forward = 0f, float right = 0f)
    {
        Offset = new Vector3(right, -down, forward);
        return this;
    }

    public Pose Copy()
    {
        var p = new Pose { Offset = Offset };
        foreach (var (k, v) in Angles) p.Angles[k] = v;
        return p;
    }

    /// <summary>The rig's rotation at <paramref name="joint"/> for this pose.</summary>
    public Vector3 Angle(string joint) => Angles.GetValueOrDefault(joint);
}
