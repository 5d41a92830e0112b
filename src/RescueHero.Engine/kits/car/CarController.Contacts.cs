using System.Numerics;

namespace RescueHero.Engine.Kits;

// How the car meets scenery, arcade-style. Walls, poles and barriers are scraped along rather than
// stuck to: while the nose presses into one, the tyres let go sideways and the car turns along it.
// Small props (colliders on YieldingLayer: huts, stalls, trunks, rocks) give way, sending the car
// round them with most of its speed. Barrier volumes (triggers on BarrierLayer: fences) stop a car
// without stopping people on foot.
public sealed partial class CarController
{
    /// <summary>Collider layer of small scenery a car glances off and drives round.</summary>
    public const int YieldingLayer = 8;
    /// <summary>Layer of trigger volumes that stop cars but not people (fences).</summary>
    public const int BarrierLayer = 9;

    /// <summary>Share of the sideways tyre grip left while the car scrapes along a wall.</summary>
    private const float ScrapeGrip = 0.3f;
    /// <summary>Fastest turn (radians per second) with which a wall steers the car along itself.</summary>
    private const float ScrapeTurnRate = 2.4f;
    /// <summary>
    /// Speed (units per second) by which the turn a wall gives a steering car has faded to
    /// <see cref="ScrapeHelpAtSpeed"/> of <see cref="ScrapeTurnRate"/>: at speed the wheels turn it.
    /// </summary>
    private const float ScrapeHelpSpeed = 6f, ScrapeHelpAtSpeed = 0.25f;
    /// <summary>Share of its speed a car keeps when it runs into a prop that gives way.</summary>
    private const float YieldKeep = 0.7f;
    /// <summary>Seconds the tyres slide loose after a prop gave way, so the car carries on round it.</summary>
    private const float YieldSlideTime = 0.7f, YieldGrip = 0.08f;
    /// <summary>Fastest the car may rise off its road (units per second, along its up) while it scrapes a wall.</summary>
    private const float MaxScrapeRise = 0.5f;

    /// <param name="Pole">A narrow post (<see cref="IsPole"/>): glanced off rather than scraped along.</param>
    /// <param name="HitSpeed">The car's speed across the ground just before it touched.</param>
    /// <param name="Steps">Physics steps the touch has lasted.</param>
    private readonly record struct WallContact(Collider Collider, Vector3 Normal, bool Pole = false, float HitSpeed = 0f, int Steps = 0)
    {
        /// <summary>
        /// A wall is scraped along once the touch outlasts a step; a brush the solver settles at once is left to
        /// the physics, as a kerb-side barrier or a road joint on a stunt track is. A pole is met at once.
        /// </summary>
        public bool Felt => Pole || Steps >= WallSettleSteps;
    }

    /// <summary>Physics steps a wall touch lasts before the car scrapes along it.</summary>
    private const int WallSettleSteps = 2;

    [NonSerialized] private readonly List<WallContact> _walls = new();
    [NonSerialized] private Vector3 _velocityBefore;
    [NonSerialized] private float _lateralGrip = 1f, _yieldSlide, _yieldSpeed;

    /// <summary>True while the body touches static scenery on its sides.</summary>
    public bool Scraping { get; private set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (collision.Rigidbody is not null) return; // other cars and loose things push as bodies do
        var n = collision.Normal;
        var flat = new Vector3(n.X, 0f, n.Z);
        if (flat.LengthSquared() < 0.16f) return; // floors and roofs
        flat = Vector3.Normalize(flat);
        bool yields = collision.Collider.Layer == YieldingLayer;
        var before = new Vector3(_velocityBefore.X, 0f, _velocityBefore.Z);
        _walls.Add(new WallContact(collision.Collider, flat, !yields && IsPole(collision.Collider), before.Length()));
        if (yields) GiveWay(flat, collision.Point);
    }

    protected internal override void OnCollisionExit(Collision collision)
    {
        for (int i = _walls.Count - 1; i >= 0; i--)
            if (_walls[i].Collider == collision.Collider) _walls.RemoveAt(i);
    }

    protected internal override void OnTriggerStay(Collider other)
    {
        if (other.Layer != BarrierLayer || Body is not { IsKinematic: false } rb) return;
        // A barrier volume is long and thin: its face is the local axis the car is furthest along.
        var local = other.Transform.InverseTransformPoint(Transform.Position);
        var size = other is BoxCollider box ? box.Size : Vector3.One;
        var axis = MathF.Abs(local.X) / MathF.Max(size.X, 1e-3f) >= MathF.Abs(local.Z) / MathF.Max(size.Z, 1e-3f)
            ? other.Transform.Right * MathF.Sign(local.X == 0f ? 1f : local.X)
            : other.Transform.Forward * MathF.Sign(local.Z == 0f ? 1f : local.Z);
        var normal = Vector3.Normalize(new Vector3(axis.X, 0f, axis.Z));
        var v = rb.Velocity;
        float into = Vector3.Dot(v, normal);
        if (into < 0f) rb.Velocity = v - normal * into;
    }

