/*
 * Fills a given world with scenery, three controllable characters and their cameras, a minimap and
 * on-screen controls, and returns the behaviour that switches between them. Build works in order
 * of dependence: the deck needs the ramp's end, cameras need their targets, and the HUD buttons
 * need the robot and flyer they call. It leaves the car as the starting choice, with its camera
 * active and the robot's and flyer's cameras and control groups inactive. KitsPlaygroundControls
 * receives references to all of these, so anything replaced here must be passed on there too.
 */
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;

namespace RescueHero.Bench;

/// <summary>
/// A try-out scene for the kits: flat ground with a ramp onto a deck and a jump, a drivable
/// ambulance (and a parked stunt car), the robot on foot, a flying vehicle and a minimap with
/// markers. Keys: 1 car, 2 robot, 3 flyer (see <see cref="KitsPlaygroundControls"/>).
/// </summary>
public static class KitsPlayground
{
    /// <summary>
    /// The ground is centred on the origin, so it reaches 200 in each direction.
    /// </summary>
    public const float GroundSize = 400f;

    /// <summary>
    /// These materials are static and shared by every object built from them, so changing one
    /// recolours them all. Several also lend their BaseColor to map icons and markers.
    /// </summary>
    private static readonly Material Grass = new("Grass", new Color(0.45f, 0.7f, 0.35f));
    private static readonly Material Concrete = new("Concrete", new Color(0.72f, 0.72f, 0.75f));
    private static readonly Material Stripe = new("Stripe", new Color(0.95f, 0.8f, 0.2f));
    private static readonly Material White = new("White", new Color(0.96f, 0.96f, 0.98f));
    private static readonly Material Red = new("Red", new Color(0.85f, 0.15f, 0.15f));
    private static readonly Material Orange = new("Orange", new Color(0.95f, 0.5f, 0.1f));
    private static readonly Material Dark = new("Tyre", new Color(0.12f, 0.12f, 0.14f));
    private static readonly Material Glass = new("Glass", new Color(0.35f, 0.55f, 0.75f));
    private static readonly Material RobotBlue = new("Robot", new Color(0.2f, 0.45f, 0.9f));
    private static readonly Material Steel = new("Steel", new Color(0.6f, 0.62f, 0.66f));

