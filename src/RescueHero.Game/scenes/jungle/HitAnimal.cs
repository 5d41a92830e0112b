using RescueHero.Engine;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>The volume where the animal is struck: a car tagged "DrivingCar" driving in plays "Death" on its first child (the body lurching to a halt).</summary>
public sealed class HitAnimal : Behaviour
{
    public const string CarTag = "DrivingCar";

    protected override void OnTriggerEnter(Collider other)
    {
        var car = other.SceneObject;
        if (!car.CompareTag(CarTag) || car.ChildCount == 0) return;
        car.GetChild(0).GetComponent<LegacyAnimation>()?.Play("Death");
    }
}
