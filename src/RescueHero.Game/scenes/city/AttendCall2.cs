using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>Answers the call of <see cref="CutScene2"/>, with its doctor and police officer.</summary>
public sealed class AttendCall2 : CallAnswering
{
    protected override (SceneObject? Doctor, SceneObject? Police) Actors() => (CutScene2.instance.DoctorMan, CutScene2.instance.PoliceMan);
}
