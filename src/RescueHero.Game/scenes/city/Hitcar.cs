using RescueHero.Engine;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// The gorilla's reach at the junction: a car tagged "DrivingCar" entering it sets off the gorilla's attack and
/// the car's crash, and 2 s later the running <see cref="CutScene4"/> shows its trapped driver and the broken car.
/// </summary>
public sealed class Hitcar : Behaviour
{
    public const string CarTag = "DrivingCar";
    public const string GorillaName = "Gorilla";
    public const string Attack = "Attack";
    public const string Count = "Count";
    public const float BreakDelay = 2f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(CarTag)) return;
        World!.Find(GorillaName)?.GetComponent<Animator>()?.SetTrigger(Attack);
        other.SceneObject.GetComponent<Animator>()?.SetInteger(Count, 2);
        ScheduleCall(nameof(CutSceneActivator), BreakDelay);
    }

    public void CutSceneActivator()
    {
        if (Controller<CutScene4>.Instance is not { } scene || !scene.Alive()) return;
        scene.Drivers[1].SetActive(true);
        scene.carMat!.MainTexture = scene.breakTexture;
    }
}
