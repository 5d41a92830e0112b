/*
 * Checks how stored choices turn into textures on the robot's materials during play. In rescue
 * modes the selected vehicle is the index into the skin and cape lists; in stunt mode the level
 * picks the skin instead. Fresh materials start without textures, so a null afterwards shows that
 * a component left them alone.
 */
using RescueHero.Engine;
using RescueHero.Game.Core;
using RescueHero.Game.Garage;
using RescueHero.Game.Tests.Frontend;

namespace RescueHero.Game.Tests.Garage;

public class PlaySkinTests
{
    private readonly FrontendWorld _w = new();
    private static readonly Texture[] Skins = Enumerable.Range(0, 4).Select(i => new Texture(1, 1, "skin" + i)).ToArray();
    private static readonly Texture[] Capes = Enumerable.Range(0, 4).Select(i => new Texture(1, 1, "cape" + i)).ToArray();
    private readonly Material _body = new("Body");
    private readonly Material _cape = new("Cape");
    private readonly Material _head = new("Head");

    /// <summary>
    /// Preferences have to be set before this call, because the tick makes the component read them
    /// and apply its textures.
    /// </summary>
    private void Start(Behaviour b)
    {
        _w.Add(b);
        _w.Tick();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_selected_vehicle_dresses_the_robot_and_the_cape_only_when_worn(bool cape)
    {
        _w.Prefs.SetInt(PrefsKeys.Mode, Progress.Jungle);
        _w.Prefs.SetInt(PrefsKeys.CurrentVehicle, 2);
        Start(new AssignTexture { cape = cape, bodyMat = _body, capeMat = _cape, bodyTextures = Skins, capeTextures = Capes });

        Assert.Same(Skins[2], _body.MainTexture);
        Assert.Same(Skins[2], _body.ActiveDetailTexture);
        Assert.Equal(cape ? Capes[2] : null, _cape.MainTexture);
        Assert.Equal(cape ? Capes[2] : null, _cape.ActiveEmissionTexture);
    }

    [Fact]
    public void Stunt_mode_leaves_the_rescue_skin_alone_and_applies_the_level_skin()
    {
        _w.Prefs.SetInt(PrefsKeys.Mode, Progress.Stunt);
        _w.Prefs.SetInt(PrefsKeys.CurrentLevel3, 3);
        Start(new AssignTexture { cape = true, bodyMat = _body, capeMat = _cape, bodyTextures = Skins, capeTextures = Capes });
        // Checked before the stunt component is added, since that one writes to the same body
        // material.
        Assert.Null(_body.MainTexture);

        // The level is looked up in textureIndex first: stored level 3 reads entry 3, which holds
        // 3, so texture 3 is used for both body and head.
        Start(new StuntRoboTextures
        {
            bodyMat = _body, headMat = _head, bodyTextures = Skins, headTextures = Capes,
            textureIndex = [0, 0, 1, 3, 2, 2, 1, 0, 3, 1],
        });

        Assert.Same(Skins[3], _body.ActiveDetailTexture);
        Assert.Same(Capes[3], _head.MainTexture);
    }
}
