using RescueHero.Engine;

namespace RescueHero.Game.Util;

/// <summary>Blinks the light of its own object, half a second on and half a second off, starting lit.</summary>
public sealed class LightOnOff : Behaviour
{
    public const float Half = 0.5f;

    public Light? light;

    protected override void OnBecameActive()
    {
        light = GetComponent<Light>();
        LightOn();
    }

    public void LightOn()
    {
        if (light is not null) light.Enabled = true;
        ScheduleCall(nameof(LightOff), Half);
    }

    public void LightOff()
    {
        if (light is not null) light.Enabled = false;
        ScheduleCall(nameof(LightOn), Half);
    }

    protected override void OnBecameInactive() => CancelScheduledCalls();
}
