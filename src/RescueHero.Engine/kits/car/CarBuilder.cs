using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// Puts a drivable car together as a detached object tree, its origin on the ground between the
/// wheels: a rigid body with a box for the body, a <see cref="CarController"/>, four wheels named
/// "Wheel FL", "Wheel FR", "Wheel RL" and "Wheel RR" (each with a "Visual" child that the car moves)
/// and the "All Audio Sources" child with the engine, skid and indicator sounds. Content adds the
/// looks (meshes on the body and on each "Visual"). A car starts without control: it takes the keys
/// only once it is registered as the player's vehicle (or registers itself when it starts).
/// </summary>
public static class CarBuilder
{
    public static SceneObject Build(string name, CarSetup setup)
    {
        var car = new SceneObject(name);
        var g = 9.81f;
        var controller = new CarController
        {
            MaxSpeed = setup.MaxSpeed,
            Acceleration = setup.Acceleration,
            TurnSpeed = setup.TurnSpeed,
            Downforce = setup.Downforce,
            CameraDistance = setup.CameraDistance,
            CameraHeight = setup.CameraHeight,
            CameraLookAhead = setup.CameraLookAhead,
            CanControl = false,
        };
        if (!setup.SelfCentring) controller.LeaveTurnsToCarry();
        float omega = 2f * MathF.PI * controller.SuspensionFrequency;
        float restCompression = MathF.Min(g / (omega * omega), setup.SuspensionLength);
        // The top of each suspension sits where the wheel rests on the ground at the car's origin.
        float anchorHeight = setup.WheelRadius + setup.SuspensionLength - restCompression;

        car.Add(new Rigidbody
        {
            Mass = setup.Mass,
            Drag = 0.02f,
            AngularDrag = 0.8f,
            CenterOfMass = new Vector3(0f, setup.CentreOfMassHeight, 0f),
        });
        car.Add(new BoxCollider { Size = setup.BodySize, CornerRadius = setup.BodyCornerRadius, Center = new Vector3(0f, setup.GroundClearance + setup.BodySize.Y * 0.5f, 0f) });
        car.Add(controller);

        float x = setup.Track * 0.5f, z = setup.WheelBase * 0.5f;
        AddWheel(car, "Wheel FL", new Vector3(-x, anchorHeight, z), setup, front: true);
        AddWheel(car, "Wheel FR", new Vector3(x, anchorHeight, z), setup, front: true);
        AddWheel(car, "Wheel RL", new Vector3(-x, anchorHeight, -z), setup, front: false);
        AddWheel(car, "Wheel RR", new Vector3(x, anchorHeight, -z), setup, front: false);
        return car;
    }

    private static void AddWheel(SceneObject car, string name, Vector3 at, CarSetup setup, bool front)
    {
        var wheel = car.AddChild(new SceneObject(name));
        wheel.Transform.LocalPosition = at;
        var visual = wheel.AddChild(new SceneObject("Visual"));
        visual.Transform.LocalPosition = new Vector3(0f, -(setup.SuspensionLength), 0f);
        wheel.Add(new CarWheel
        {
            Radius = setup.WheelRadius,
            SuspensionLength = setup.SuspensionLength,
            Steers = front,
            Drives = front ? setup.FrontDrive : setup.RearDrive,
            Handbrake = !front,
            Visual = visual.Transform,
        });
    }
}
