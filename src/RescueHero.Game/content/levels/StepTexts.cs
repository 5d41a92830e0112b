/*
 * Supplies the objective line for each step of a rescue, as arrays indexed by the step counter.
 * Families whose wording depends on the patient are methods that build a new array per call; the
 * fixed ones are shared static arrays. An empty entry still takes up its index, so removing one
 * would shift the later texts onto the wrong steps.
 */
namespace RescueHero.Game.Content.Levels;

/// <summary>The step texts of the level rows by script family: one text per value of the step counter, from 0.</summary>
internal static class StepTexts
{
    /// <summary>
    /// Takes index 0 in the families that begin with a drive; OnFoot and HeartAttack leave that
    /// entry empty.
    /// </summary>
    private const string Drive = "Drive to the accident: follow the arrow and the route";
    private const string Board = "Walk to the driver's door and board: then drive to the hospital";

    /// <param name="animal">An animal is "it", a person "them".</param>
    public static string[] Standard(string who, bool animal = false) =>
    [
        Drive, $"Walk to {who} and examine {(animal ? "it" : "them")}", $"Lift {who} into your arms", "",
        $"Carry {(animal ? "it" : "them")} to the back of the vehicle and open the rear doors", $"Lay {who} on the stretcher", Board,
    ];

    /// <summary>
    /// Keeps the lift at index 2 and the carry at index 4, as Standard does.
    /// </summary>
    public static string[] OnFoot(string who) =>
    [
        "", $"Run to {who} and examine them: follow the arrow", $"Lift {who} into your arms", "",
        $"Carry {who} to the hospital: follow the arrow and the route", "", "",
    ];

    /// <summary>
    /// The second argument must bring its own preposition: "the cat" and "to the tree" give "Carry
    /// the cat to the tree: follow the arrow".
    /// </summary>
    public static string[] Carry(string who, string where) =>
        [Drive, $"Walk to {who} and lift it into your arms", "", $"Carry {who} {where}: follow the arrow"];

    /// <summary>
    /// Board stands twice so that counters 7 and 8 show the same text.
    /// </summary>
    public static readonly string[] Wreck =
    [
        Drive, "Walk to the wrecked car and pull at the jammed door", "It will not open: go to the back of the vehicle and open its rear doors",
        "Take the cutter", "Walk back to the car and cut the door open", "Lift the driver out",
        "Carry the driver to the back of the vehicle and lay them on the stretcher", Board, Board,
    ];

    /// <summary>
    /// The pumping at index 2 pushes the carry to index 5, one later than in OnFoot.
    /// </summary>
    public static readonly string[] HeartAttack =
    [
        "", "Run to the man and examine him: follow the arrow", "Hold the button to pump his heart until the bar is full",
        "His heart beats again: lift him into your arms", "", "Carry him to the hospital: follow the arrow and the route", "",
    ];

    /// <summary>
    /// Sixteen entries, 0 to 15: the two fires take 3 to 6, and the worker's part starts at 9.
    /// </summary>
    public static readonly string[] PetrolFire =
    [
        Drive, "Walk to the back of the vehicle and open its rear doors", "Take the extinguisher", "Walk to the first fire",
        "Hold the button to spray the fire until it is out", "Walk to the second fire", "Hold the button to spray the second fire",
        "", "", "The robot stows the extinguisher by itself: walk to the worker", "Examine the worker",
        "Hold the button to pump his heart until the bar is full", "Lift the worker into your arms", "",
        "Carry him to the back of the vehicle and lay him on the stretcher", Board,
    ];

    public static readonly string[] CarFire =
    [
        Drive, "Walk to the back of the vehicle and open its rear doors", "Take the extinguisher",
        "Walk to the burning car and hold the button to spray it until the fire is out", "", "",
        "The robot stows the extinguisher by itself: walk to the driver", "Lift the driver into your arms", "",
        "Carry the driver to the back of the vehicle and lay them on the stretcher", Board,
    ];

    /// <summary>
    /// The cones at 5 and 6 come between the fire and the worker.
    /// </summary>
    public static readonly string[] TowerFire =
    [
        Drive, "Walk to the back of the vehicle and open its rear doors", "Take the extinguisher", "Walk to the burning transformer",
        "Hold the button to spray the transformer until the fire is out", "Go back to the vehicle's rear and take the warning cones",
        "Place a cone at every glowing point around the site", "Walk to the worker and examine him", "Lift the worker into your arms", "",
        "Carry him to the back of the vehicle and lay him on the stretcher", Board,
    ];
}