    /// <summary>Builds the scene into <paramref name="world"/>; returns the controls behaviour.</summary>
    public static KitsPlaygroundControls Build(World world)
    {
        world.Add(new SceneObject("Sun").With(new Light { Intensity = 1.1f })).Transform.Rotation = Rotations.FromEuler(50f, -35f, 0f);

        // One unit thick and centred at -0.5, so the top face lies at y 0, the height every other
        // placement here is measured from.
        Solid(world, "Ground", new Vector3(GroundSize, 1f, GroundSize), new Vector3(0f, -0.5f, 0f), 0f, Grass);
        // Seventeen marks from z -160 to 160. Each is 0.02 high and centred at 0.01, so it rests
        // on the ground.
        for (int i = -8; i <= 8; i++)
            Static(world, "Lane Mark", new Vector3(0.3f, 0.02f, 4f), new Vector3(-10f, 0.01f, i * 20f), Stripe);
        // A rise of 14 degrees over 16 gives a top at about y 3.87 and z 35.52.
        var (deckTop, deckStart) = Ramp(world, "Ramp", new Vector3(0f, 0f, 20f), 14f, 16f, Concrete);
        // The deck takes its height and near edge from the ramp, so the two meet without a step.
        // Its centre is half its length of 40 past that edge, and half its height up, which makes
        // it solid to the ground.
        Solid(world, "Deck", new Vector3(8f, deckTop, 40f), new Vector3(0f, deckTop * 0.5f, deckStart + 20f), 0f, Concrete);
        // The returned edge isn't used, because nothing follows the jump: cars leave it at a
        // height of about 4.3.
        Ramp(world, "Jump", new Vector3(30f, 0f, 10f), 18f, 14f, Orange);
        for (int i = 0; i < 6; i++)
            Solid(world, "Pillar", new Vector3(1.2f, 3f, 1.2f), new Vector3(-40f + i * 6f, 1.5f, 60f), 0f, Red);

        // Placed at x 0 facing +Z, in line with the ramp, so driving straight on leads up to the
        // deck.
        var ambulance = world.Add(Car("Ambulance", CarSetup.Ambulance, White, Red, new Vector3(0f, 0f, -20f)));
        var stunt = world.Add(Car("Stunt Car", CarSetup.Stunt, Orange, Dark, new Vector3(8f, 0f, -20f)));
        // Both cars come from the same builder, so control is switched off here to keep the stunt
        // car parked while the ambulance is driven.
        stunt.GetComponent<CarController>()!.CanControl = false;

        var chase = world.Add(new SceneObject("Chase Camera").With(new Camera()).With(new CarChaseCamera()));
        chase.GetComponent<CarChaseCamera>()!.SetTarget(ambulance);

        var robot = world.Add(Robot(new Vector3(-8f, 0f, -12f)));
        var robotCamera = world.Add(new SceneObject("Robot Camera").With(new Camera())
            .With(new OrbitCamera { Target = robot.Transform, HorizontalAngle = 0f, VerticalAngle = -20f }));
        // Only one of the three cameras starts active, the one that follows the ambulance.
        robotCamera.SetActive(false);
        // The robot gets its camera after both exist, since the camera in turn needs the robot's
        // transform as its target.
        robot.GetComponent<ThirdPersonController>()!.CameraTransform = robotCamera.Transform;

        var flyer = world.Add(Flyer(new Vector3(-20f, 6f, 0f)));
        // Unlike the robot's, this orbit camera has its input off, so it doesn't respond to the
        // player while the flyer is steered.
        var flyerCamera = world.Add(new SceneObject("Flyer Camera").With(new Camera())
            .With(new OrbitCamera { Target = flyer.Transform, Distance = 13f, TargetHeight = 1.5f, VerticalAngle = -15f, InputEnabled = false }));
        flyerCamera.SetActive(false);

        Marker(world, "Ramp Marker", "ramp", Stripe.BaseColor, new Vector3(0f, 0f, 28f));
        Marker(world, "Jump Marker", "jump", Orange.BaseColor, new Vector3(30f, 0f, 16f));
        // Stands beyond the ground's edge and about 318 from the ambulance, far outside the
        // minimap's radius of 70, whereas the ramp and jump markers start within it.
        Marker(world, "Hospital", "hospital", Red.BaseColor, new Vector3(-150f, 0f, 260f));
        var minimap = world.Add(new SceneObject("Minimap").With(new MinimapController { Target = ambulance.Transform, WorldRadius = 70f }));

        var hud = Hud(world, robot, flyer);
        // GetComponent looks for exactly these component types, so the builders below must go on
        // adding them.
        var controls = new KitsPlaygroundControls
        {
            Car = ambulance.GetComponent<CarController>(),
            ChaseCamera = chase,
            Robot = robot.GetComponent<ThirdPersonController>(),
            RobotCamera = robotCamera,
            Flyer = flyer.GetComponent<FlightController>(),
            FlyerCamera = flyerCamera,
            Minimap = minimap.GetComponent<MinimapController>(),
            CarHud = hud.Car,
            RobotHud = hud.Robot,
            FlyerHud = hud.Flyer,
            Help = hud.Help,
        };
        world.Add(new SceneObject("Playground").With(controls));
        // Only the ambulance is registered as the player's vehicle, and this needs the car already
        // built and in the world.
        world.Cars.RegisterPlayerVehicle(ambulance.GetComponent<CarController>()!);
        return controls;
    }

    // ----- scenery -----

    private static SceneObject Static(World world, string name, Vector3 size, Vector3 centre, Material material)
    {
        // Has no collider, so cars drive straight over it, and casts no shadow.
        var obj = new SceneObject(name).With(new MeshRenderer { Mesh = Mesh.Box, Material = material, Static = true, CastShadows = false });
        obj.Transform.Position = centre;
        obj.Transform.LocalScale = size;
        return world.Add(obj);
    }

