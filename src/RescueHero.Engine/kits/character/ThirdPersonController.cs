using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// The hero on foot. It walks (and, with the stick or keys pushed far, runs) by "Horizontal" and
/// "Vertical" relative to the camera, turning to face the way it goes, and falls under gravity.
/// <see cref="ForwardInput"/> walks it along its own facing for the frame it is set (the game's
/// short pushes off a pose). In fly mode it floats free in three dimensions, rising and sinking with
/// the up and down keys. It moves through its <see cref="CharacterController"/>, so walls and floors
/// stop it and trigger volumes see it; game code may set its position directly at any time.
/// An animator on it or below it gets "Speed" (0..1 of the run speed), "Grounded" and "Flying".
/// </summary>
public sealed class ThirdPersonController : Behaviour
{
    public float WalkSpeed = 2.2f, RunSpeed = 5.5f;
    /// <summary>Input strength below which the hero walks; above it blends up to a run.</summary>
    public float RunThreshold = 0.6f;
    public float FlySpeed = 9f, FlyClimbSpeed = 5f;
    /// <summary>Degrees per second the hero turns to face the way it moves.</summary>
    public float TurnSpeed = 720f;
    public float Gravity = 20f;
    /// <summary>Reads the joystick and keys; the forward input works either way.</summary>
    public bool InputEnabled = true;
    /// <summary>
    /// The on-screen movement joystick. When set, the stick and the movement keys count only while it is
    /// shown and its state binding is on, so hiding the controls stops the hero.
    /// </summary>
    public TouchJoystick? Joystick;
    /// <summary>What the movement keys are relative to; null uses the world's current camera, or the hero's own facing.</summary>
    public Transform? CameraTransform;

    public static readonly Key[] FlyUpKeys = { Key.Space };
    public static readonly Key[] FlyDownKeys = { Key.C, Key.Ctrl };
    public const Key WalkKey = Key.Shift;
    public const string FlyUpButton = "FlyUp", FlyDownButton = "FlyDown";

    /// <summary>Forward push along the hero's facing for this frame, 0..1; cleared once used.</summary>
    [NonSerialized] public float ForwardInput;

    [NonSerialized] private bool _flying;
    [NonSerialized] private float _fallSpeed;
    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private bool _grounded;
    [NonSerialized] private Vector3 _viewForward;

    [NonSerialized] private bool _steered;

    public bool IsFlying => _flying;
    /// <summary>The last frame's move came from the player's stick or keys (not a push of the game's, nor standing).</summary>
    public bool Steered => _steered;
    /// <summary>The player steers the hero now: its input is on and its joystick, if any, shown and bound.</summary>
    public bool ReadsInput => InputEnabled && (Joystick is null || Joystick.Feeds);
    public bool IsGrounded => _grounded;
    public Vector3 Velocity => _velocity;

    /// <summary>Switches between walking and flying; landing starts the fall from rest.</summary>
    public void ToggleFlyMode() => SetFlyMode(!_flying);

    public void SetFlyMode(bool flying)
    {
        _flying = flying;
        _fallSpeed = 0f;
    }

    protected internal override void FrameStep()
    {
        float dt = Time.DeltaTime;
        var wish = ReadsInput ? StickDirection() : Vector3.Zero;
        float push = Math.Clamp(ForwardInput, 0f, 1f);
        ForwardInput = 0f;
        if (dt <= 0f) return;

        float strength = MathF.Min(1f, wish.Length());
        _steered = strength > 0f;
        float speed = _flying ? FlySpeed * strength : GroundSpeed(strength);
        var move = strength > 0f ? wish / wish.Length() * speed : Vector3.Zero;
        if (push > 0f) move += Flat(Transform.Forward) * (WalkSpeed * push);

        float vertical;
        if (_flying) vertical = ReadsInput ? ClimbInput() * FlyClimbSpeed : 0f;
        else
        {
            _fallSpeed = _grounded ? 2f : _fallSpeed + Gravity * dt; // a little press keeps it on slopes going down
            vertical = -_fallSpeed;
        }

        var start = Transform.Position;
        var motion = (move + Vector3.UnitY * vertical) * dt;
        if (GetComponent<CharacterController>() is { IsActiveAndEnabled: true } cc)
        {
            cc.Move(motion);
            _grounded = cc.IsGrounded;
        }
        else
        {
            Transform.Position = start + (_flying ? motion : new Vector3(motion.X, 0f, motion.Z));
            _grounded = !_flying;
        }
        if (_grounded) _fallSpeed = MathF.Min(_fallSpeed, 2f);
        _velocity = (Transform.Position - start) / dt;

        var facing = Flat(move);
        // In the air, backing towards the camera flies backwards instead of turning round to face it, so the
        // camera that swings behind the hero's heading keeps the way ahead in view.
        float back = Vector3.Dot(facing, _viewForward);
        if (_flying && back < 0f) facing -= _viewForward * (2f * back);
        if (facing.LengthSquared() > 1e-6f) TurnTowards(facing, dt);
        Animate();
    }

    private float GroundSpeed(float strength)
    {
        if (strength <= 0f) return 0f;
        bool walkOnly = World!.Input.IsKeyDown(WalkKey);
        if (strength <= RunThreshold || walkOnly) return WalkSpeed * MathF.Min(1f, strength / RunThreshold);
        return WalkSpeed + (RunSpeed - WalkSpeed) * (strength - RunThreshold) / (1f - RunThreshold);
    }

    /// <summary>The stick or keys as a direction on the ground, relative to the camera; its length is the push.</summary>
    private Vector3 StickDirection()
    {
        var input = World!.Input;
        float x = input.GetAxis(InputBindings.Horizontal);
        float y = input.GetAxis(InputBindings.Vertical);
        if (x == 0f && y == 0f) return Vector3.Zero;
        var view = CameraTransform.Alive() ? CameraTransform! : World.CurrentCamera?.Transform ?? Transform;
        var forward = Flat(view.Forward);
        if (forward.LengthSquared() < 1e-6f) forward = Flat(view.Up);
        forward = Vector3.Normalize(forward);
        _viewForward = forward;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return right * x + forward * y;
    }

    private float ClimbInput()
    {
        var input = World!.Input;
        float up = 0f;
        foreach (var k in FlyUpKeys) if (input.IsKeyDown(k)) { up += 1f; break; }
        foreach (var k in FlyDownKeys) if (input.IsKeyDown(k)) { up -= 1f; break; }
        if (input.GetButton(FlyUpButton)) up += 1f;
        if (input.GetButton(FlyDownButton)) up -= 1f;
        return Math.Clamp(up, -1f, 1f);
    }

    private void TurnTowards(Vector3 direction, float dt)
    {
        float want = MathF.Atan2(direction.X, direction.Z) * Rotations.Rad2Deg;
        var f = Transform.Forward;
        float have = MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
        float diff = Rotations.Wrap180(want - have);
        float step = TurnSpeed * dt;
        float yaw = MathF.Abs(diff) <= step ? want : have + MathF.Sign(diff) * step;
        Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
    }

    private void Animate()
    {
        if (SceneObject.GetComponentInChildren<Animator>() is not { } animator) return;
        float top = _flying ? FlySpeed : RunSpeed;
        if (animator.HasParameter("Speed")) animator.SetFloat("Speed", top > 0f ? Math.Clamp(Flat(_velocity).Length() / top, 0f, 1f) : 0f);
        if (animator.HasParameter("Grounded")) animator.SetBool("Grounded", _grounded);
        if (animator.HasParameter("Flying")) animator.SetBool("Flying", _flying);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
