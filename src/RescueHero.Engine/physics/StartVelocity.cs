namespace RescueHero.Engine;

/// <summary>
/// Sends a fresh copy off along its own forward axis: when it starts, the rigid body on its object takes
/// <see cref="Speed"/> units per second along the object's forward (a missile or rocket leaving its launcher).
/// </summary>
public sealed class StartVelocity : Behaviour
{
    public float Speed;

    protected internal override void OnStart()
    {
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = Transform.Forward * Speed;
        else World?.Log.Error($"{this}: no rigid body to send off");
    }
}
