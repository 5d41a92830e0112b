using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Game.Stunt;

/// <summary>Stops a path-following object of the scenery when the content calls <see cref="StopIt"/>.</summary>
public sealed class StopCar : Behaviour
{
    public PathMover? sm;

    protected override void OnStart() => sm = GetComponent<PathMover>();

    public void StopIt() => sm!.Stop();
}
