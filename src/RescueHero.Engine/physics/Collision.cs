using System.Numerics;

namespace RescueHero.Engine;

/// <summary>
/// A contact between two solid colliders as one side sees it: the other collider, the velocity of
/// this side relative to the other, and a contact point with its normal pointing from the other
/// collider towards this one. On exit the point and normal are those of the last contact seen.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }

    public Collider Collider { get; }
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public Vector3 RelativeVelocity { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
}
