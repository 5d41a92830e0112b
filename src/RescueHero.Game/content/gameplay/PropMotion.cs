using System.Numerics;
using RescueHero.Engine;
using static RescueHero.Engine.AnimatorCondition;

namespace RescueHero.Game.Content.Gameplay;

/// <summary>
/// Animators for props that move between two local poses on one bool: a door that swings open on
/// "Open", a stretcher that slides out on "Straticher", a jammed car door that opens on "OpenDoor".
/// While the bool is true the prop goes to its second pose, and back when it turns false.
/// </summary>
public static class PropMotion
{
    public readonly record struct Pose(Vector3 Position, Vector3 Euler);

    private const string Rest = "Rest", Out = "Out", Back = "Back";

    public static Animator Between(string parameter, Pose rest, Pose moved, float seconds)
    {
        var layer = new AnimatorLayer("Base") { DefaultState = Rest };
        layer.States.Add(State(Rest, seconds, rest, rest));
        layer.States.Add(State(Out, seconds, rest, moved));
        layer.States.Add(State(Back, seconds, moved, rest));
        layer.Transitions.Add(new AnimatorTransition(Rest, Out, True(parameter)));
        layer.Transitions.Add(new AnimatorTransition(Back, Out, True(parameter)));
        layer.Transitions.Add(new AnimatorTransition(Out, Back, False(parameter)));
        var controller = new AnimatorController();
        controller.Parameters.Add(AnimatorParameter.Bool(parameter));
        controller.Layers.Add(layer);
        return new Animator { Controller = controller };
    }

    /// <summary>A swing about the object's own pivot by <paramref name="yaw"/> degrees.</summary>
    public static Animator Swing(string parameter, Vector3 at, float yaw, float seconds = 0.8f) =>
        Between(parameter, new Pose(at, Vector3.Zero), new Pose(at, new Vector3(0f, yaw, 0f)), seconds);

    /// <summary>A slide from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Animator Slide(string parameter, Vector3 from, Vector3 to, float seconds) =>
        Between(parameter, new Pose(from, Vector3.Zero), new Pose(to, Vector3.Zero), seconds);

    private static AnimatorState State(string name, float seconds, Pose from, Pose to) => new(name)
    {
        Length = seconds,
        Tracks =
        [
            new KeyframeTrack("", [new PositionKey(0f, from.Position), new PositionKey(seconds, to.Position)],
                [RotationKey.Euler(0f, from.Euler), RotationKey.Euler(seconds, to.Euler)]),
        ],
    };
}
