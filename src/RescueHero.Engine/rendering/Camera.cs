namespace RescueHero.Engine;

/// <summary>
/// A view into the scene from its object's pose, looking along the object's forward axis. Of the
/// cameras active and enabled, the one that became active last is the world's
/// <see cref="World.CurrentCamera"/>; switching it off hands the view back to the one before.
/// Scenes cut between shots by deactivating one camera object and activating the next.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _fieldOfView = 60f;
    private float _nearClip = 0.3f;
    private float _farClip = 1000f;

    /// <summary>Vertical field of view in degrees, kept within 1..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsNaN(value) ? _fieldOfView : Math.Clamp(value, 1f, 179f);
    }

    /// <summary>Nearest distance drawn; always above zero and below the far clip.</summary>
    public float NearClip
    {
        get => _nearClip;
        set => _nearClip = Math.Clamp(value, 0.01f, _farClip * 0.999f);
    }

    public float FarClip
    {
        get => _farClip;
        set => _farClip = Math.Max(value, _nearClip * 1.001f);
    }

    /// <summary>
    /// How far around the view the sun's shadows reach, in world units. Smaller is sharper: a
    /// close-up of one vehicle wants a few metres, a street view tens of metres.
    /// </summary>
    public float ShadowDistance
    {
        get => _shadowDistance;
        set => _shadowDistance = float.IsNaN(value) ? _shadowDistance : Math.Clamp(value, 1f, 1000f);
    }
    private float _shadowDistance = 50f;

    /// <summary>What is behind the scene: the world's sky, or <see cref="BackgroundColor"/>.</summary>
    public CameraClear Clear = CameraClear.Sky;
    public Color BackgroundColor = new(0.19f, 0.30f, 0.47f);

    public bool IsCurrent => World?.CurrentCamera == this;

    protected internal override void OnBecameActive() => World!.RenderRegistry.Cameras.Activated(this);

    protected internal override void OnBecameInactive() => World!.RenderRegistry.Cameras.Deactivated(this);
}
