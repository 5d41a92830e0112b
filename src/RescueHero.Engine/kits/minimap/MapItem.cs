namespace RescueHero.Engine.Kits;

/// <summary>
/// Something the minimap shows while it is active and enabled: an icon by name, a tint and a size
/// (1 is the standard icon). A map item turns with its object when <see cref="TurnsWithObject"/>;
/// one beyond the map's range stays pinned to the map's edge when <see cref="KeepOnEdge"/>.
/// </summary>
public abstract class MapItem : Behaviour
{
    public string IconName = "dot";
    public Color Color = Color.White;
    public float Size = 1f;
    public bool TurnsWithObject;
    public bool KeepOnEdge = true;

    protected internal override void OnBecameActive() => MapItems.Of(World!).Add(this);

    protected internal override void OnBecameInactive() { if (World is { } world) MapItems.Of(world).Remove(this); }
}
