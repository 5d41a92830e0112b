/*
 * Loads each registered scene and resource and looks for string bindings that lead nowhere, such
 * as a misspelt method or clip name. Problems are gathered with the scene or resource they came
 * from and asserted once at the end, so one failing run lists them all.
 */
using RescueHero.Engine;
using RescueHero.Game.Content.Audio;
using RescueHero.Game.Content.Ui;

namespace RescueHero.Game.Tests.Content;

/// <summary>Every name the game's content binds as a string resolves: bound methods, animation clips, audio clips and icons.</summary>
public sealed class BoundNamesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rescuehero-names-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private static BindingCheck Check => new(GameClips.Names, GameIcons.SpriteNames);

    [Fact]
    public void Every_registered_scene_and_resource_binds_only_names_that_exist()
    {
        var game = new GameScenes(_dir, advertising: true);
        var problems = new List<string>();
        var scenes = game.World.Scenes.Entries.ToList();
        // Without this an empty scene list would let the loop pass having checked nothing.
        Assert.NotEmpty(scenes);
        foreach (var scene in scenes)
        {
            // The check walks the world's current roots, so a scene has to be loaded before it can
            // be examined.
            game.World.LoadSceneImmediate(scene.Index);
            problems.AddRange(Check.Problems(game.World.Roots).Select(p => $"{scene.Name}: {p}"));
        }
        foreach (var name in game.World.Resources.Names)
            problems.AddRange(Check.Problems([game.World.Resources.Load(name)!]).Select(p => $"resource {name}: {p}"));
        Assert.Empty(problems);
    }
}
