using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Mission.Guidance;

namespace RescueHero.Game.Mission;

/// <summary>
/// A guidance arrow: it turns level towards where its owner should go next, and its chevron shows that way
/// to the camera. <see cref="target"/>
/// is the trigger the mission sends its owner to; while its owner is the one the player moves, it points
/// along the guide's route (its next turn), else straight at the target. With a <see cref="Lead"/> it
/// stands that far out from its owner towards where it points (the robot's, low in front of it). It hides
/// while a card covers the view.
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
        // With nothing to point at, or under a card ("Well done!", the instruction, pause) where it would only
        // point at a step already done, the chevron hides.
        if (!target.Alive() || CardCover.Up(GameManager.instance))
        {
            Aim = null;
            Chevron(false);
            return;
        }
        var owner = SceneObject.Parent?.Transform;
        var guide = RouteGuide.instance;
        var aim = guide is { } g && g.Target == target && owner is not null && g.Mover == owner ? g.NextTurn : target!.Position;
        Aim = aim;
        var from = owner?.Position ?? Transform.Position;
        var flat = new Vector3(aim.X - from.X, 0f, aim.Z - from.Z);
        // Standing on what it points at, the arrow has nothing to say: its chevron hides.
        Chevron(!(Lead > 0f && flat.Length() < ArrivedWithin));
        if (flat.LengthSquared() < 1e-4f) return;
        var dir = Vector3.Normalize(flat);
        if (Lead > 0f && owner is not null)
        {
            // Near the target the arrow draws in, so it never stands past what it points at.
            float lead = MathF.Min(Lead, MathF.Max(0.6f, flat.Length() - 1f));
            Transform.Position = from + dir * lead + Vector3.UnitY * Height;
        }
        Transform.Rotation = Rotations.LookRotation(dir, Vector3.UnitY);
        FaceCamera(dir);
    }

    private void Chevron(bool shown)
    {
        if (SceneObject.ChildCount > 0 && SceneObject.GetChild(0).ActiveSelf != shown) SceneObject.GetChild(0).SetActive(shown);
    }

    // The chevron (the first child) faces the camera and points the way a minimap would draw it: ahead is up
    // the screen ("^"), back is down ("v"), aside is "<" or ">". Seen from a chase camera a level arrow is
    // edge-on, and one tipped up towards it reads the same pointing ahead or back.
    private void FaceCamera(Vector3 dir)
    {
        if (SceneObject.ChildCount == 0 || World!.CurrentCamera is not { } camera) return;
        var view = camera.Transform;
        var flatForward = new Vector3(view.Forward.X, 0f, view.Forward.Z);
        if (flatForward.LengthSquared() < 1e-6f) return;
        flatForward = Vector3.Normalize(flatForward);
        var flatRight = new Vector3(flatForward.Z, 0f, -flatForward.X);
        var onScreen = view.Right * Vector3.Dot(dir, flatRight) + view.Up * Vector3.Dot(dir, flatForward);
        if (onScreen.LengthSquared() < 1e-6f) return;
        SceneObject.GetChild(0).Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(onScreen), -view.Forward);
    }

    /// <summary>Points the arrow on <paramref name="arrow"/> at the object found by <paramref name="tag"/>.</summary>
    public static void Point(SceneObject? arrow, World world, string tag)
    {
        if (arrow?.GetComponent<AmbulanceArrow>() is { } a) a.target = world.FindWithTag(tag)?.Transform;
    }
}
