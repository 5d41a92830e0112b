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
        RobotSkin.Dress(bodyMat!, bodyTextures[k]);
        RobotSkin.Dress(headMat!, headTextures[k]);
    }
}