    /// <summary>A box the cars and the robot stand on; its collider takes its size from the object's scale.</summary>
    private static SceneObject Solid(World world, string name, Vector3 size, Vector3 centre, float pitch, Material material)
    {
        // The collider is one unit on each side and grows with the object's scale, as the mesh
        // does. Giving it the real size as well would apply the size twice.
        var obj = new SceneObject(name)
            .With(new MeshRenderer { Mesh = Mesh.Box, Material = material, Static = true })
            .With(new BoxCollider { Size = Vector3.One });
        obj.Transform.SetPositionAndRotation(centre, Rotations.FromEuler(pitch, 0f, 0f));
        obj.Transform.LocalScale = size;
        return world.Add(obj);
    }

    /// <summary>A slab rising along +Z from <paramref name="foot"/>; returns the height and z of its top edge.</summary>
    private static (float Top, float EndZ) Ramp(World world, string name, Vector3 foot, float degrees, float length, Material material)
    {
        const float thickness = 0.6f;
        // The trigonometric functions take radians, while Solid takes its pitch in degrees.
        float a = degrees * Rotations.Deg2Rad;
        var normal = new Vector3(0f, MathF.Cos(a), -MathF.Sin(a));
        // The midpoint of the sloping top face, half the length up the slope from the foot. For
        // the 14 degree ramp that is about y 1.94, z 27.76.
        var surface = foot + new Vector3(0f, length * 0.5f * MathF.Sin(a), length * 0.5f * MathF.Cos(a));
        // The box is placed by its centre, so it moves half its thickness down along the normal to
        // bring the top face through the foot. The lower end then sinks into the ground and leaves
        // no step. The pitch is negative because a positive one would tip the +Z end downwards.
        Solid(world, name, new Vector3(8f, thickness, length), surface - normal * (thickness * 0.5f), -degrees, material);
        return (length * MathF.Sin(a), foot.Z + length * MathF.Cos(a));
    }

    /// <summary>
    /// Carries no mesh, so it shows only where map markers are drawn.
    /// </summary>
    private static void Marker(World world, string name, string icon, Color color, Vector3 at)
    {
        var obj = world.Add(new SceneObject(name).With(new MapMarker { IconName = icon, Color = color }));
        obj.Transform.Position = at;
    }

    // ----- vehicles and the robot -----

    private static SceneObject Car(string name, CarSetup setup, Material paint, Material trim, Vector3 at)
    {
        var car = CarBuilder.Build(name, setup);
        car.Transform.Position = at;
        var body = setup.BodySize;
        // Heights are counted from the underside of the body. The body fills the lower 70 per cent
        // and the cabin the upper 30, so their centres at 0.35 and 0.85 make them meet exactly.
        float bottom = setup.GroundClearance;
        Part(car, "Body", Mesh.Box, paint, new Vector3(0f, bottom + body.Y * 0.35f, 0f), new Vector3(body.X, body.Y * 0.7f, body.Z));
        Part(car, "Cabin", Mesh.Box, Glass, new Vector3(0f, bottom + body.Y * 0.85f, body.Z * 0.12f), new Vector3(body.X * 0.9f, body.Y * 0.3f, body.Z * 0.5f));
        // Is 0.02 wider than the body, so it stands out 0.01 on each side instead of sharing the
        // body's faces.
        Part(car, "Stripe", Mesh.Box, trim, new Vector3(0f, bottom + body.Y * 0.45f, 0f), new Vector3(body.X + 0.02f, 0.2f, body.Z * 0.9f));
        Part(car, "Light Bar", Mesh.Box, trim, new Vector3(0f, bottom + body.Y + 0.08f, body.Z * 0.2f), new Vector3(body.X * 0.5f, 0.16f, 0.3f));
        foreach (var wheel in car.GetComponentsInChildren<CarWheel>(includeInactive: true))
        {
            // Hung under the wheel's visual so that it follows that object's motion. Visual must
            // already be set on every wheel, inactive ones included. The width and depth are the
            // wheel's diameter.
            var tyre = Part(wheel.Visual!.SceneObject, "Tyre", Mesh.Cylinder, Dark, Vector3.Zero, new Vector3(wheel.Radius * 2f, 0.35f, wheel.Radius * 2f));
            // The cylinder's axis is Y; a quarter turn about Z lays it along X, the car's axle.
            tyre.Transform.LocalRotation = Rotations.AxisAngle(Vector3.UnitZ, 90f);
        }
        car.Add(new MapIconItem { IconName = "car", Color = paint.BaseColor, TurnsWithObject = true });
        return car;
    }

