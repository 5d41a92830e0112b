using RescueHero.Engine.Services;
using RescueHero.Game.Core;
using RescueHero.Game.Frontend;
using RescueHero.Game.Mission;
using RescueHero.Game.Tests.Content;

namespace RescueHero.Game.Tests.Gameplay;

/// <summary>A level chosen from the level list as a player chooses it, through the garage, into the game-play scene.</summary>
public sealed class FromTheLevelListTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-list-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("CityRescue", 7, new[] { "CityTheme" }, new[] { "CityHospital", "Tower" }, true)]
    [InlineData("JungleRescue", 0, new[] { "VillageTheme" }, new[] { "VillageHospital", "VillageAnimals" }, false)]
    [InlineData("CityRescue", 9, new[] { "CityTheme", "VillageTheme" }, new[] { "CityHospital", "Tower", "VillageHospital", "VillageAnimals" }, true)]
    public void The_chosen_level_opens_with_its_theme_sky_hospitals_and_instruction(string mode, int level, string[] themes, string[] landmarks, bool night)
    {
        // Every level open, as a player who has played through both modes.
        var prefs = Prefs.InDirectory(_dir, TextWriter.Null);
        foreach (var key in new[] { PrefsKeys.LevelLock, PrefsKeys.LevelLock2 }) prefs.SetInt(key, 9);
        var game = new GameScenes(_dir);
        game.Load(FrontendScenes.LevelSelection);
        game.Click("LevelSelectionCanvas/ModeSelection/" + mode);
        game.Click($"LevelSelectionCanvas/AmbulanceLevels/{mode}Levels/List/Level{level + 1}");
        game.Run(3.1);
        game.Click("RescueGarageCanvas/Select");
        game.Run(5.1);
        Assert.Equal(FrontendScenes.GamePlay, game.Scene);

        var manager = game.World.Controllers.Get<GameManager>()!;
        Assert.Equal(themes, game.World.Roots.Select(r => r.Name).Where(n => n.EndsWith("Theme")).Order().ToArray());
        foreach (var name in landmarks) Assert.True(game.Shown("RescueWorld/" + name), name);
        Assert.Same(night ? manager.NightSky : manager.DaySky, game.World.Sky);
        // City level 7's opening shows the instruction 3 s in at normal speed, the others sooner.
        game.Run(3.1);
        Assert.True(manager.InstructionPannel!.ActiveInHierarchy);
        Assert.Equal(manager.Level.levelInstruction, manager.InstructionText!.Text);
        Assert.Empty(game.World.Log.Errors);
    }
}
