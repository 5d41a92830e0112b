using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Hero;
using RescueHero.Game.Mission;

namespace RescueHero.Game.Bot;

/// <summary>
/// The bot's hands in a rescue mission. It looks at what the screen and the scene show: the instruction
/// panel's confirm button, the action button standing bottom right, the working panel, whether the robot's
/// or the vehicle's controls are up, the route markers that are lit and where the guidance arrows point.
/// It confirms the instruction, presses the action button and keeps it held until the button goes or the
/// working panel comes (which is what the hold buttons need), leaves everything alone while the working
/// panel shows, and otherwise steers with the stick: the robot towards the next lit marker or its arrow's
/// target, the vehicle along the lit markers and then to its arrow's target.
/// </summary>
internal sealed class MissionPilot
{
    /// <summary>Marker radius: the next marker is taken once the vehicle (robot) is this close.</summary>
    public const float VehicleReach = 9f, RobotReach = 2.5f;
    public const float CruiseSpeed = 16f, CornerSpeed = 7f;

    private readonly Autopilot _pilot;
    private SceneObject? _instruction, _working, _playerCanvas, _vehicleCanvas, _actions, _robot, _vehicle;
    private readonly List<SceneObject> _routes = new();
    private SceneObject? _route;
    private int _marker;
    private Button? _held, _seen;
    private bool _tap, _ready;
    private double _releaseAt;
    private long _pressFrame;
    private readonly HashSet<Button> _pressed = new();
    private double _readyAt;
    private Vector3 _lastPlace;
    private double _lastMoveCheck, _unstickUntil;
    private float _sidestep = 1f;
    private double _stuckSince, _reverseUntil;

    public MissionPilot(Autopilot pilot) => _pilot = pilot;

    public void Step(World world, double now)
    {
        if (!Found(world)) return;
        var input = world.Input;
        if (_held is { } held)
        {
            bool done = _tap ? now >= _releaseAt && world.Time.FrameCount > _pressFrame : !held.SceneObject.ActiveInHierarchy || _working!.ActiveInHierarchy;
            if (!done) return;
            input.SetPointer(false, ScreenView.Aim(held));
            _held = null;
            _readyAt = now + _pilot.NextPause();
        }
        _pressed.RemoveWhere(b => !b.SceneObject.ActiveInHierarchy);

        if (_instruction!.ActiveInHierarchy)
        {
            input.SetGamepadStick(Vector2.Zero);
            if (_instruction.GetComponentsInChildren<Button>().FirstOrDefault(b => b.SceneObject.Name == "Confirm") is not { } go) return;
            if (go != _seen) (_seen, _readyAt) = (go, Math.Max(_readyAt, now + _pilot.NextPause()));
            if (now >= _readyAt) Hold(world, go, now, tap: true);
            return;
        }
        if (_working!.ActiveInHierarchy)
        {
            input.SetGamepadStick(Vector2.Zero);
            _readyAt = Math.Max(_readyAt, now + _pilot.NextPause());
            return;
        }
        foreach (var obj in _actions!.Children)
        {
            if (!obj.ActiveInHierarchy || obj.GetComponent<Button>() is not { } button || _pressed.Contains(button)) continue;
            input.SetGamepadStick(Vector2.Zero);
            if (button != _seen)
            {
                // Something new on screen: take it in before pressing it.
                _seen = button;
                _readyAt = Math.Max(_readyAt, now + _pilot.NextPause());
            }
            if (now >= _readyAt) Hold(world, button, now);
            return;
        }

        if (_playerCanvas!.ActiveInHierarchy && _robot!.ActiveInHierarchy) Walk(world, now);
        else if (_vehicleCanvas!.ActiveInHierarchy && Vehicle(world) is { } car) Drive(world, car, now);
        else input.SetGamepadStick(Vector2.Zero);
    }

    // A tap lets go a moment later (a click); a hold keeps the button down until it goes or the working panel comes.
    private void Hold(World world, Button button, double now, bool tap = false)
    {
        world.Input.SetPointer(true, ScreenView.Aim(button));
        (_held, _tap, _releaseAt, _pressFrame) = (button, tap, now + Autopilot.HoldSeconds, world.Time.FrameCount);
        _pressed.Add(button);
        _readyAt = now;
    }

    // The robot runs with the stick pushed the way it wants to go, seen from the camera behind it.
    private void Walk(World world, double now)
    {
        var target = Target(world, _robot!, RobotReach);
        if (target is null)
        {
            world.Input.SetGamepadStick(Vector2.Zero);
            return;
        }
        var position = _robot!.Transform.Position;
        var to = Flat(target.Value - position);
        if (to.Length() < 0.3f)
        {
            world.Input.SetGamepadStick(Vector2.Zero);
            return;
        }
        var want = Vector2.Normalize(to);
        // Something in the way (the vehicle, a kerb post): side-step for a moment.
        if (now - _lastMoveCheck > 0.8)
        {
            if (Vector3.Distance(position, _lastPlace) < 0.5f && to.Length() > 1f)
            {
                _unstickUntil = now + 1.2;
                _sidestep = -_sidestep;
            }
            (_lastPlace, _lastMoveCheck) = (position, now);
        }
        if (now < _unstickUntil) want = Vector2.Normalize(new Vector2(want.Y, -want.X) * _sidestep + want * 0.3f);
        var view = world.CurrentCamera?.Transform ?? _robot.Transform;
        var forward = Flat(view.Forward);
        if (forward.LengthSquared() < 1e-6f) forward = Flat(view.Up);
        forward = Vector2.Normalize(forward);
        var right = new Vector2(forward.Y, -forward.X);
        float push = to.Length() < 1.5f ? 0.5f : 1f;
        world.Input.SetGamepadStick(new Vector2(Vector2.Dot(want, right), Vector2.Dot(want, forward)) * push);
    }

