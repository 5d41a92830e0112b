using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>Answers the call of the <see cref="Shooting"/> scene, found anew in the loaded scene at each use.</summary>
public sealed class AttendCall6 : CallAnswering
{
    protected override (SceneObject? Doctor, SceneObject? Police) Actors()
    {
        var shooting = World!.FindObjectOfType<Shooting>()!;
        return (shooting.doctorMan, shooting.policeMan);
    }

    protected override void OnBecameInactive() => StopAllRoutines();
}
