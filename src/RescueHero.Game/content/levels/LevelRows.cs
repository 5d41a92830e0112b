namespace RescueHero.Game.Content.Levels;

/// <summary>
/// The twenty mission levels as data: city levels 0..9, jungle levels 10..19, in the mission controller's
/// order. Each row is what the level tells the player and how long it gives them.
/// </summary>
public static class LevelRows
{
    /// <param name="Steps">The step texts, one per value of the step counter.</param>
    /// <param name="Timer">Time limit in seconds from the start of play.</param>
    public sealed record Row(string Name, string Instruction, string[] Steps, float Timer);

    private static readonly string[] DriveThere = ["Drive to the accident: follow the arrow"];
    private static readonly string[] WalkThere = ["", "Run to the patient: follow the arrow"];

    public static readonly Row[] All =
    [
        new("Gorilla attack", "A gorilla has smashed a car at the junction and the driver is trapped. Drive there fast!", DriveThere, 300f),
        new("Heart attack", "A man has collapsed in the park. Run to him and save his heart!", WalkThere, 240f),
        new("Petrol station fire", "The petrol station is on fire and a worker is hurt. Take the extinguisher and go!", DriveThere, 360f),
        new("Jogger shot", "A jogger has been shot on the riverside path. Get to him on foot!", WalkThere, 240f),
        new("Lost tyre", "A lorry lost a tyre on the east avenue and a passenger was thrown out. Hurry!", DriveThere, 300f),
        new("Shoot-out", "A shoot-out has left a car burning on the north street. Put out the fire and help!", DriveThere, 330f),
        new("Window cleaner", "A window cleaner has fallen from a block of flats. Run to him!", WalkThere, 240f),
        new("Cyclist hit", "A cyclist was hit at the zebra crossing. Drive there and help!", DriveThere, 300f),
        new("Two cars collide", "Two cars have collided at the junction. A driver needs you!", DriveThere, 300f),
        new("Tower fire", "Sparks at the tower's transformer! A worker fell and the transformer burns. Go!", DriveThere, 420f),
        new("Dog hit", "A dog was hit by a truck on the village road. Drive there and save it!", DriveThere, 300f),
        new("Crocodile hit", "A crocodile was hit crossing the river road. Go and help it!", DriveThere, 300f),
        new("Bear hit", "A bear was hit at the forest edge. Drive there carefully!", DriveThere, 300f),
        new("Dog bite", "A stray dog has bitten a farmer in the field. Hurry to him!", DriveThere, 300f),
        new("Tiger and lion", "A tiger and a lion have fought in the clearing. The lion is hurt!", DriveThere, 330f),
        new("Sheep fall", "A sheep stuck on a ledge has fallen. Drive there and carry it to safety!", DriveThere, 330f),
        new("Gazelle", "A tiger brought down a gazelle on the grassland. Save it!", DriveThere, 330f),
        new("Poachers", "Poachers shot a deer on the jungle river bank. Get there and carry it out!", DriveThere, 360f),
        new("Elephant charge", "A charging elephant scattered the villagers. One of them is hurt!", DriveThere, 300f),
        new("Missile strike", "Missiles have struck the village huts. Find the injured villager!", DriveThere, 300f),
    ];
}
