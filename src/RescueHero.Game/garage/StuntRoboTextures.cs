using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Garage;

/// <summary>In the game-play scene of stunt mode: dresses the robot in the skin the level's entry of <see cref="textureIndex"/> names.</summary>
public sealed class StuntRoboTextures : Behaviour
{
    public Material? bodyMat;
    public Material? headMat;
    public Texture[] bodyTextures = [];
    public Texture[] headTextures = [];
    public int[] textureIndex = [];

    protected override void OnStart()
    {
        int k = textureIndex[Progress.Read(World!.Prefs, PrefsKeys.CurrentLevel3)];
        bodyMat!.EnableKeyword(Material.DetailAlbedoMap);
        headMat!.EnableKeyword(Material.DetailAlbedoMap);
        bodyMat.MainTexture = bodyTextures[k];
        bodyMat.SetTexture(Material.DetailAlbedoMap, bodyTextures[k]);
        headMat.MainTexture = headTextures[k];
        headMat.SetTexture(Material.DetailAlbedoMap, headTextures[k]);
    }
}