    private static SceneObject Robot(Vector3 at)
    {
        var robot = new SceneObject("Robot") { Tag = "Player" };
        // A centre at half the height puts the robot's origin at its feet, so it can be placed at
        // ground level.
        robot.Add(new CharacterController { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        robot.Add(new ThirdPersonController());
        robot.Add(new MapIconItem { IconName = "robot", Color = RobotBlue.BaseColor, TurnsWithObject = true });
        Part(robot, "Body", Mesh.Capsule, RobotBlue, new Vector3(0f, 0.8f, 0f), new Vector3(0.7f, 0.55f, 0.5f));
        Part(robot, "Head", Mesh.Sphere, Steel, new Vector3(0f, 1.6f, 0f), new Vector3(0.45f));
        // Sits on the +Z side of the head and so shows which way the robot faces.
        Part(robot, "Visor", Mesh.Box, Glass, new Vector3(0f, 1.62f, 0.2f), new Vector3(0.35f, 0.12f, 0.1f));
        robot.Transform.Position = at;
        return robot;
    }

    private static SceneObject Flyer(Vector3 at)
    {
        var flyer = new SceneObject("Flying Ambulance");
        // Kinematic, so the physics doesn't pull it down or push it about; its motion has to come
        // from its controller.
        flyer.Add(new Rigidbody { IsKinematic = true });
        // Matches the body mesh below, so the two sizes should change together. Nose and rotors
        // reach beyond it and have no colliders.
        flyer.Add(new BoxCollider { Size = new Vector3(2f, 1.4f, 4.4f) });
        flyer.Add(new FlightController());
        flyer.Add(new FlightInputDriver());
        flyer.Add(new WeaponLauncher());
        flyer.Add(new MapIconItem { IconName = "flyer", Color = Red.BaseColor, TurnsWithObject = true });
        Part(flyer, "Body", Mesh.Box, White, Vector3.Zero, new Vector3(2f, 1.4f, 4.4f));
        Part(flyer, "Nose", Mesh.Box, Glass, new Vector3(0f, 0.2f, 2.0f), new Vector3(1.6f, 0.8f, 0.6f));
        Part(flyer, "Stripe", Mesh.Box, Red, new Vector3(0f, 0f, 0f), new Vector3(2.02f, 0.25f, 4f));
        // One rotor at each corner, given as x and z pairs.
        foreach (var (x, z) in new[] { (-1.6f, 1.6f), (1.6f, 1.6f), (-1.6f, -1.6f), (1.6f, -1.6f) })
            Part(flyer, "Rotor", Mesh.Cylinder, Steel, new Vector3(x, 0.5f, z), new Vector3(1.6f, 0.08f, 1.6f));
        flyer.Transform.Position = at;
        return flyer;
    }

    /// <summary>
    /// Not marked static, because these parts move with their parent. They have no colliders, so
    /// they change only the look. The scale is also inherited by anything added beneath the
    /// returned part.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 size)
    {
        var part = parent.AddChild(new SceneObject(name).With(new MeshRenderer { Mesh = mesh, Material = material }));
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        return part;
    }

    // ----- on-screen controls -----

    private static (SceneObject Car, SceneObject Robot, SceneObject Flyer, Label Help) Hud(World world, SceneObject robot, SceneObject flyer)
    {
        var canvas = world.Add(new SceneObject("HUD").With(new Canvas()));
        // Starts without text; it is returned so that the controls behaviour can reach it.
        var help = new Label { FontSize = 30f, Alignment = TextAlignment.TopLeft, Outline = true, Wrap = false };
        canvas.AddChild(new SceneObject("Help").With(UiRect.At(UiRect.TopLeft, new Vector2(32f, 32f), new Vector2(1100f, 200f))).With(help));

        // Each group stretches over the canvas and is switched as a whole. The car's group gets no
        // widgets here, but gives the controls the same kind of object for all three.
        var car = canvas.AddChild(new SceneObject("Car Controls").With(UiRect.Stretch()));
        var robotHud = canvas.AddChild(new SceneObject("Robot Controls").With(UiRect.Stretch()));
        var flyerHud = canvas.AddChild(new SceneObject("Flyer Controls").With(UiRect.Stretch()));

        Joystick(robotHud, "Move Joystick", InputBindings.Horizontal, InputBindings.Vertical);
        // The call finds its method by name on the given component, and nameof keeps that name
        // right when the method is renamed.
        ActionButton(robotHud, "Fly Button", "FLY", InputBindings.Fly, new MethodCall(robot.GetComponent<ThirdPersonController>()!, nameof(ThirdPersonController.ToggleFlyMode)));

        // Feeds the mouse axes rather than the movement axes that the robot's joystick uses.
        Joystick(flyerHud, "Flight Joystick", InputBindings.MouseX, InputBindings.MouseY);
        var forward = flyerHud.AddChild(new SceneObject("Forward Button")
            .With(UiRect.At(UiRect.BottomRight, new Vector2(-60f, -60f), new Vector2(220f, 220f)))
            .With(new Image { Color = new Color(0.2f, 0.75f, 0.3f, 0.8f), CornerRadius = 110f })
            .With(new TouchButton { ButtonName = KitsPlaygroundControls.FlyForwardButton, Shortcut = InputBindings.Action }));
        forward.AddChild(new SceneObject("Label").With(new Label { Text = "GO", FontSize = 48f, Bold = true }));
        // Has no keyboard shortcut, and its lower edge is 320 above the bottom of the screen
        // rather than the usual 60.
        ActionButton(flyerHud, "Fire Button", "FIRE", null, new MethodCall(flyer.GetComponent<FlightInputDriver>()!, nameof(FlightInputDriver.shoot)), 320f);

        // Hidden only once filled, which leaves the car's group showing, in step with the camera
        // that starts active.
        robotHud.SetActive(false);
        flyerHud.SetActive(false);
        return (car, robotHud, flyerHud, help);
    }

    private static void Joystick(SceneObject parent, string name, string axisX, string axisY)
    {
        parent.AddChild(new SceneObject(name)
            .With(UiRect.At(UiRect.BottomLeft, new Vector2(60f, -60f), new Vector2(300f, 300f)))
            .With(new Image { Color = new Color(1f, 1f, 1f, 0.35f), CornerRadius = 150f })
            .With(new TouchJoystick { AxisX = axisX, AxisY = axisY }));
    }

    /// <summary>
    /// The up distance is negated below because screen offsets grow downwards; a positive value
    /// therefore raises the button from the bottom edge.
    /// </summary>
    private static void ActionButton(SceneObject parent, string name, string text, string? shortcut, MethodCall onClick, float up = 60f)
    {
        var button = new Button { Shortcut = shortcut };
        button.OnClick.Add(onClick);
        var obj = parent.AddChild(new SceneObject(name)
            .With(UiRect.At(UiRect.BottomRight, new Vector2(-320f, -up), new Vector2(200f, 120f)))
            .With(new Image { Color = new Color(0.15f, 0.4f, 0.85f, 0.85f), CornerRadius = 24f })
            .With(button));
        obj.AddChild(new SceneObject("Label").With(new Label { Text = text, FontSize = 40f, Bold = true }));
    }
}
