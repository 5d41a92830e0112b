using System.Numerics;

namespace RescueHero.Engine.Kits;

/// <summary>
/// The camera that circles the hero on foot: it looks at <see cref="Target"/> (raised by
/// <see cref="TargetHeight"/>) from <see cref="Distance"/> away, along the horizontal angle
/// <see cref="HorizontalAngle"/> (the yaw it faces) and the vertical angle
/// <see cref="VerticalAngle"/> (its pitch, negative looking down). A preset sets both angles at
/// once (<see cref="SetAngles"/>). Dragging across the screen ("Mouse X", "Mouse Y") orbits it.
/// Ground and walls between the hero and the camera pull it in on a <see cref="SpringArm"/> (over the hero's head when
/// backed against a wall), so the hero stays in view. It swings round behind the hero while the player walks or
/// flies it, and keeps the <see cref="Focus"/> it is given in view.
/// Its own rotation is its output, but a yaw that other code gives it (turning the camera to face the
/// way the hero does) becomes its horizontal angle before the next placement.
/// </summary>
public sealed class OrbitCamera : Behaviour, IFollowCamera
{
    public Transform? Target;
    public float HorizontalAngle;
    public float VerticalAngle = -20f;
    public float Distance = 6f;
    public float TargetHeight = 1.4f;
    public float MinVerticalAngle = -75f, MaxVerticalAngle = 15f;
    /// <summary>Degrees of orbit per unit of "Mouse X" / "Mouse Y".</summary>
    public float DragSensitivity = 3f;
    public bool InputEnabled = true;
    /// <summary>
    /// How quickly (per second) the camera swings behind the hero's heading while the hero flies, and the most
    /// degrees a second it turns doing so (the keys fly relative to the camera: held sideways, the hero turns
    /// to go that way, and an unbounded swing would spin the view after it).
    /// </summary>
    public float FlightHeadingFollow = 2.5f, FlightSwingLimit = 90f;
    /// <summary>
    /// How quickly (per second) the camera swings behind the hero while the player walks it, and the most degrees a
    /// second it turns doing so: enough to come round behind a turn, slow enough that the keys (which walk
    /// relative to the camera) still walk where they point.
    /// </summary>
    public float WalkHeadingFollow = 1.5f, WalkSwingLimit = 60f;
    /// <summary>
    /// Seconds of walking before the camera starts to swing behind, and over which the swing then comes up to
    /// full: a short tap of a key steps the hero without turning the view.
    /// </summary>
    public float WalkSwingDelay = 0.4f, WalkSwingRamp = 0.8f;
    /// <summary>
    /// Walking at the camera from further round than this (degrees off its heading), it does not swing round
    /// but backs away: S walks the hero towards the player and the view stays.
    /// </summary>
    public float TowardsCameraAngle = 135f;
    /// <summary>Seconds after the player last turned the view by hand before it swings behind the hero again.</summary>
    public float LookHoldSeconds = 1.5f;
    /// <summary>
    /// What the hero is sent to next (set by the game, null for nothing): within <see cref="FocusRange"/> the camera
    /// turns, as little as it must, to keep it within <see cref="FocusCone"/> degrees of the middle of the view, at
    /// most <see cref="FocusTurnRate"/> degrees a second once a walk's swing has come in (at once when a new focus is
    /// given within range, as the step that gives it begins), so walking up to it it is not lost at the edge of the
    /// screen under the controls; walking away from it, the view is left to the keys.
    /// Once the player turns the view by hand, the focus is theirs to find until the next one is given.
    /// </summary>
    public Transform? Focus;
    public float FocusRange = 14f, FocusCone = 25f, FocusTurnRate = 150f;

    [NonSerialized] private Quaternion _placed = Quaternion.Identity;
    [NonSerialized] private bool _hasPlaced;
    [NonSerialized] private float _sinceLook = float.MaxValue;
    /// <summary>Seconds the hero has been walked without a stop, and the camera's heading when that walk began.</summary>
    [NonSerialized] private float _walked;
    [NonSerialized] private float _walkStartAngle;
    /// <summary>The focus the camera has already turned to once; a new one may be turned to at once.</summary>
    [NonSerialized] private Transform? _focusMet;
    [NonSerialized] private bool _focusDismissed;
    [NonSerialized] private readonly SpringArm _arm = new() { MinLength = 3.5f, HighPitch = 100f, SideSwing = 30f };

