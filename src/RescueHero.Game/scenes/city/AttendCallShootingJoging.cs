using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>Answers the call of <see cref="CutSceneJogging"/> after its shooting.</summary>
public sealed class AttendCallShootingJoging : CallAnswering
{
    protected override (SceneObject? Doctor, SceneObject? Police) Actors() => (CutSceneJogging.instance.DoctorMan, CutSceneJogging.instance.PoliceMan);
}