    /// <summary>A prop hit: the car keeps most of its speed, sent along the prop's face or round its nearer side.</summary>
    private void GiveWay(Vector3 normal, Vector3 point)
    {
        if (Body is not { IsKinematic: false } rb) return;
        var before = new Vector3(_velocityBefore.X, 0f, _velocityBefore.Z);
        float speed = before.Length();
        var now = rb.Velocity;
        if (speed < 1f || new Vector3(now.X, 0f, now.Z).Length() >= speed * YieldKeep) return;
        var along = before - normal * Vector3.Dot(before, normal);
        if (along.LengthSquared() < speed * speed * 0.04f)
        {
            // Nearly head-on: round the side the car's centre is on.
            var side = Vector3.Cross(Vector3.UnitY, normal);
            float s = Vector3.Dot(Transform.Position - point, side);
            along = side * (s >= 0f ? 1f : -1f);
        }
        rb.Velocity = Vector3.Normalize(along) * (speed * YieldKeep) + Vector3.UnitY * MathF.Min(now.Y, 0f);
        _yieldSlide = YieldSlideTime;
        _yieldSpeed = speed * YieldKeep;
    }

    /// <summary>
    /// A wall or barrier never lifts the car over itself: pressed against one, the car does not rise off its
    /// road (along its own up, so ramps with rails climb as before) nor roll away from the wall.
    /// </summary>
    private void HoldDown(Rigidbody rb)
    {
        var up = Transform.Up;
        var v = rb.Velocity;
        float rise = Vector3.Dot(v, up);
        if (rise > MaxScrapeRise) rb.Velocity = v - up * (rise - MaxScrapeRise);
        var spin = rb.AngularVelocity;
        var forward = Transform.Forward;
        float roll = Vector3.Dot(spin, forward);
        rb.AngularVelocity = spin - forward * (roll * 0.5f);
    }

    /// <summary>While the car slides round a prop it loses no more speed than the hit took.</summary>
    private void KeepYieldSpeed(Rigidbody rb)
    {
        var v = rb.Velocity;
        var flat = new Vector3(v.X, 0f, v.Z);
        float speed = flat.Length();
        if (speed < 0.5f || speed >= _yieldSpeed) return;
        rb.Velocity = flat * (_yieldSpeed / speed) + Vector3.UnitY * v.Y;
    }

    /// <summary>
    /// Pressed into a wall, the car turns along it and its tyres let it slide; it neither sticks nor
    /// grinds. Called each physics step before the wheels push.
    /// </summary>
    private void Scrape(Rigidbody rb, float forwardSpeed, float dt)
    {
        _yieldSlide = MathF.Max(0f, _yieldSlide - dt);
        _lateralGrip = _yieldSlide > 0f ? YieldGrip : 1f;
        if (_yieldSlide > 0f) KeepYieldSpeed(rb);
        Scraping = false;
        bool felt = false, wallFelt = false;
        for (int i = _walls.Count - 1; i >= 0; i--)
        {
            var w = _walls[i];
            if (!w.Collider.Alive() || !w.Collider.IsActiveAndEnabled)
            {
                _walls.RemoveAt(i);
                continue;
            }
            _walls[i] = w = w with { Steps = w.Steps + 1 };
            felt |= w.Felt;
            wallFelt |= w.Felt && !w.Pole;
        }
        if (!felt) return;
        Scraping = true;
        HoldDown(rb);
        GlanceOffPoles(rb);
        if (!wallFelt) return;

        var f = Transform.Forward;
        var heading = new Vector3(f.X, 0f, f.Z);
        if (heading.LengthSquared() < 1e-4f) return;
        heading = Vector3.Normalize(heading);
        float way = _throttle > 0.1f ? 1f : _throttle < -0.1f ? -1f : MathF.Sign(forwardSpeed);
        if (way == 0f) return;
        var going = heading * way;

        WallContact? worst = null;
        float worstInto = 0.02f;
        foreach (var w in _walls)
        {
            if (w.Pole || !w.Felt) continue;
            float into = -Vector3.Dot(going, w.Normal);
            if (into > worstInto) (worst, worstInto) = (w, into);
        }
        if (worst is not { } wall) return;
        _lateralGrip = ScrapeGrip;
        var spin = rb.AngularVelocity;

        // Steering says which way to turn off the wall; the wheels alone could not do it, held against it. A car
        // still rolling turns on its wheels as well, so the help fades with speed and never slows a quicker turn.
        if (MathF.Abs(_steerInput) > 0.1f)
        {
            float steerTurn = MathF.Sign(_steerInput) * way * MathF.Min(1f, MathF.Abs(_steerInput));
            float help = Math.Clamp(1f - MathF.Abs(forwardSpeed) / ScrapeHelpSpeed, ScrapeHelpAtSpeed, 1f);
            float assist = steerTurn * ScrapeTurnRate * help;
            if (spin.Y * MathF.Sign(assist) < MathF.Abs(assist)) rb.AngularVelocity = new Vector3(spin.X, assist, spin.Z);
            return;
        }

        var along = going + wall.Normal * worstInto;
        if (along.LengthSquared() < 0.0025f)
        {
            // Square on: turn the way the car already slides, if it slides at all.
            var v = rb.Velocity;
            along = new Vector3(v.X, 0f, v.Z) - wall.Normal * Vector3.Dot(v, wall.Normal);
            if (along.LengthSquared() < 0.04f) return;
        }
        along = Vector3.Normalize(along);
        float turn = MathF.Sign(Vector3.Dot(Vector3.Cross(going, along), Vector3.UnitY));
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(going, along), -1f, 1f));
        rb.AngularVelocity = new Vector3(spin.X, turn * MathF.Min(ScrapeTurnRate, angle * 6f), spin.Z);
    }
}
