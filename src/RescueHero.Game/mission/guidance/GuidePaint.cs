using RescueHero.Engine;

namespace RescueHero.Game.Mission.Guidance;

/// <summary>
/// The paint of every guidance mark (the rings of the accident, the working point and the hospital, the
/// beacon, the arrow, the road chevrons, the patient's halo): it glows in its own colour and takes only a
/// little of the fog, so a target reads as its colour near and far, by day and by night.
/// </summary>
public static class GuidePaint
{
    /// <summary>Of the scene's fog a mark takes: at the far end of the fog a target still shows its hue.</summary>
    public const float FogShare = 0.3f;

    /// <summary>A mark's material of <paramref name="color"/>; <paramref name="surface"/> multiplies the light on it (white where vertex colours paint it).</summary>
    public static Material Glow(string name, Color color, Color? surface = null)
    {
        var m = new Material(name, surface ?? color) { EmissionColor = color, FogShare = FogShare };
        m.EnableKeyword(Material.EmissionKeyword);
        return m;
    }
}
