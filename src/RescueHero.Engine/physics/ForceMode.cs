namespace RescueHero.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their argument.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one physics step; mass matters.</summary>
    Force,
    /// <summary>An instant impulse (newton seconds); mass matters.</summary>
    Impulse,
    /// <summary>An instant change of velocity; mass is ignored.</summary>
    VelocityChange,
    /// <summary>An acceleration applied over one physics step; mass is ignored.</summary>
    Acceleration,
}
