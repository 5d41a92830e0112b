using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>Answers the call of <see cref="CutScene5"/>, with its doctor and police officer.</summary>
public sealed class AttendCall5 : CallAnswering
{
    protected override (SceneObject? Doctor, SceneObject? Police) Actors() => (CutScene5.instance.DoctorMan, CutScene5.instance.PoliceMan);
}
