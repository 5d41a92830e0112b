using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Mission.Guidance;

namespace RescueHero.Game.Mission;

/// <summary>
/// A guidance arrow: a chevron kept level that points where its owner should go next. <see cref="target"/>
/// is the trigger the mission sends its owner to; while its owner is the one the player moves, it points
/// along the guide's route (its next turn), else straight at the target. With a <see cref="Lead"/> it
/// stands that far out from its owner towards where it points (the robot's, low in front of it).
/// </summary>
public sealed class AmbulanceArrow : Behaviour
{
    public static AmbulanceArrow instance
    {
        get => Controller<AmbulanceArrow>.Instance!;
        set => Controller<AmbulanceArrow>.Instance = value;
    }

    public Transform? target;
    /// <summary>Metres out from the owner towards the aim; 0 keeps the arrow where it was placed.</summary>
    public float Lead;
    /// <summary>Height over the owner's origin, used with <see cref="Lead"/>.</summary>
    public float Height;

    /// <summary>Closer than this to what it points at, an arrow with a lead hides its chevron.</summary>
    public const float ArrivedWithin = 1.8f;

    /// <summary>Where the arrow points now (world), null without a target.</summary>
    public Vector3? Aim { get; private set; }

    protected override void OnStart() => instance = this;

    protected override void LateStep()
    {
        if (!target.Alive())
        {
            Aim = null;
            return;
        }
        var owner = SceneObject.Parent?.Transform;
        var guide = RouteGuide.instance;
        var aim = guide is { } g && g.Target == target && owner is not null && g.Mover == owner ? g.NextTurn : target!.Position;
        Aim = aim;
        var from = owner?.Position ?? Transform.Position;
        var flat = new Vector3(aim.X - from.X, 0f, aim.Z - from.Z);
        // Standing on what it points at, the arrow has nothing to say: its chevron hides.
        bool there = Lead > 0f && flat.Length() < ArrivedWithin;
        if (SceneObject.ChildCount > 0 && SceneObject.GetChild(0).ActiveSelf == there) SceneObject.GetChild(0).SetActive(!there);
        if (flat.LengthSquared() < 1e-4f) return;
        var dir = Vector3.Normalize(flat);
        if (Lead > 0f && owner is not null)
        {
            // Near the target the arrow draws in, so it never stands past what it points at.
            float lead = MathF.Min(Lead, MathF.Max(0.6f, flat.Length() - 1f));
            Transform.Position = from + dir * lead + Vector3.UnitY * Height;
        }
        Transform.Rotation = Rotations.LookRotation(dir, Vector3.UnitY);
    }

    /// <summary>Points the arrow on <paramref name="arrow"/> at the object found by <paramref name="tag"/>.</summary>
    public static void Point(SceneObject? arrow, World world, string tag)
    {
        if (arrow?.GetComponent<AmbulanceArrow>() is { } a) a.target = world.FindWithTag(tag)?.Transform;
    }
}
