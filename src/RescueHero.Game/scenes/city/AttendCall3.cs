using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>Answers the call of <see cref="CutScene3"/>, with its doctor and police officer.</summary>
public sealed class AttendCall3 : CallAnswering
{
    protected override (SceneObject? Doctor, SceneObject? Police) Actors() => (CutScene3.instance.DoctorMan, CutScene3.instance.PoliceMan);
}
