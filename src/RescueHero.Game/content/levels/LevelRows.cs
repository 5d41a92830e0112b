/*
 * Gathers twenty rows of player text and time limits. A row's step texts come either from a method
 * that puts the victim's name into the wording of a rescue family, or from a fixed list written
 * for one particular level; the table at the end joins them to a name, an instruction and a limit.
 * A step text is found by its position, so each list has to match its step counter entry for
 * entry. Static fields initialise from top to bottom, so the fixed lists must stay above the table
 * that reads them.
 */
namespace RescueHero.Game.Content.Levels;

/// <summary>
/// The twenty mission levels as data: city levels 0..9, jungle levels 10..19, in the mission controller's
/// order. Each row is what the level tells the player and how long it gives them.
/// </summary>
public static class LevelRows
{
    /// <param name="Steps">The step texts, one per value of the step counter.</param>
    /// <param name="Timer">Time limit in seconds from the start of play: a clean run by the bot plus about 40 %, to 10 s.</param>
    public sealed record Row(string Name, string Instruction, string[] Steps, float Timer);

    /// <summary>
    /// Entry 0 of the six lists that start with a drive; OnFoot and HeartAttack do without it. A
    /// new wording here reaches all six.
    /// </summary>
    private const string Drive = "Drive to the accident: follow the arrow and the route";
    /// <summary>
    /// Last entry of the lists that end with a drive to the hospital. Carry has no use for it,
    /// since its final text already takes the animal to its destination on foot.
    /// </summary>
    private const string Board = "Walk to the driver's door and board: then drive to the hospital";

    // One step text per value of the step counter, from 0, by script family.
    // An animal is "it", a person "them".
    private static string[] Standard(string who, bool animal = false) =>
    [
        Drive, $"Walk to {who} and examine {(animal ? "it" : "them")}", $"Lift {who} into your arms", "",
        $"Carry {(animal ? "it" : "them")} to the back of the vehicle and open the rear doors", $"Lay {who} on the stretcher", Board,
    ];

    /// <summary>
    /// The name is set into the middle of a sentence, so it is passed with its article and in lower
    /// case: "the jogger" gives "Run to the jogger and examine them: follow the arrow" at entry 1.
    /// The lift stays at 2 and the carrying at 4, as in Standard.
    /// </summary>
    private static string[] OnFoot(string who) =>
    [
        "", $"Run to {who} and examine them: follow the arrow", $"Lift {who} into your arms", "",
        $"Carry {who} to the hospital: follow the arrow and the route", "", "",
    ];

    /// <summary>
    /// The second argument follows the name directly, so it must read as a direction: "the sheep"
    /// and "to the safe meadow" give "Carry the sheep to the safe meadow: follow the arrow" at
    /// entry 3. The wording says "it", which suits animals only.
    /// </summary>
    private static string[] Carry(string who, string where) =>
        [Drive, $"Walk to {who} and lift it into your arms", "", $"Carry {who} {where}: follow the arrow"];

    /// <summary>
    /// Nine entries, 0 to 8. The boarding text stands at both 7 and 8, so the prompt stays the same
    /// while the counter moves between them; removing one would leave value 8 without an entry.
    /// </summary>
    private static readonly string[] Wreck =
    [
        Drive, "Walk to the wrecked car and pull at the jammed door", "It will not open: go to the vehicle's side door and open it",
        "Take the cutter", "Walk back to the car and cut the door open", "Lift the driver out",
        "Carry the driver to the back of the vehicle and lay them on the stretcher", Board, Board,
    ];

    /// <summary>
    /// Pumping the heart takes entry 2, which moves the lift to 3 and the carrying to 5, one later
    /// than in OnFoot.
    /// </summary>
    private static readonly string[] HeartAttack =
    [
        "", "Run to the man and examine him: follow the arrow", "Hold the button to pump his heart until the bar is full",
        "His heart beats again: lift him into your arms", "", "Carry him to the hospital: follow the arrow and the route", "",
    ];

    /// <summary>
    /// Sixteen entries, 0 to 15. Each fire has its own pair, walk then spray (3 and 4, 5 and 6),
    /// and the worker's part runs from 9, with the heart pumping at 11.
    /// </summary>
    private static readonly string[] PetrolFire =
    [
        Drive, "Walk to the vehicle's side door and open it", "Take the extinguisher", "Walk to the first fire",
        "Hold the button to spray the fire until it is out", "Walk to the second fire", "Hold the button to spray the second fire",
        "", "", "Put the extinguisher down and walk to the worker", "Examine the worker",
        "Hold the button to pump his heart until the bar is full", "Lift the worker into your arms", "",
        "Carry him to the back of the vehicle and lay him on the stretcher", Board,
    ];

