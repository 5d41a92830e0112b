namespace RescueHero.Engine;

/// <summary>
/// What the window draws (<see cref="IRenderView"/>), kept up to date as behaviours wake and sleep so a frame walks no tree:
/// active cameras, enabled lights in the order they first woke, the active mesh renderers,
/// static and moving apart, and the active particle systems and minimaps in the order they woke.
/// <see cref="StaticVersion"/> changes whenever the static set does.
/// </summary>
internal sealed class RenderRegistry : IRenderView
{
    private readonly List<MeshRenderer> _static = new();
    private readonly List<MeshRenderer> _dynamic = new();
    private readonly List<Light> _lights = new();
    private readonly List<ParticleSystem> _particleSystems = new();
    private readonly List<Kits.MinimapController> _minimaps = new();
    private long _lightWakes;

    public CameraStack Cameras { get; } = new();
    public IReadOnlyList<MeshRenderer> StaticRenderers => _static;
    public IReadOnlyList<MeshRenderer> DynamicRenderers => _dynamic;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;
    public IReadOnlyList<Kits.MinimapController> Minimaps => _minimaps;
    public int StaticVersion { get; private set; }

    public Light? Sun
    {
        get
        {
            foreach (var l in _lights)
                if (l.Kind == LightKind.Directional) return l;
            return null;
        }
    }

    public void Add(MeshRenderer r)
    {
        if (r.RegistrySlot >= 0) return;
        r.RegisteredStatic = r.Static;
        var list = r.Static ? _static : _dynamic;
        r.RegistrySlot = list.Count;
        list.Add(r);
        if (r.Static) StaticVersion++;
    }

    public void Remove(MeshRenderer r)
    {
        if (r.RegistrySlot < 0) return;
        var list = r.RegisteredStatic ? _static : _dynamic;
        int last = list.Count - 1;
        var moved = list[last];
        list[r.RegistrySlot] = moved;
        moved.RegistrySlot = r.RegistrySlot;
        list.RemoveAt(last);
        r.RegistrySlot = -1;
        if (r.RegisteredStatic) StaticVersion++;
    }

    /// <summary>A registered renderer changed its mesh, material or flags.</summary>
    public void Changed(MeshRenderer r)
    {
        if (!r.RegisteredStatic && !r.Static) return; // moving renderers are read fresh each frame
        Remove(r);
        Add(r);
    }

    public void LightOn(Light light)
    {
        if (light.WakeOrder < 0) light.WakeOrder = _lightWakes++;
        if (_lights.Contains(light)) return;
        int i = 0;
        while (i < _lights.Count && _lights[i].WakeOrder < light.WakeOrder) i++;
        _lights.Insert(i, light);
    }

    public void LightOff(Light light) => _lights.Remove(light);

    public void Woke(ParticleSystem system) => _particleSystems.Add(system);
    public void Slept(ParticleSystem system) => _particleSystems.Remove(system);
    public void Woke(Kits.MinimapController map) => _minimaps.Add(map);
    public void Slept(Kits.MinimapController map) => _minimaps.Remove(map);
}
