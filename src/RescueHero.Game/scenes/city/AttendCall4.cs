using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>Answers the call of <see cref="CutScene4"/>, with its doctor and police officer.</summary>
public sealed class AttendCall4 : CallAnswering
{
    protected override (SceneObject? Doctor, SceneObject? Police) Actors() => (CutScene4.instance.DoctorMan, CutScene4.instance.PoliceMan);
}