    /// <summary>
    /// Walking to the fire and spraying it share entry 3, where PetrolFire splits them into 3 and
    /// 4, so step numbers cannot be carried over from one list to the other.
    /// </summary>
    private static readonly string[] CarFire =
    [
        Drive, "Walk to the vehicle's side door and open it", "Take the extinguisher",
        "Walk to the burning car and hold the button to spray it until the fire is out", "", "",
        "Put the extinguisher down and walk to the driver", "Lift the driver into your arms", "",
        "Carry the driver to the back of the vehicle and lay them on the stretcher", Board,
    ];

    /// <summary>
    /// One text, entry 6, covers the placing of all the cones. It gives no number, so it still
    /// reads correctly if the number of points changes.
    /// </summary>
    private static readonly string[] TowerFire =
    [
        Drive, "Walk to the vehicle's side door and open it", "Take the extinguisher", "Walk to the burning transformer",
        "Hold the button to spray the transformer until the fire is out", "Go back to the side door and take the warning cones",
        "Place a cone at every glowing point around the site", "Walk to the worker and examine him", "Lift the worker into your arms", "",
        "Carry him to the back of the vehicle and lay him on the stretcher", Board,
    ];

    /// <summary>
    /// A row carries no index of its own: its position is the level number, so a row inserted in
    /// the middle renumbers all those after it. The animal flag follows the patient, not the story:
    /// the dog at 10 gets "examine it", while the farmer bitten by a dog at 13 gets "examine them".
    /// </summary>
    public static readonly Row[] All =
    [
        new("Gorilla attack", "A gorilla has smashed a car at the junction and the driver is trapped. Drive there fast!", Wreck, 160f),
        new("Heart attack", "A man has collapsed in the park. Run to him and save his heart!", HeartAttack, 120f),
        new("Petrol station fire", "The petrol station is on fire and a worker is hurt. Take the extinguisher and go!", PetrolFire, 240f),
        new("Jogger shot", "A jogger has been shot on the riverside path. Get to him on foot!", OnFoot("the jogger"), 100f),
        new("Lost tyre", "A lorry lost a tyre on the east avenue and a passenger was thrown out. Hurry!", Standard("the passenger"), 160f),
        new("Shoot-out", "A shoot-out has left a car burning on the north street. Put out the fire and help!", CarFire, 180f),
        new("Window cleaner", "A window cleaner has fallen from a block of flats. Run to him!", OnFoot("the window cleaner"), 90f),
        new("Cyclist hit", "A cyclist was hit at the zebra crossing. Drive there and help!", Standard("the cyclist"), 130f),
        new("Two cars collide", "Two cars have collided at the junction. A driver needs you!", Standard("the driver"), 120f),
        new("Tower fire", "Sparks at the tower's transformer! A worker fell and the transformer burns. Go!", TowerFire, 190f),
        new("Dog hit", "A dog was hit by a truck on the village road. Drive there and save it!", Standard("the dog", animal: true), 110f),
        new("Crocodile hit", "A crocodile was hit crossing the river road. Go and help it!", Standard("the crocodile", animal: true), 130f),
        new("Bear hit", "A bear was hit at the forest edge. Drive there carefully!", Standard("the bear", animal: true), 140f),
        new("Dog bite", "A stray dog has bitten a farmer in the field. Hurry to him!", Standard("the farmer"), 130f),
        new("Tiger and lion", "A tiger and a lion have fought in the clearing. The lion is hurt!", Standard("the lion", animal: true), 140f),
        new("Sheep fall", "A sheep stuck on a ledge has fallen. Drive there and carry it to safety!", Carry("the sheep", "to the safe meadow"), 70f),
        new("Gazelle", "A tiger brought down a gazelle on the grassland. Save it!", Standard("the gazelle", animal: true), 140f),
        new("Poachers", "Poachers shot a deer on the jungle river bank. Get there and carry it out!", Carry("the deer", "away from the poachers"), 70f),
        new("Elephant charge", "A charging elephant scattered the villagers. One of them is hurt!", Standard("the villager"), 100f),
        new("Missile strike", "Missiles have struck the village huts. Find the injured villager!", Standard("the villager"), 120f),
    ];
}
