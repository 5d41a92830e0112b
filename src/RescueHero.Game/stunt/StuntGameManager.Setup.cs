using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Core;

namespace RescueHero.Game.Stunt;

// Level set-up and the opening of a stunt level: the track is loaded by name, robot, car and end
// point are placed, and the level opens with a dive-in, a car choice, the robot on foot or the
// robot already in the car.
public sealed partial class StuntGameManager
{
    /// <summary>The prefix of the track resources: "Level" and the level number.</summary>
    public const string TrackResourcePrefix = "Level";

    /// <summary>Where the cars of a car-choice level come from: two pairs of indices into <see cref="cars"/> and their parking spots in <see cref="carPos"/>.</summary>
    private readonly record struct ExtraCar(int Index, int IndexIfOwn, int Spot);

    private static readonly Dictionary<int, (ExtraCar Car2, ExtraCar Car3)> CarChoice = new()
    {
        [1] = (new(1, 0, 10), new(2, 3, 4)),
        [4] = (new(3, 0, 10), new(4, 5, 1)),
        [8] = (new(5, 0, 10), new(6, 7, 4)),
    };

    /// <summary>The parking spots (entries of <see cref="carPos"/>) of the two extra cars of a car-choice level; null for other levels.</summary>
    public static (int Car2Spot, int Car3Spot)? ParkingSpots(int level) =>
        CarChoice.TryGetValue(level, out var c) ? (c.Car2.Spot, c.Car3.Spot) : null;

    public static bool IsDiveInLevel(int level) => level is 0 or 3 or 6 or 7;
    public static bool IsCarChoiceLevel(int level) => CarChoice.ContainsKey(level);
    public static bool IsInCarLevel(int level) => level is 2 or 5 or 9;

    protected override void OnStart()
    {
        HideControlles();
        World!.Time.Scale = 1f;
        var prefs = World.Prefs;
        currentLevel = Progress.Read(prefs, PrefsKeys.CurrentLevel3);
        mainCar = cars[Progress.Read(prefs, PrefsKeys.CurrentStuntCar, cars.Count)];
        respawnPosition = carPos[currentLevel];
        var track = World.Resources.Load(TrackResourcePrefix + currentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture))
                    ?? throw new InvalidOperationException($"no track resource for stunt level {currentLevel}");
        lvl = Instantiate(track, track.Transform.Position, track.Transform.Rotation);
        soundCounter = currentLevel;
        sounds[currentLevel].SetActive(true);
        robot!.Transform.LocalScale = Vector3.One;
        if (IsDiveInLevel(currentLevel))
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
        if (IsInCarLevel(currentLevel))
        {
            TransformIntoCar();
            return;
        }
        if (CarChoice.TryGetValue(currentLevel, out var choice)) OfferCars(choice.Car2, choice.Car3);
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
