using System.Collections;
using RescueHero.Engine;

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
        StartRoutine(Shot());
    }

    private IEnumerator Shot()
    {
        yield return Wait.Seconds(FlyIn);
        forward = false;
        yield return Wait.Seconds(ToRobot);
        left = false;
        robot?.SetActive(true);
        yield return Wait.Seconds(ToLanding);
        landing?.SetActive(true);
        SceneObject.SetActive(false);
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
    /// <see cref="AmbulanceSpeed"/> × <see cref="FlyIn"/> units behind and above <paramref name="spot"/> (local to the parent) and
    /// flies down onto it; the camera stands off to the side; <paramref name="robot"/> (inactive) appears at the spot,
    /// then <paramref name="landing"/> (inactive; dust, a landing pose) when the robot touches down. Returns the shot's object, inactive:
    /// switch it on to play; it switches itself off when done.
    /// </summary>
    public static SceneObject Build(SceneObject parent, System.Numerics.Vector3 spot, SceneObject ambulance, SceneObject robot, SceneObject? landing = null)
    {
        var shot = parent.AddChild(new SceneObject("DivingCam"));
        shot.SetActive(false);
        var fly = shot.AddChild(ambulance);
        float run = AmbulanceSpeed * FlyIn;
        var path = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(0f, -0.35f, 1f));
        fly.Transform.LocalPosition = spot - path * run + new System.Numerics.Vector3(0f, 1.5f, 0f);
        fly.Transform.LocalRotation = Rotations.LookRotation(path, System.Numerics.Vector3.UnitY);
        shot.AddChild(robot);
        robot.Transform.LocalPosition = spot;
        robot.SetActive(false);
        if (landing is not null)
        {
            shot.AddChild(landing);
            landing.Transform.LocalPosition = spot;
            landing.SetActive(false);
        }
        var camera = shot.AddChild(new SceneObject("DiveCamera").With(new Camera { FieldOfView = 55f, ShadowDistance = 80f }));
        camera.Transform.LocalPosition = spot + new System.Numerics.Vector3(14f, 4f, -6f);
        camera.Transform.LookAt(shot.Transform.TransformPoint(fly.Transform.LocalPosition));
        shot.Add(new DivingCam { robot = robot, landing = landing, ambulance = fly.Transform, cam = camera.Transform });
        return shot;
    }
}
