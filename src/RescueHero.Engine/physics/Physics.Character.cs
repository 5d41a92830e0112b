using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace RescueHero.Engine;

// Moving a character: the move is cut into pieces no longer than half the capsule's radius; after
// each piece the capsule is pushed out of every solid collider it sinks into, along the contact
// normal, and what is left of the move loses its part into that surface, so it slides along walls
// and floors. Contacts within the skin width count for the flags without pushing.
public sealed partial class Physics
{
    private const int MaxMovePieces = 64;
    private const int PushIterations = 4;
    private readonly List<IDynamicTreeProxy> _moveCandidates = new();

    internal CollisionFlags MoveCharacter(CharacterController cc, Vector3 motion)
    {
        var body = cc.Body!;
        var own = cc.Entry!;
        var t = cc.Transform;
        body.FrameFromTransform(out var center, out _);
        var start = center;
        var (radius, half) = cc.ScaledCapsule();
        float skin = MathF.Max(0f, cc.SkinWidth);
        float minGroundY = MathF.Cos(Math.Clamp(cc.SlopeLimit, 0f, 90f) * MathF.PI / 180f);

        int pieces = Math.Clamp((int)MathF.Ceiling(motion.Length() / (radius * 0.5f)), 1, MaxMovePieces);
        var piece = motion / pieces;
        var flags = CollisionFlags.None;
        for (int i = 0; i < pieces; i++)
        {
            center += piece;
            flags |= PushOut(own, ref center, ref piece, radius, half, skin, minGroundY);
        }

        t.Position += center - start;
        TeleportBody(body);
        body.Watch.Refresh(t);
        return flags;
    }

    private CollisionFlags PushOut(ColliderEntry own, ref Vector3 center, ref Vector3 piece,
        float radius, float half, float skin, float minGroundY)
    {
        var flags = CollisionFlags.None;
        var capsule = own.Shape!;
        var upright = JQuaternion.Identity;
        var reach = new Vector3(radius + skin, half + radius + skin, radius + skin);
        for (int iteration = 0; iteration < PushIterations; iteration++)
        {
            _moveCandidates.Clear();
            Jitter.DynamicTree.Query(_moveCandidates, new JBoundingBox(center - reach, center + reach));
            bool pushed = false;
            foreach (var candidate in _moveCandidates)
            {
                if (candidate is not ColliderShape { Entry: var other } shape || other.Owner == own.Owner) continue;
                var otherBody = shape.RigidBody!;
                JVector at = center;
                if (!NarrowPhase.Collision(capsule, shape, upright, otherBody.Orientation, at, otherBody.Position,
                        out _, out _, out var towardsOther, out float depth))
                    continue;
                if (depth <= -skin) continue;
                Vector3 normal = -(Vector3)towardsOther;
                flags |= normal.Y >= minGroundY ? CollisionFlags.Below
                       : normal.Y <= -minGroundY ? CollisionFlags.Above
                       : CollisionFlags.Sides;
                if (depth <= 0f) continue;
                center += normal * depth;
                float into = Vector3.Dot(piece, normal);
                if (into < 0f) piece -= normal * into;
                pushed = true;
            }
            if (!pushed) break;
        }
        return flags;
    }
}
