using RescueHero.Engine;

namespace RescueHero.Game.Garage;

/// <summary>Dresses one of the robot's materials in a skin: the texture shows as its main and its detail (or glow) map.</summary>
public static class RobotSkin
{
    public static void Dress(Material material, Texture skin, string map = Material.DetailAlbedoMap)
    {
        material.EnableKeyword(map);
        material.MainTexture = skin;
        material.SetTexture(map, skin);
    }
}
