using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// A shot in flight: it flies straight at its velocity and is gone when its time is up or when the
/// ray along its path this frame meets a solid collider (other than the one who fired it), which it
/// pushes if it has a rigid body.
/// </summary>
public sealed class Projectile : Behaviour
{
    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private float _timeLeft = 3f;
    [NonSerialized] private float _impulse;
    [NonSerialized] private SceneObject? _shooter;

    public Vector3 Velocity => _velocity;
    /// <summary>What the shot hit, once it has.</summary>
    [field: NonSerialized] public Collider? HitCollider { get; private set; }

    public void Launch(Vector3 velocity, float lifetime, float hitImpulse, SceneObject? shooter)
    {
        _velocity = velocity;
        _timeLeft = lifetime;
        _impulse = hitImpulse;
        _shooter = shooter;
        if (velocity.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(velocity, Vector3.UnitY);
    }

    protected internal override void FrameStep()
    {
        float dt = Time.DeltaTime;
        _timeLeft -= dt;
        if (_timeLeft <= 0f)
        {
            Destroy(SceneObject);
            return;
        }
        var from = Transform.Position;
        var move = _velocity * dt;
        float length = move.Length();
        if (length > 1e-6f && Physics.Raycast(from, move / length, length, out var hit, ignore: _shooter))
        {
            HitCollider = hit.Collider;
            hit.Rigidbody?.AddForceAtPosition(move / length * _impulse, hit.Point, ForceMode.Impulse);
            Transform.Position = hit.Point;
            Destroy(SceneObject);
            return;
        }
        Transform.Position = from + move;
    }
}
