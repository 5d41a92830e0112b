using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>Answers the call of <see cref="CutScene1"/>, with its doctor and police officer.</summary>
public sealed class AttendCall1 : CallAnswering
{
    protected override (SceneObject? Doctor, SceneObject? Police) Actors() => (CutScene1.instance.DoctorMan, CutScene1.instance.PoliceMan);
}
