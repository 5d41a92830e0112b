using System.Numerics;

namespace RescueHero.Engine;

public sealed partial class Animator
{
    private struct IKGoal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
    }

    [NonSerialized] private IKGoal[]? _goals;
    [NonSerialized] private List<Behaviour>? _ikListeners;
    [NonSerialized] private Transform?[]? _limbJoints;

    /// <summary>The chains the goals move; a goal with a position weight above 0 and no chain only records its values.</summary>
    public List<IKLimb> Limbs { get; set; } = new();

    private IKGoal[] Goals
    {
        get
        {
            if (_goals is not null) return _goals;
            _goals = new IKGoal[4];
            for (int i = 0; i < _goals.Length; i++) _goals[i].Rotation = Quaternion.Identity;
            return _goals;
        }
    }

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => Goals[(int)goal].Position = position;
    public Vector3 GetIKPosition(AvatarIKGoal goal) => Goals[(int)goal].Position;

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => Goals[(int)goal].Rotation = rotation;
    public Quaternion GetIKRotation(AvatarIKGoal goal) => Goals[(int)goal].Rotation;

    /// <summary>How strongly the limb reaches for the goal position, 0..1.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => Goals[(int)goal].PositionWeight = Math.Clamp(weight, 0f, 1f);
    public float GetIKPositionWeight(AvatarIKGoal goal) => Goals[(int)goal].PositionWeight;

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => Goals[(int)goal].RotationWeight = Math.Clamp(weight, 0f, 1f);
    public float GetIKRotationWeight(AvatarIKGoal goal) => Goals[(int)goal].RotationWeight;

    /// <summary>Calls OnAnimatorIK of the behaviours on this object, once per layer with its IK pass on.</summary>
    private void RunIKPass(AnimatorLayerState[] layers)
    {
        bool any = false;
        foreach (var l in layers) any |= l.IKPass;
        if (!any) return;

        var listeners = _ikListeners ??= new List<Behaviour>();
        listeners.Clear();
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b != this && AnimatorIKListeners.Listens(b.GetType())) listeners.Add(b);

        for (int i = 0; i < layers.Length; i++)
        {
            if (!layers[i].IKPass) continue;
            foreach (var b in listeners)
            {
                if (!b.IsActiveAndEnabled) continue;
                try { b.OnAnimatorIK(i); }
                catch (Exception e) { World?.Log.Error($"{b}: IK pass failed: {e}"); }
            }
        }
    }

    /// <summary>
    /// After the pose and the IK pass, each limb reaches for its goal: the target lies between where
    /// the end is and the goal by the position weight, and the end turns to the goal rotation by its weight.
    /// </summary>
    private void SolveLimbs()
    {
        if (Limbs.Count == 0) return;
        var joints = LimbJoints();
        for (int i = 0; i < Limbs.Count; i++)
        {
            var goal = Goals[(int)Limbs[i].Goal];
            if (goal.PositionWeight <= 0f && goal.RotationWeight <= 0f) continue;
            if (joints[3 * i] is not { } upper || joints[3 * i + 1] is not { } lower || joints[3 * i + 2] is not { } end) continue;
            if (goal.PositionWeight > 0f)
            {
                var target = Vector3.Lerp(end.Position, goal.Position, goal.PositionWeight);
                TwoBoneIK.Solve(upper, lower, end, target, Transform.TransformDirection(Limbs[i].Bend));
            }
            if (goal.RotationWeight > 0f) end.Rotation = Quaternion.Slerp(end.Rotation, goal.Rotation, goal.RotationWeight);
        }
    }

    private Transform?[] LimbJoints()
    {
        if (_limbJoints is { } cached && cached.Length == 3 * Limbs.Count) return cached;
        var joints = new Transform?[3 * Limbs.Count];
        for (int i = 0; i < Limbs.Count; i++)
        {
            var limb = Limbs[i];
            string[] paths = { limb.Upper, limb.Lower, limb.End };
            for (int j = 0; j < 3; j++)
            {
                joints[3 * i + j] = SceneObject.FindChild(paths[j])?.Transform;
                if (joints[3 * i + j] is null) World?.Log.Error($"{this}: IK limb {limb.Goal} has no joint '{paths[j]}'");
            }
        }
        return _limbJoints = joints;
    }
}
