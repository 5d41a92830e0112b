/*
 * Holds the scene references and flags that the form swapping works on, and registers the
 * component as the shared instance when it starts.
 */
using RescueHero.Engine;

namespace RescueHero.Game.Hero;

/// <summary>Swaps the player's vehicle between its ground and flying forms, with their control sets.</summary>
public sealed partial class Hero_FlyingVehicleController : Behaviour
{
    public static Hero_FlyingVehicleController instance
    {
        get => Controller<Hero_FlyingVehicleController>.Instance!;
        set => Controller<Hero_FlyingVehicleController>.Instance = value;
    }

    public SceneObject? MianGroundAmbulance;
    public SceneObject? MianFlyingAmbulance;
    public List<SceneObject> ambulance = new();
    public List<SceneObject> GroundControls = new();
    public List<SceneObject> FlyingAmbulance = new();
    public List<SceneObject> FlyControls = new();
    public SceneObject? FlyButton;
    public SceneObject? GroundButton;
    public bool isFly;
    public float flyingspeed;
    /// <summary>
    /// The form swaps do not reset this themselves; FlyInputDisable clears it through move_forward
    /// when its object hides.
    /// </summary>
    public bool ismoving;

    protected override void OnStart() => instance = this;
}
