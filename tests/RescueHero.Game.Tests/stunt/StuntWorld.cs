using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Core;
using RescueHero.Game.Mission;
using RescueHero.Game.Outcome;
using RescueHero.Game.Stunt;
using RescueHero.Game.Tests.Gameplay;

namespace RescueHero.Game.Tests.Stunt;

/// <summary>
/// The game-play scene in stunt mode at one level, with the player's stunt car chosen, and what the
/// stunt tests look at in it. Disposing it fails the test when an error was logged.
/// </summary>
public sealed class StuntWorld : IDisposable
{
    public const float Frame = GamePlayWorld.Frame;

    public StuntWorld(int level, int car = 0)
    {
        Scene = GamePlayWorld.Level(Progress.Stunt, level, (PrefsKeys.CurrentStuntCar, car));
    }

    public GamePlayWorld Scene { get; }
    public World World => Scene.World;
    public StuntGameManager Stunt => StuntGameManager.instance;
    public GameManager Manager => GameManager.instance;
    public Gameplay_Vurovu Outcome => Gameplay_Vurovu.instance;
    public SceneObject Robot => Stunt.robot!;
    public CarController? PlayerCar => World.Cars.PlayerVehicle;
    public SceneObject Track => Stunt.lvl!;

    public void Tick(int frames = 1) => Scene.Tick(frames);

    public void Run(double seconds) => Tick((int)Math.Round(seconds / Frame));

    /// <summary>Runs until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time; whether it came.</summary>
    public bool RunUntil(Func<bool> done, double seconds)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (done()) return true;
            Tick();
        }
        return done();
    }

    /// <summary>Puts an object down somewhere and lets three frames run, so the volumes there notice it.</summary>
    public void Teleport(SceneObject obj, Vector3 at)
    {
        obj.Transform.Position = at;
        Tick(3);
    }

    public void PressKey(Key key) => Scene.PressKey(key);

    public IEnumerable<SceneObject> Tagged(string tag) => Track.SelfAndDescendants().Where(o => o.Tag == tag);

    public List<string> Errors => World.Log.Errors.ToList();

    public void Dispose() => Scene.Dispose();
}