    /// <summary>A camera preset (H, V): faces yaw H, pitched V degrees (negative looks down).</summary>
    public void SetAngles(float horizontal, float vertical)
    {
        HorizontalAngle = horizontal;
        VerticalAngle = Math.Clamp(vertical, MinVerticalAngle, MaxVerticalAngle);
        _arm.Reset();
        Place();
    }

    /// <summary>The point it looks at: the target raised by <see cref="TargetHeight"/>.</summary>
    public SceneObject? Followed => Target.Alive() ? Target!.SceneObject : null;

    public Vector3 LookPoint => (Target.Alive() ? Target!.Position : Transform.Position) + Vector3.UnitY * TargetHeight;

    /// <summary>Placed at once: switched on after the frame's late step, it would show a frame from wherever it was left.</summary>
    protected internal override void OnBecameActive()
    {
        _arm.Reset();
        Place();
    }

    protected internal override void LateStep()
    {
        AdoptOutsideYaw();
        float dt = Time.FrameDeltaTime;
        _sinceLook += dt;
        if (InputEnabled)
        {
            var input = World!.Input;
            float dragX = input.GetAxis(InputBindings.MouseX), dragY = input.GetAxis(InputBindings.MouseY);
            if (dragX != 0f || dragY != 0f)
            {
                _sinceLook = 0f;
                _focusMet = Focus;
                _focusDismissed = true;
            }
            HorizontalAngle = Rotations.Wrap180(HorizontalAngle + dragX * DragSensitivity);
            VerticalAngle = Math.Clamp(VerticalAngle + dragY * DragSensitivity, MinVerticalAngle, MaxVerticalAngle);
        }
        FollowHeading(dt);
        KeepFocusInView(dt);
        Place(dt);
    }

    /// <summary>Puts the camera where its angles say, short of anything in the way (the arm eases out over <paramref name="dt"/>).</summary>
    public void Place(float dt = 0f)
    {
        if (!Target.Alive()) return;
        var look = LookPoint;
        var wanted = OrbitPose.Position(look, HorizontalAngle, VerticalAngle, Distance);
        _arm.Reach = CameraClearance.NearReach(GetComponent<Camera>());
        var position = World is { } w ? _arm.Place(w, look, wanted, Target!.SceneObject, dt) : wanted;
        Quaternion rotation;
        if (Vector3.DistanceSquared(position, wanted) < 1e-6f) rotation = OrbitPose.Rotation(HorizontalAngle, VerticalAngle);
        else if (_arm.WentAround) rotation = Rotations.LookRotation(look - position, Vector3.UnitY);
        else
        {
            // Pulled in, swung a little round a post or up over the hero on its own heading: it faces that way (so
            // the keys keep their sense) and pitches onto the hero, straight down at most when it leans over the top.
            var to = look - position;
            float heading = HorizontalAngle + _arm.Side, yaw = heading * Rotations.Deg2Rad;
            float along = to.X * MathF.Sin(yaw) + to.Z * MathF.Cos(yaw);
            float pitch = Math.Clamp(MathF.Atan2(to.Y, along) * Rotations.Rad2Deg, -89f, 89f);
            rotation = OrbitPose.Rotation(heading, pitch);
        }
        Transform.SetPositionAndRotation(position, rotation);
        _placed = Transform.Rotation;
        _hasPlaced = true;
    }

