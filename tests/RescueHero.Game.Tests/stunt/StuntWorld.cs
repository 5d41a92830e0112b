using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Engine.Services;
using RescueHero.Game.Content.Stunt;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Outcome;
using RescueHero.Game.Stunt;

namespace RescueHero.Game.Tests.Stunt;

/// <summary>
/// A world with the stunt scenery of one level (controller, cars, robot, start deck, track) beside the
/// mission and outcome controllers it talks to, run frame by frame.
/// </summary>
public sealed class StuntWorld
{
    public const float Frame = 1f / 60f;

    public StuntWorld(int level, int car = 0, int seed = 3)
    {
        World = new World(seed) { Prefs = Prefs.InMemory() };
        World.Log.ErrorWriter = null;
        World.Prefs.SetInt(PrefsKeys.Mode, Progress.Stunt);
        World.Prefs.SetInt(PrefsKeys.CurrentLevel3, level);
        World.Prefs.SetInt(PrefsKeys.CurrentStuntCar, car);
        World.MakeCurrent();
        World.Add(new SceneObject("GameManager").With(new GameManager()));
        World.Add(new SceneObject("Outcome").With(new Gameplay_Vurovu()));
        foreach (var obj in StuntScene.Build(World)) World.Add(obj);
        Tick();
    }

    public World World { get; }
    public StuntGameManager Stunt => World.FindObjectOfType<StuntGameManager>()!;
    public SceneObject Robot => Stunt.robot!;
    public SceneObject Car(int index) => Stunt.cars[index];
    public CarController? PlayerCar => World.Cars.PlayerVehicle;

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Tick(Frame);
    }

    public void Run(double seconds) => Tick((int)Math.Round(seconds / Frame));

    /// <summary>Runs until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> done, double seconds)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (done()) return true;
            Tick();
        }
        return done();
    }

    /// <summary>Puts the robot down on a spot of the start deck; it then walks in by a small push.</summary>
    public void Teleport(SceneObject obj, Vector3 at)
    {
        obj.Transform.Position = at;
        Tick(3);
    }

    /// <summary>Presses and lets go of a key, as a player taps a button's key; the button acts as it is let go.</summary>
    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        Tick();
        World.Input.SetKey(key, false);
        Tick();
    }

    public SceneObject Track => Stunt.lvl!;

    public IEnumerable<SceneObject> Tagged(string tag) => Track.SelfAndDescendants().Where(o => o.Tag == tag);

    public List<string> Errors => World.Log.Errors.ToList();
}
