namespace RescueHero.Engine;

public sealed partial class World
{
    private Physics? _physicsWorld;

    /// <summary>The world's physics, made when the first collider or rigid body joins.</summary>
    public Physics Physics => _physicsWorld ??= new Physics(this);

    internal void StaticGeometryMayHaveMoved() => _physicsWorld?.StaticGeometryMayHaveMoved();

    partial void StepPhysicsWorld(float step) => _physicsWorld?.Step(step);
}
