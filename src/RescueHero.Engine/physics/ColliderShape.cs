using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace RescueHero.Engine;

/// <summary>A Jitter2 shape that knows which of our colliders it stands for.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(ColliderEntry entry, RigidBodyShape inner, in JVector translation, in JMatrix linear)
        : base(inner, translation, linear) => Entry = entry;

    public ColliderEntry Entry { get; }
}
