namespace RescueHero.Engine;

/// <summary>
/// A light of the scene. The first enabled directional light (in the order lights first woke up)
/// is the sun: it lights the scene along its object's forward axis and casts the shadows. Point
/// lights add their colour within <see cref="Range"/> of their position, fading to nothing at its edge.
/// Switching <see cref="Behaviour.Enabled"/> switches the light.
/// </summary>
public sealed class Light : Behaviour
{
    public LightKind Kind = LightKind.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;
    /// <summary>Reach of a point light in world units.</summary>
    public float Range = 10f;
    /// <summary>Only the sun casts shadows; this lets a scene turn them off.</summary>
    public bool CastShadows = true;
    /// <summary>
    /// A lamp that shines only under a night sky (street lamps, headlights, beacons): the window lays a
    /// pool of its light on the ground at the light's position, and leaves it out by day.
    /// </summary>
    public bool OnlyAtNight;

    [NonSerialized] internal long WakeOrder = -1;

    /// <summary>Colour times intensity, what the light adds to a surface facing it.</summary>
    public Color Radiance => new(Color.R * Intensity, Color.G * Intensity, Color.B * Intensity, 1f);

    protected internal override void OnBecameActive() => World!.RenderRegistry.LightOn(this);

    protected internal override void OnBecameInactive() => World!.RenderRegistry.LightOff(this);
}
