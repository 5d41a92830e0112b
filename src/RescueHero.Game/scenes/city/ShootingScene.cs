using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Kits;
using RescueHero.Game.Content.Characters;

namespace RescueHero.Game.Scenes.City;

/// <summary>
/// A shooting, as both shooting scenes play it: the gunman takes his position, fires within a 4 s window (a bullet
/// at its start and another 2.5 s later, each a physical body pushed from the muzzle), and is gone. The scenes differ
/// in what follows the gunman's exit (<see cref="AfterShooter"/>); the steps from the police car to the call button
/// are the same and named alike.
/// </summary>
public abstract class ShootingScene : Behaviour
{
    public const float BulletForce = 6000f;
    public const float ShotPause = 2.5f;

    public Transform? shooter;
    public SceneObject? bullet;
    public Transform? bulletPoint;
    public Transform? shootPosition;
    public ParticleSystem? muzzle;
    public Animator? anim;
    public SceneObject? car;
    public SceneObject? policeCar;
    public SceneObject? policeMan;
    public SceneObject? doctorMan;
    public SceneObject? callButton;
    public SceneObject? effectCam;
    public SceneObject? g;
    public bool shoot;
    public bool delay;

    /// <summary>The steps and their delays; the first one's delay counts from the start.</summary>
    public abstract StepChain Chain { get; }

    /// <summary>What follows once the gunman has gone.</summary>
    protected abstract void AfterShooter();

    protected override void OnStart() => Chain.Begin(this);

    public void StartThings()
    {
        anim!.SetBool(HumanAnimators.Shoot, true);
        shooter!.SetPositionAndRotation(shootPosition!.Position, shootPosition.Rotation);
        Chain.Continue(this);
    }

    public void TrueShoot()
    {
        shoot = true;
        delay = true;
        Chain.Continue(this);
    }

    public void FalseShoot()
    {
        shoot = false;
        delay = false;
        Chain.Continue(this);
    }

    public void FalseShooter()
    {
        shooter!.SceneObject.SetActive(false);
        AfterShooter();
    }

    public void OnPoliceCar()
    {
        car!.GetComponent<PathMover>()!.Enabled = true;
        policeCar!.SetActive(true);
        Chain.Continue(this);
    }

    public void OnPoliceMan()
    {
        effectCam!.SetActive(false);
        policeMan!.SetActive(true);
        Chain.Continue(this);
    }

    public void OnDoctorMan()
    {
        doctorMan!.SetActive(true);
        SceneSteps.PlayRing(this);
        Chain.Continue(this);
    }

    public void OnCallBt() { callButton!.SetActive(true); Chain.Continue(this); }

    /// <summary>Entry point: inside the firing window, a shot may go at once.</summary>
    public void StartShooting()
    {
        if (shoot) delay = true;
    }

    protected override void PhysicsStep()
    {
        if (!shoot || !delay) return;
        g = Instantiate(bullet!, bulletPoint!.Position, bulletPoint.Rotation);
        g.GetComponent<Rigidbody>()!.AddForce(g.Transform.Forward * BulletForce);
        muzzle!.Play();
        StopShooting();
    }

    public void StopShooting()
    {
        delay = false;
        ScheduleCall(nameof(StopIt), ShotPause);
    }

    public void StopIt()
    {
        if (shoot) delay = true;
    }

    protected override void OnBecameInactive() => SceneSteps.Close(this, callButton);
}
