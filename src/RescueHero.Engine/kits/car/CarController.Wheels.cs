using System.Numerics;

namespace RescueHero.Engine.Kits;

// The wheels' physics, one physics step at a time: springs and dampers push the body up where the
// rays meet the ground, anti-roll bars share the load across each axle, and every tyre pushes
// along and across the ground within its friction limit. Tyre pushes act a little above the
// ground, nearer the centre of mass, so hard turns lean the body less.
public sealed partial class CarController
{
    /// <summary>Fraction of a tyre's sideways sliding it takes out in one step; all of it would shudder.</summary>
    private const float LateralResponse = 0.6f;
    /// <summary>How far up towards the centre of mass the tyre pushes act (0 at the ground, 1 at its height).</summary>
    private const float TyrePushLift = 0.6f;

    /// <summary>Below this speed a parked car counts as standing and is held where it stands.</summary>
    private const float HoldSpeed = 0.5f;
    /// <summary>Seconds in which the hold takes back any drift.</summary>
    private const float HoldTime = 0.25f;

    [NonSerialized] private List<CarWheel>? _wheels;
    [NonSerialized] private int _groundedWheels;
    [NonSerialized] private Vector3? _parkedAt;
    [NonSerialized] private List<(CarWheel Left, CarWheel Right)>? _axles;

    private List<CarWheel> FindWheels()
    {
        var wheels = SceneObject.GetComponentsInChildren<CarWheel>(includeInactive: true);
        // Wheels level with each other across the car make an axle with an anti-roll bar.
        _axles = new();
        var sides = wheels.Select(w => (Wheel: w, Local: Transform.InverseTransformPoint(w.Transform.Position))).ToList();
        foreach (var left in sides.Where(s => s.Local.X < 0f))
        {
            var right = sides.Where(s => s.Local.X > 0f && MathF.Abs(s.Local.Z - left.Local.Z) < 0.25f)
                .OrderBy(s => MathF.Abs(s.Local.X + left.Local.X)).FirstOrDefault();
            if (right.Wheel is not null && !_axles.Exists(a => a.Right == right.Wheel)) _axles.Add((left.Wheel, right.Wheel));
        }
        return wheels;
    }

    private void StepWheels(Rigidbody rb, float dt, float driveAcceleration, float brake, bool handbrake)
    {
        var wheels = (List<CarWheel>)Wheels;
        int count = wheels.Count;
        if (count == 0 || dt <= 0f) return;
        float mass = rb.Mass;
        float share = mass / count;
        float omega = 2f * MathF.PI * SuspensionFrequency;
        float stiffness = share * omega * omega;
        float damping = 2f * SuspensionDamping * share * omega;
        var up = Transform.Up;
        var hold = ParkingHold(dt);

        int drivenOnGround = 0, grounded = 0;
        foreach (var w in wheels)
        {
            Suspend(w, rb, up, dt, share, stiffness, damping);
            if (w.IsGrounded && w.Drives) drivenOnGround++;
            if (w.IsGrounded) grounded++;
        }
        _groundedWheels = grounded;
        foreach (var (left, right) in _axles!) AntiRollBar(left, right, rb, up, stiffness * AntiRoll);

        bool coasting = driveAcceleration == 0f && brake == 0f;
        float crawl = Math.Clamp(1f - rb.Velocity.Length() / MathF.Max(LaunchSpeed, 0.01f), 0f, 1f);
        float coast = RollingDeceleration + (CrawlDeceleration - RollingDeceleration) * crawl;
        // The engine's push is shared by every wheel on the ground (traction help), so a two-wheel-drive
        // van leaves the line as briskly as its engine allows instead of spinning its driven pair.
        float drivePush = drivenOnGround > 0 ? driveAcceleration * mass / grounded * dt : 0f;
        bool anyGrounded = false;
        foreach (var w in wheels)
        {
            if (!w.IsGrounded)
            {
                w.SlipSpeed = 0f;
                PlaceVisual(w);
                continue;
            }
            anyGrounded = true;
            float push = drivePush;
            float stop = brake * BrakeDeceleration;
            bool locked = handbrake && w.Handbrake;
            if (locked) stop = MathF.Max(stop, BrakeDeceleration);
            if (coasting) stop = MathF.Max(stop, coast);
            Tyre(w, rb, up, hold, share, push, stop * share * dt, locked ? HandbrakeGrip : 1f, locked, dt);
            PlaceVisual(w);
        }

        if (anyGrounded && Downforce > 0f)
        {
            var v = rb.Velocity;
            rb.AddForce(-up * (Downforce * mass * v.LengthSquared()));
        }
    }

