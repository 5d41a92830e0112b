using RescueHero.Engine;

namespace RescueHero.Game.Hero;

/// <summary>Puts a camera at a given pose whenever its object shows.</summary>
public sealed class VehicleCamPos : Behaviour
{
    public Transform? cam;
    public Transform? camPos;

    protected override void OnBecameActive()
    {
        if (cam is null || camPos is null) return;
        cam.Position = camPos.Position;
        cam.Rotation = camPos.Rotation;
    }
}