    // The vehicle: steer at the next marker, ease off before turns, back round when the way lies behind.
    private void Drive(World world, SceneObject car, double now)
    {
        var target = Target(world, car, VehicleReach);
        if (target is null || car.GetComponent<CarController>() is not { CanControl: true } controller)
        {
            world.Input.SetGamepadStick(Vector2.Zero);
            return;
        }
        var to = Flat(target.Value - car.Transform.Position);
        var forward = Flat(car.Transform.Forward);
        float angle = SignedAngle(forward, to);
        float speed = controller.ForwardSpeed;
        if (MathF.Abs(angle) > 100f && to.Length() > 4f)
        {
            // Behind: reverse with the wheels turned the other way until it lies ahead.
            world.Input.SetGamepadStick(new Vector2(-MathF.Sign(angle), speed > 1f ? 0f : -1f));
            return;
        }
        // Stuck against something: back off a little with the wheels turned the other way.
        if (now < _reverseUntil)
        {
            world.Input.SetGamepadStick(new Vector2(-MathF.Sign(angle == 0f ? 1f : angle), -1f));
            return;
        }
        if (MathF.Abs(speed) > 1.5f || now - _stuckSince < 0) _stuckSince = now;
        else if (now - _stuckSince > 1.5)
        {
            (_reverseUntil, _stuckSince) = (now + 1.5, now + 1.5);
            return;
        }
        float distance = to.Length();
        float turn = MathF.Abs(NextTurn(car));
        // Brake in time for a bend at the marker ahead: the nearer, the slower.
        float limit = turn > 30f ? MathF.Min(CruiseSpeed, CornerSpeed + MathF.Max(0f, distance - VehicleReach) * 0.35f) : CruiseSpeed;
        if (MathF.Abs(angle) > 25f) limit = MathF.Min(limit, CornerSpeed);
        float throttle = Math.Clamp((limit - speed) * 0.4f, -1f, 1f);
        float steer = Math.Clamp(angle / 30f, -1f, 1f);
        world.Input.SetGamepadStick(new Vector2(steer, throttle));
    }

    /// <summary>The next lit marker of the route on show, or where the arrow of <paramref name="who"/> points once the markers are done.</summary>
    private Vector3? Target(World world, SceneObject who, float reach)
    {
        var lit = _routes.FirstOrDefault(r => r.ActiveInHierarchy);
        if (lit != _route) (_route, _marker) = (lit, 0);
        var position = who.Transform.Position;
        var arrow = ArrowTarget(who);
        if (lit is not null && arrow is not null)
        {
            while (_marker < lit.ChildCount)
            {
                var m = lit.GetChild(_marker).Transform.Position;
                if (Vector3.Distance(Flat3(m), Flat3(position)) >= reach) return m;
                _marker++;
            }
        }
        return arrow;
    }

    private static Vector3? ArrowTarget(SceneObject who)
    {
        var arrow = who.GetComponent<RobotController>()?.Arrow ?? who.GetComponent<AmbulanceController>()?.Arrow;
        return arrow?.GetComponent<AmbulanceArrow>()?.target is { } t && t.Alive() ? t.Position : null;
    }

    // How sharply the route bends at the marker ahead.
    private float NextTurn(SceneObject car)
    {
        if (_route is null || _marker + 1 >= _route.ChildCount) return 0f;
        var here = Flat(car.Transform.Position);
        var a = Flat(_route.GetChild(_marker).Transform.Position);
        var b = Flat(_route.GetChild(_marker + 1).Transform.Position);
        return SignedAngle(a - here, b - a);
    }

    private SceneObject? Vehicle(World world)
    {
        if (_vehicle.Alive() && _vehicle!.ActiveInHierarchy) return _vehicle;
        _vehicle = world.FindWithTag(GameManager.VehicleTag);
        return _vehicle;
    }

    // The HUD's pieces, the robot and the route groups, looked up once the rescue world shows.
    private bool Found(World world)
    {
        if (_ready) return true;
        var rescue = world.Find("RescueWorld");
        var hud = world.Find("RescueHud");
        if (rescue is null || hud is null) return false;
        foreach (var o in hud.SelfAndDescendants())
        {
            switch (o.Name)
            {
                case "InstructionPannel": _instruction = o; break;
                case "Workingpannel": _working = o; break;
                case "PlayerCanvas": _playerCanvas = o; break;
                case "VehicleCanvas": _vehicleCanvas = o; break;
                case Content.Gameplay.MissionControls.ActionArea: _actions = o; break;
            }
        }
        foreach (var o in rescue.SelfAndDescendants())
        {
            if (o.Name is "WayToPick" or "WaytoDrop") _routes.Add(o);
            if (o.CompareTag("Player") && o.GetComponent<RobotController>() is not null) _robot = o;
        }
        _ready = _instruction is not null && _working is not null && _playerCanvas is not null && _vehicleCanvas is not null && _actions is not null && _robot is not null;
        return _ready;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    private static Vector3 Flat3(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/>, clockwise from above positive.</summary>
    private static float SignedAngle(Vector2 from, Vector2 to)
    {
        float a = MathF.Atan2(to.X, to.Y) - MathF.Atan2(from.X, from.Y);
        return Rotations.Wrap180(a * Rotations.Rad2Deg);
    }
}
