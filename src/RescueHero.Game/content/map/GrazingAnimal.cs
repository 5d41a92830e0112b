using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Game.Content.Map;

/// <summary>
/// A village animal that wanders its pasture: it ambles to a random spot inside its bounds, lowers its
/// head and grazes a while, then picks another spot. It keeps to the ground and never leaves the bounds.
/// </summary>
public sealed class GrazingAnimal : Behaviour
{
    public Vector2 BoundsMin, BoundsMax;
    public float Speed = 0.9f;
    public float TurnSpeed = 90f;
    public float MinGraze = 3f, MaxGraze = 9f;

    private Transform? _head;
    private Vector2 _target;
    private float _grazeLeft;

    protected override void OnStart()
    {
        _head = SceneObject.FindChild("Head")?.Transform;
        _grazeLeft = Random.Range(0f, MaxGraze);
        _target = Flat(Transform.Position);
    }

    protected override void FrameStep()
    {
        float dt = Time.DeltaTime;
        var here = Flat(Transform.Position);
        if (_grazeLeft > 0f)
        {
            _grazeLeft -= dt;
            if (_grazeLeft <= 0f) _target = new Vector2(Random.Range(BoundsMin.X, BoundsMax.X), Random.Range(BoundsMin.Y, BoundsMax.Y));
            Nod(35f, dt);
            return;
        }
        var to = _target - here;
        if (to.Length() < 0.4f)
        {
            _grazeLeft = Random.Range(MinGraze, MaxGraze);
            return;
        }
        float want = MathF.Atan2(to.X, to.Y) * Rotations.Rad2Deg;
        float yaw = Rotations.ToEuler(Transform.Rotation).Y;
        float turn = Math.Clamp(Rotations.Wrap180(want - yaw), -TurnSpeed * dt, TurnSpeed * dt);
        yaw += turn;
        Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        // Walk on only once roughly facing the spot, so it never sidles.
        if (MathF.Abs(Rotations.Wrap180(want - yaw)) < 30f)
        {
            var step = new Vector2(MathF.Sin(yaw * Rotations.Deg2Rad), MathF.Cos(yaw * Rotations.Deg2Rad)) * MathF.Min(Speed * dt, to.Length());
            var next = Vector2.Clamp(here + step, BoundsMin, BoundsMax);
            Transform.Position = new Vector3(next.X, Transform.Position.Y, next.Y);
        }
        Nod(0f, dt);
    }

    private void Nod(float pitch, float dt)
    {
        if (_head is null) return;
        float now = Rotations.Wrap180(Rotations.ToEuler(_head.LocalRotation).X);
        float next = now + Math.Clamp(pitch - now, -60f * dt, 60f * dt);
        _head.LocalRotation = Rotations.FromEuler(next, 0f, 0f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
