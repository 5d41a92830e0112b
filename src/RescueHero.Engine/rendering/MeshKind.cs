namespace RescueHero.Engine;

/// <summary>
/// The shared primitives, each built once and centred on its object's origin. All fit a unit cube,
/// except the capsule, which stands 2 tall like a figure.
/// </summary>
public enum MeshKind
{
    /// <summary>Built by code from vertex data.</summary>
    Custom,
    /// <summary>1 × 1 × 1.</summary>
    Box,
    /// <summary>Diameter 1.</summary>
    Sphere,
    /// <summary>Diameter 1, height 1, along Y.</summary>
    Cylinder,
    /// <summary>Base diameter 1 at y = −0.5, tip at y = +0.5.</summary>
    Cone,
    /// <summary>Diameter 1, height 2 from tip to tip, along Y.</summary>
    Capsule,
    /// <summary>1 × 1 on XZ, facing +Y.</summary>
    Plane,
    /// <summary>A wedge in the unit cube whose top climbs from y = −0.5 at z = −0.5 to y = +0.5 at z = +0.5: drive along +Z to go up.</summary>
    Ramp,
}
