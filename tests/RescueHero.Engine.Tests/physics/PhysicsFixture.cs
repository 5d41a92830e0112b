/*
 * Gives the physics tests a world, factories for static boxes and dynamic balls, and a shared log
 * of contact events. A test builds its scene, attaches recorders with Record, advances with Steps
 * and then compares Log with the expected lines. Recorder writes to that log, and Driver lets a
 * test act inside the physics step.
 */
using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Engine.Tests;

/// <summary>Builds small physics scenes and steps them one physics step per tick.</summary>
internal sealed class PhysicsFixture
{
    public readonly World World = new(seed: 1);
    /// <summary>
    /// Shared by the recorders made through Record, so it also shows the order of events between
    /// objects. Tests clear it between phases.
    /// </summary>
    public readonly List<string> Log = new();

    /// <summary>
    /// Has no Rigidbody, which makes it static geometry. Position and collider are set before the
    /// object joins the world.
    /// </summary>
    public SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        obj.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        return World.Add(obj);
    }

    public SceneObject Ball(string name, Vector3 position, float radius = 0.5f, bool gravity = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        obj.Add(new SphereCollider { Radius = radius });
        obj.Add(new Rigidbody { UseGravity = gravity });
        return World.Add(obj);
    }

    /// <summary>Attaches a recorder that writes "object: Event other" lines into <see cref="Log"/>.</summary>
    public Recorder Record(SceneObject obj, bool stays = true) => obj.Add(new Recorder { Log = Log, Stays = stays });

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) World.Tick(Time.FixedDeltaTime);
    }

    public int Count(string line) => Log.Count(l => l == line);
}

internal sealed class Recorder : Behaviour
{
    public List<string> Log = new();
    public bool Stays = true;
    /// <summary>
    /// Runs after the line is logged and receives the recorder itself, so a callback can act on its
    /// object.
    /// </summary>
    public Action<Recorder, Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Log.Add($"{Name}: enter {other.Name}");
        OnEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerStay(Collider other)
    {
        if (Stays) Log.Add($"{Name}: stay {other.Name}");
    }

    protected internal override void OnTriggerExit(Collider other) => Log.Add($"{Name}: exit {other.Name}");
    /// <summary>
    /// Solid contacts are logged as "hit" and "part", triggers as "enter" and "exit", so a line
    /// tells which kind of event came.
    /// </summary>
    protected internal override void OnCollisionEnter(Collision c) => Log.Add($"{Name}: hit {c.Collider.Name}");
    protected internal override void OnCollisionExit(Collision c) => Log.Add($"{Name}: part {c.Collider.Name}");
}

/// <summary>Runs a piece of test code in every physics step, before the world step.</summary>
internal sealed class Driver : Behaviour
{
    /// <summary>
    /// Receives the driver, through which the code reaches the object's transform and components;
    /// null does nothing.
    /// </summary>
    public Action<Driver>? Step;
    protected internal override void PhysicsStep() => Step?.Invoke(this);
}
