using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Levels;
using RescueHero.Game.Core;

namespace RescueHero.Game.Stunt;

// Level set-up and the opening of a stunt level: the track is loaded by name, robot, car and end
// point are placed, and the level opens with a dive-in, a car choice, the robot on foot or the
// robot already in the car.
public sealed partial class StuntGameManager
{
    /// <summary>The row of the level being played: its track, clock and opening.</summary>
    public StuntLevel Row => StuntLevels.All[currentLevel];

    protected override void OnStart()
    {
        HideControlles();
        World!.Time.Scale = 1f;
        var prefs = World.Prefs;
        currentLevel = Progress.Read(prefs, PrefsKeys.CurrentLevel3);
        mainCar = cars[Progress.Read(prefs, PrefsKeys.CurrentStuntCar, cars.Count)];
        respawnPosition = carPos[currentLevel];
        var track = World.Resources.Load(Row.ResourceName)
                    ?? throw new InvalidOperationException($"no track resource for stunt level {currentLevel}");
        lvl = Instantiate(track, track.Transform.Position, track.Transform.Rotation);
        soundCounter = currentLevel;
        sounds[currentLevel].SetActive(true);
        robot!.Transform.LocalScale = Vector3.One;
        if (Row.Opening == StuntOpening.DiveIn)
        {
            diving!.SetActive(true);
            return;
        }
        StartGame();
    }

    public void StartGame()
    {
        landing!.SetActive(false);
        PlaceAt(robot!, roboPos[0]);
        PlaceAt(mainCar!, carPos[currentLevel]);
        PlaceAt(endPoint!, endPointPos[currentLevel]);
        if (Row.Opening == StuntOpening.InCar)
        {
            TransformIntoCar();
            return;
        }
        if (Row.Cars is { } choice) OfferCars(choice.Second, choice.Third);
        robot!.SetActive(true);
        OnRoboControlles();
    }

    private void OfferCars(ExtraCar second, ExtraCar third)
    {
        drivingCar2 = Pick(second);
        car2Pos = carPos[second.Spot];
        PlaceAt(drivingCar2, car2Pos);
        drivingCar2.SetActive(true);

        drivingCar3 = Pick(third);
        car3Pos = carPos[third.Spot];
        PlaceAt(drivingCar3, car3Pos);
        drivingCar3.SetActive(true);

        blockCollider!.SetActive(true);
        pickCarText!.SetActive(true);
        // A car is chosen by walking up to it here, not on the disc.
        foreach (var controls in roboControlles) controls.FindChild(Content.Stunt.StuntHud.TakeCarTextName)?.SetActive(false);
        mainCar!.SetActive(true);
    }

    /// <summary>The first car of the pair, or the other one when the first is the player's own.</summary>
    private SceneObject Pick(ExtraCar extra) => cars[extra.Index] == mainCar ? cars[extra.IndexIfOwn] : cars[extra.Index];

    private static void PlaceAt(SceneObject obj, Transform pose)
    {
        obj.Transform.Position = pose.Position;
        obj.Transform.Rotation = pose.Rotation;
    }
}
