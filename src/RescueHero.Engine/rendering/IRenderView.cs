namespace RescueHero.Engine;

/// <summary>
/// What the window draws, read only: the active mesh renderers, static and moving apart, the enabled
/// lights in the order they first woke, and the active particle systems and minimaps in the order
/// they woke. <see cref="StaticVersion"/> changes whenever the static set does, so a renderer can
/// keep its static batches until then.
/// </summary>
public interface IRenderView
{
    IReadOnlyList<MeshRenderer> StaticRenderers { get; }
    IReadOnlyList<MeshRenderer> DynamicRenderers { get; }
    IReadOnlyList<Light> Lights { get; }
    IReadOnlyList<ParticleSystem> ParticleSystems { get; }
    IReadOnlyList<Kits.MinimapController> Minimaps { get; }
    int StaticVersion { get; }
}
