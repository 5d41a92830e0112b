namespace RescueHero.Engine;

/// <summary>
/// Draws a mesh with a material at its object's pose while active and enabled. A static renderer
/// promises that its object never moves: the window merges static renderers sharing a material
/// into a few big meshes, rebuilt only when the set of static renderers (or one's mesh or material)
/// changes. To move a static object, clear <see cref="Static"/> first.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Mesh? _mesh;
    private Material? _material;
    private bool _static;
    private bool _castShadows = true;

    [NonSerialized] internal int RegistrySlot = -1;
    [NonSerialized] internal bool RegisteredStatic;

    public Mesh? Mesh { get => _mesh; set { _mesh = value; Changed(); } }
    public Material? Material { get => _material; set { _material = value; Changed(); } }
    public bool Static { get => _static; set { _static = value; Changed(); } }
    /// <summary>Throws a shadow from the sun; the ground usually does not need to.</summary>
    public bool CastShadows { get => _castShadows; set { _castShadows = value; Changed(); } }

    private void Changed()
    {
        if (RegistrySlot >= 0) World?.RenderRegistry.Changed(this);
    }

    protected internal override void OnBecameActive() => World!.RenderRegistry.Add(this);

    protected internal override void OnBecameInactive() => World!.RenderRegistry.Remove(this);
}