    /// <summary>
    /// Swings the camera round behind the way the hero faces: always while it flies, and while the player walks
    /// it, unless it walks at the camera. Turning the view by hand holds it for <see cref="LookHoldSeconds"/>.
    /// </summary>
    private void FollowHeading(float dt)
    {
        if (dt <= 0f) return;
        if (!Target.Alive() || Target!.SceneObject.GetComponent<ThirdPersonController>() is not { } hero) return;
        // A walk ends when the hero all but stops (a key let go: the keys' axes run down over a moment).
        var v = hero.Velocity;
        bool walking = !hero.IsFlying && hero.Steered && v.X * v.X + v.Z * v.Z >= 1f;
        if (!walking) _walked = 0f;
        else
        {
            // A walk is timed from its first step; the view it swings from is the one the player last set by hand.
            if (_walked == 0f || _sinceLook < LookHoldSeconds) _walkStartAngle = HorizontalAngle;
            _walked += dt;
        }
        if (_sinceLook < LookHoldSeconds || (!hero.IsFlying && !hero.Steered)) return;
        // In flight the way the hero faces; on foot the way it walks (turning round to walk at the camera, it
        // faces past the side a moment before it goes that way), if it gets anywhere: pushed into a wall, it
        // creeps sideways along it.
        var f = hero.IsFlying ? Target.Forward : hero.Velocity;
        if (f.X * f.X + f.Z * f.Z < (hero.IsFlying ? 1e-6f : 1f)) return;
        float heading = MathF.Atan2(f.X, f.Z) * Rotations.Rad2Deg;
        // Measured from the way the camera faces now (leaning round a post it faces a little off its heading, and
        // the keys walk relative to that): S then walks straight at it.
        float off = Rotations.Wrap180(heading - HorizontalAngle - _arm.Side);
        if (hero.IsFlying)
        {
            float step = off * Math.Clamp(FlightHeadingFollow * dt, 0f, 1f), limit = FlightSwingLimit * dt;
            HorizontalAngle = Rotations.Wrap180(HorizontalAngle + Math.Clamp(step, -limit, limit));
            return;
        }
        if (MathF.Abs(off) > TowardsCameraAngle) return;
        // The keys walk relative to the camera, so as it swings the walk turns with it: chasing the walk itself,
        // a key held sideways would spin the view and walk the hero in circles. It swings instead to where the
        // keys pointed from the view the walk began with, so it comes round once and then holds still, and it
        // eases in after a moment of walking, so short steps leave the view where it is.
        float wanted = Rotations.Wrap180(off - Rotations.Wrap180(HorizontalAngle - _walkStartAngle));
        float ease = WalkEase;
        float walkStep = wanted * Math.Clamp(WalkHeadingFollow * ease * dt, 0f, 1f), walkLimit = WalkSwingLimit * ease * dt;
        HorizontalAngle = Rotations.Wrap180(HorizontalAngle + Math.Clamp(walkStep, -walkLimit, walkLimit));
    }

    /// <summary>How far (0..1) the swings that follow the walk have come in: none for the first moment of a walk.</summary>
    private float WalkEase => Math.Clamp((_walked - WalkSwingDelay) / WalkSwingRamp, 0f, 1f);

    private void KeepFocusInView(float dt)
    {
        if (dt <= 0f || _sinceLook < LookHoldSeconds || !Focus.Alive() || !Target.Alive()) return;
        // Only while the player has the hero: the game's own shots of a step stay as it frames them.
        if (Target!.SceneObject.GetComponent<ThirdPersonController>() is not { ReadsInput: true }) return;
        var hero = Target.Position;
        var focus = Focus!.Position;
        float near = new Vector2(focus.X - hero.X, focus.Z - hero.Z).Length();
        if (near > FocusRange || near < 1f) return;
        // A focus met for the first time (the player has the hero and it is in range) may be turned to at once.
        bool fresh = Focus != _focusMet;
        _focusMet = Focus;
        if (fresh) _focusDismissed = false;
        if (_focusDismissed) return;
        // Once met, it is kept in view as the walk swings come in (a short step turns nothing), and not while the
        // player walks away from it: turning after it then would turn the way the keys walk.
        var v = Target.SceneObject.GetComponent<ThirdPersonController>()!.Velocity;
        if (!fresh && v.X * (focus.X - hero.X) + v.Z * (focus.Z - hero.Z) < 0f) return;
        // Where the camera will stand depends on the heading it is given: a few rounds of turning and looking again.
        float turn = 0f, limit = fresh ? 180f : FocusTurnRate * WalkEase * dt;
        for (int round = 0; round < 5; round++)
        {
            float h = HorizontalAngle + turn, yaw = h * Rotations.Deg2Rad;
            float back = Distance * MathF.Cos(VerticalAngle * Rotations.Deg2Rad);
            var to = new Vector2(focus.X - hero.X + MathF.Sin(yaw) * back, focus.Z - hero.Z + MathF.Cos(yaw) * back);
            float off = Rotations.Wrap180(MathF.Atan2(to.X, to.Y) * Rotations.Rad2Deg - h);
            float beyond = MathF.Abs(off) - FocusCone;
            if (beyond <= 0f) break;
            turn = Math.Clamp(turn + MathF.Sign(off) * beyond, -limit, limit);
        }
        HorizontalAngle = Rotations.Wrap180(HorizontalAngle + turn);
    }

    // Someone turned the camera since it was placed: keep their heading.
    private void AdoptOutsideYaw()
    {
        if (!_hasPlaced) return;
        var now = Transform.Rotation;
        if (MathF.Abs(Quaternion.Dot(now, _placed)) > 0.999999f) return;
        var forward = Vector3.Transform(Vector3.UnitZ, now);
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-8f) return;
        HorizontalAngle = MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
    }
}
