using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;
using RescueHero.Engine.Kits;
using RescueHero.Game.Scenes.Jungle;

namespace RescueHero.Game.Content.Openings;

/// <summary>
/// The vocabulary the jungle openings are written in, beside the city's <see cref="OpeningKit"/> (whose path
/// markers and waypoint events it shares): a scene root that keeps what its actors let go of, cameras placed in
/// their parent's frame, movers and agents, and the bodies that carry trigger volumes. Everything is placed in the
/// root's frame (the level site's).
/// </summary>
public static class JungleStage
{
    /// <summary>
    /// A scene root named <paramref name="name"/> carrying its scene behaviour (none for a scene whose actors
    /// run it). Every jungle opening acts out how its animal came to harm, so the site's own animal waits hidden.
    /// </summary>
    public static SceneObject Root(string name, Behaviour? scene = null)
    {
        var root = new SceneObject(name).With(new SceneStage()).With(new PatientStandIn());
        if (scene is not null) root.Add(scene);
        return root;
    }

    public static SceneObject Camera(SceneObject parent, string name, Vector3 at, Vector3 lookAt, bool active = true, float fov = 50f)
    {
        var cam = parent.AddChild(new SceneObject(name).With(new Engine.Camera { FieldOfView = fov, ShadowDistance = 70f }));
        cam.Transform.LocalPosition = at;
        cam.Transform.LocalRotation = Rotations.LookRotation(lookAt - at, Vector3.UnitY);
        cam.SetActive(active);
        return cam;
    }

    /// <summary>Puts <paramref name="child"/> into <paramref name="parent"/> at <paramref name="at"/>, turned to <paramref name="yaw"/>.</summary>
    public static SceneObject Place(SceneObject parent, SceneObject child, Vector3 at, float yaw = 0f)
    {
        parent.AddChild(child);
        child.Transform.LocalPosition = at;
        child.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        return child;
    }

    /// <summary>A marker in <paramref name="parent"/>: a point a path, a camera or an agent heads for.</summary>
    public static Transform Point(SceneObject parent, string name, Vector3 at) =>
        Place(parent, new SceneObject(name), at).Transform;

    /// <summary>A spline mover on <paramref name="actor"/> through markers at <paramref name="path"/>; it starts when the actor becomes active.</summary>
    public static SplineMover Spline(SceneObject actor, SceneObject markers, float speed, Vector3[] path, LoopType loop = LoopType.None, PathType type = PathType.CatmullRom)
    {
        var mover = new SplineMover
        {
            Speed = speed, PathType = type, LoopType = loop, StartOnActivation = true,
            Waypoints = OpeningKit.Waypoints(markers, actor.Name, path),
        };
        actor.Add(mover);
        return mover;
    }

    /// <summary>A navigation agent and a path of markers it walks, starting when the actor becomes active.</summary>
    public static NavMover Walk(SceneObject actor, SceneObject markers, float speed, params Vector3[] path)
    {
        actor.Add(new NavAgent { Speed = speed, AngularSpeed = 540f });
        var mover = new NavMover { StartOnActivation = true, Waypoints = OpeningKit.Waypoints(markers, actor.Name, path), ReachDistance = 0.4f };
        actor.Add(mover);
        return mover;
    }

    public static NavAgent Agent(SceneObject actor, float speed, bool enabled = true, float stoppingDistance = 0f)
    {
        var agent = new NavAgent { Speed = speed, AngularSpeed = 540f, StoppingDistance = stoppingDistance, Enabled = enabled };
        actor.Add(agent);
        return agent;
    }

    /// <summary>Calls <paramref name="call"/> when the mover reaches waypoint <paramref name="waypoint"/>.</summary>
    public static void On(PathMover mover, int waypoint, MethodCall call) => OpeningKit.OnWaypoint(mover, waypoint, call);

    /// <summary>
    /// A kinematic body with a box of <paramref name="size"/> centred <paramref name="centre"/> above the actor's
    /// feet: a moving actor's volume meets the volumes it passes only when a body carries it.
    /// </summary>
    public static BoxCollider Body(SceneObject actor, Vector3 size, Vector3 centre, bool trigger)
    {
        actor.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        var box = new BoxCollider { Size = size, Center = centre, IsTrigger = trigger };
        actor.Add(box);
        return box;
    }

    /// <summary>A still trigger volume in <paramref name="parent"/>, tagged <paramref name="tag"/>.</summary>
    public static SceneObject Volume(SceneObject parent, string name, string tag, Vector3 at, Vector3 size)
    {
        var v = Place(parent, new SceneObject(name) { Tag = tag }, at);
        v.Add(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y * 0.5f, 0f), IsTrigger = true });
        return v;
    }

    public static MethodCall Call(Component target, string method) => new(target, method);
    public static MethodCall Call(Component target, string method, string argument) => new(target, method, argument);
    public static MethodCall Switch(SceneObject target, bool on) => new(target, nameof(SceneObject.SetActive), on);
}