    private void Suspend(CarWheel w, Rigidbody rb, Vector3 up, float dt, float share, float stiffness, float damping)
    {
        var anchor = w.Transform.Position;
        float reach = w.SuspensionLength + w.Radius;
        float before = w.Compression;
        if (!Physics.Raycast(anchor, -up, reach, out var hit, ignore: SceneObject))
        {
            w.IsGrounded = false;
            w.Compression = 0f;
            w.Load = 0f;
            w.Drop = w.SuspensionLength;
            return;
        }
        w.IsGrounded = true;
        w.ContactPoint = hit.Point;
        w.GroundNormal = hit.Normal;
        w.Compression = Math.Clamp(reach - hit.Distance, 0f, w.SuspensionLength);
        w.Drop = MathF.Max(0f, hit.Distance - w.Radius);
        float spring = MathF.Max(0f, stiffness * w.Compression + damping * (w.Compression - before) / dt);
        rb.AddForceAtPosition(up * spring, anchor);
        w.Load = spring;

        // Fully pushed in: the wheel is a solid stop, so a hard landing cannot sink the car through the ground.
        float sinking = -Vector3.Dot(rb.GetPointVelocity(anchor), up);
        if (reach - hit.Distance >= w.SuspensionLength && sinking > 0f)
        {
            rb.AddForceAtPosition(up * (sinking * share), anchor, ForceMode.Impulse);
            w.Load += sinking * share / dt;
        }
    }

    private static void AntiRollBar(CarWheel left, CarWheel right, Rigidbody rb, Vector3 up, float stiffness)
    {
        if (!left.IsGrounded && !right.IsGrounded) return;
        float push = (left.Compression - right.Compression) * stiffness;
        if (left.IsGrounded)
        {
            rb.AddForceAtPosition(up * push, left.Transform.Position);
            left.Load = MathF.Max(0f, left.Load + push);
        }
        if (right.IsGrounded)
        {
            rb.AddForceAtPosition(-up * push, right.Transform.Position);
            right.Load = MathF.Max(0f, right.Load - push);
        }
    }

    private void Tyre(CarWheel w, Rigidbody rb, Vector3 up, Vector3 hold, float share,
        float drivePush, float brakeLimit, float grip, bool locked, float dt)
    {
        var normal = w.GroundNormal;
        var heading = Transform.Forward;
        w.SteerAngle = w.Steers ? _steer : 0f;
        if (w.Steers) heading = Vector3.Transform(heading, Rotations.AxisAngle(up, _steer));
        var along = heading - normal * Vector3.Dot(heading, normal);
        if (along.LengthSquared() < 1e-8f) return;
        along = Vector3.Normalize(along);
        var across = Vector3.Cross(normal, along);

        var contact = w.ContactPoint;
        var velocity = rb.GetPointVelocity(contact);
        // Tyres and brakes work towards the parking hold's velocity (zero when driving): no slide, no roll.
        var slip = velocity - hold;
        float sideways = Vector3.Dot(slip, across);
        float rolling = Vector3.Dot(velocity, along);
        float forward = drivePush + Math.Clamp(-Vector3.Dot(slip, along) * share, -brakeLimit, brakeLimit);
        var impulse = across * (-sideways * share * LateralResponse * _lateralGrip) + along * forward;

        float limit = Grip * grip * w.Load * dt;
        float size = impulse.Length();
        if (size > limit) impulse *= limit / size;
        var lift = up * (Vector3.Dot(rb.WorldCenterOfMass - contact, up) * TyrePushLift);
        rb.AddForceAtPosition(impulse, contact + lift, ForceMode.Impulse);

        w.SlipSpeed = MathF.Abs(Vector3.Dot(velocity, across)) + (locked ? MathF.Abs(rolling) : 0f);
        if (!locked) w.SpinAngle = Rotations.Wrap360(w.SpinAngle + rolling / MathF.Max(w.Radius, 0.01f) * Rotations.Rad2Deg * dt);
    }

    /// <summary>
    /// A parked car that has come to rest keeps to the spot where it stopped: its brakes aim for the
    /// small velocity that takes it back there, so it does not creep down a slope step by step.
    /// </summary>
    private Vector3 ParkingHold(float dt)
    {
        var position = Transform.Position;
        bool resting = !CanControl && Body!.Velocity.Length() < HoldSpeed;
        if (!resting || _parkedAt is not { } spot || Vector3.Distance(spot, position) > 1f)
        {
            _parkedAt = resting ? position : null;
            return Vector3.Zero;
        }
        return (spot - position) / MathF.Max(HoldTime, dt);
    }

    private static void PlaceVisual(CarWheel w)
    {
        if (!w.Visual.Alive()) return;
        w.Visual!.LocalPosition = new Vector3(0f, -w.Drop, 0f);
        w.Visual.LocalRotation = Rotations.AxisAngle(Vector3.UnitY, w.SteerAngle) * Rotations.AxisAngle(Vector3.UnitX, w.SpinAngle);
    }
}
