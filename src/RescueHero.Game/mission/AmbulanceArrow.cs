using RescueHero.Engine;

namespace RescueHero.Game.Mission;

/// <summary>A guidance arrow: every frame it turns to look at its target.</summary>
public sealed class AmbulanceArrow : Behaviour
{
    public static AmbulanceArrow instance
    {
        get => Controller<AmbulanceArrow>.Instance!;
        set => Controller<AmbulanceArrow>.Instance = value;
    }

    public Transform? target;

    protected override void OnStart() => instance = this;

    protected override void FrameStep()
    {
        if (target.Alive()) Transform.LookAt(target!);
    }

    /// <summary>Points the arrow on <paramref name="arrow"/> at the object found by <paramref name="tag"/>.</summary>
    public static void Point(SceneObject? arrow, World world, string tag)
    {
        if (arrow?.GetComponent<AmbulanceArrow>() is { } a) a.target = world.FindWithTag(tag)?.Transform;
    }
}
