using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Hides its own object <see cref="time"/> seconds after it was shown; hidden earlier, it forgets.</summary>
public sealed class OffThis : Behaviour
{
    public float time;

    protected override void OnBecameActive() => ScheduleCall(nameof(Offf), time);

    public void Offf() => SceneObject.SetActive(false);

    protected override void OnBecameInactive() => CancelScheduledCalls();
}
