using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Scenes;

namespace RescueHero.Game.Scenes.Jungle;

/// <summary>
/// The dive-in shot: the ambulance flies in along its forward axis for 4 s while the camera drifts left
/// watching the robot's spot; the robot appears, 2 s later its landing plays and the shot's own object
/// switches off. <see cref="Build"/> makes a ready shot for any scene that wants one.
/// </summary>
public sealed class DivingCam : Behaviour
{
    public const float AmbulanceSpeed = 13f, CameraSpeed = 2.7f, FlyIn = 4f, ToRobot = 2f, ToLanding = 2f;

    public SceneObject? robot;
    public SceneObject? landing;
    public Transform? ambulance;
    public Transform? cam;
    public bool forward;
    public bool left;

    protected override void OnStart()
    {
        forward = true;
        left = true;
        StartRoutine(Timetable.Run(
        [
            (FlyIn, () => forward = false),
            (ToRobot, () =>
            {
                left = false;
                robot?.SetActive(true);
            }),
            (ToLanding, () =>
            {
                landing?.SetActive(true);
                SceneObject.SetActive(false);
            }),
        ]));
    }

    protected override void FrameStep()
    {
        float dt = Time.DeltaTime;
        if (forward && ambulance is not null) CameraMoves.Slide(ambulance, CameraMoves.Forward, AmbulanceSpeed, dt);
        if (left && cam is not null)
        {
            CameraMoves.Slide(cam, CameraMoves.Left, CameraSpeed, dt);
            CameraMoves.Look(cam, robot?.Transform);
        }
    }

    /// <summary>Total length of the shot in scaled seconds, until its object switches off.</summary>
    public const float Length = FlyIn + ToRobot + ToLanding;

    /// <summary>
    /// A dive-in shot under <paramref name="parent"/>: <paramref name="ambulance"/> (a model facing +z) starts
    /// <see cref="AmbulanceSpeed"/> × <see cref="FlyIn"/> units back along a shallow dive onto <paramref name="spot"/>
    /// (in the parent's frame) and flies down to it, watched by a camera off to the side; <paramref name="robot"/> appears
    /// at the spot. Set the returned shot's <see cref="landing"/> to what comes on when the robot is down (its landing,
    /// the next stage of a scene). The shot's object is inactive: switch it on to play; it switches itself off when done.
    /// </summary>
    public static DivingCam Build(SceneObject parent, Vector3 spot, SceneObject ambulance, SceneObject robot)
    {
        var shot = parent.AddChild(new SceneObject("DivingCam"));
        shot.SetActive(false);
        var path = Vector3.Normalize(new Vector3(0f, -0.3f, 1f));
        var fly = shot.AddChild(ambulance);
        fly.Transform.LocalPosition = spot - path * (AmbulanceSpeed * FlyIn) + new Vector3(0f, 1.2f, 0f);
        fly.Transform.LocalRotation = Rotations.LookRotation(path, Vector3.UnitY);
        shot.AddChild(robot);
        robot.Transform.LocalPosition = spot;
        robot.SetActive(false);
        var camera = shot.AddChild(new SceneObject("DiveCamera").With(new Camera { FieldOfView = 55f, ShadowDistance = 80f }));
        camera.Transform.LocalPosition = spot + new Vector3(12f, 3f, -14f);
        camera.Transform.LocalRotation = Rotations.LookRotation(fly.Transform.LocalPosition + path * 26f - camera.Transform.LocalPosition, Vector3.UnitY);
        return shot.Add(new DivingCam { robot = robot, ambulance = fly.Transform, cam = camera.Transform });
    }
}
