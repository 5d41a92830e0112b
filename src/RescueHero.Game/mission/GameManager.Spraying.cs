using System.Collections;
using System.Numerics;
using RescueHero.Engine;
using RescueHero.Game.Content.Levels;

namespace RescueHero.Game.Mission;

// Putting out fires: the spray is held to fill the bar while the robot sways and the fire dies down (a
// release pauses it, the next press goes on); and
// the multi-point task that places an item at each point in turn.
public sealed partial class GameManager
{
    public const float SwayStep = 0.6f, SwayAngle = 35f, SwayFactor = 5f, SwayStartYaw = 4f;

    public void ActiveSprayingFun()
    {
        SprayingButton?.SetActive(true);
        ActiveSprayButton?.SetActive(false);
    }

    /// <summary>How full the bar is when the sprayed fire dies down a first and a second time (2.5 s and 3.7 s of spraying).</summary>
    public const float FirstShrinkAt = 2.5f * HoldFillRate, ThenShrinkAt = 3.7f * HoldFillRate;

    [NonSerialized] private WaitRoutine? _sway;

    /// <summary>Spraying starts, or goes on from where the last release left the bar: a fire's progress keeps.</summary>
    public void SprayingFun()
    {
        RobotBool("Spraying", true);
        SprayingFire = true;
        ParkingImage?.SceneObject.SetActive(true);
        currentAngle = Player!.Transform.EulerAngles;
        targetAngle = currentAngle + new Vector3(0f, SwayStartYaw, 0f);
        StopRoutine(_sway);
        _sway = StartRoutine(ChangeAngles());
    }

    /// <summary>The spray stops; the bar keeps what was sprayed, so the next press carries on.</summary>
    public void SprayingFalse()
    {
        SprayingFire = false;
        RobotBool("Spraying", false);
        SprayEffect()?.SetActive(false);
    }

    partial void SprayStep()
    {
        if (!SprayingFire) return;
        float before = ParkingImage?.FillAmount ?? 0f;
        if (ParkingImage is not null) ParkingImage.FillAmount += HoldFillRate * Time.DeltaTime;
        DieDown(before, ParkingImage?.FillAmount ?? 0f);
        SprayEffect()?.SetActive(true);
        if (ParkingImage is { FillAmount: >= 1f })
        {
            Level.Objects[FireCount].SetActive(false);
            SprayingButton?.SetActive(false);
            ControlsOff();
            ShowPanel();
            SprayingFire = false;
            ParkingImage.FillAmount = 0f;
            ParkingImage.SceneObject.SetActive(false);
            RobotBool("Spraying", false);
            SprayEffect()?.SetActive(false);
            FireCount++;
        }
        float t = SwayFactor * Time.DeltaTime;
        currentAngle = new Vector3(
            Interpolation.LerpAngle(currentAngle.X, targetAngle.X, t),
            Interpolation.LerpAngle(currentAngle.Y, targetAngle.Y, t),
            Interpolation.LerpAngle(currentAngle.Z, targetAngle.Z, t));
        Player!.Transform.EulerAngles = currentAngle;
    }

    /// <summary>The sprayed fire shrinks in two stages as the bar passes them, as the level's row says: which fire and how much.</summary>
    private void DieDown(float before, float after)
    {
        if (Row.FireDying is not { } dying || (dying.OnSpray is { } spray && spray != FireCount)) return;
        if (before < FirstShrinkAt && after >= FirstShrinkAt)
        {
            if (dying.HidesOuterFlames) Level.Objects[dying.Fire].GetChild(0).SetActive(false);
            Shrink(dying.Fire, dying.First);
        }
        if (before < ThenShrinkAt && after >= ThenShrinkAt) Shrink(dying.Fire, dying.Then);
    }

    /// <summary>The robot swings the spray left and right, each swing from wherever the last one brought it.</summary>
    public IEnumerator ChangeAngles()
    {
        for (int i = 0; i < 6; i++)
        {
            yield return Wait.Seconds(SwayStep);
            var now = Player!.Transform.EulerAngles;
            targetAngle = now + new Vector3(0f, i % 2 == 0 ? -SwayAngle : SwayAngle, 0f);
        }
    }

    private void Shrink(int fire, FireStage stage)
    {
        if (stage.Lifetime is { } lifetime) Fire(fire).StartLifetime = lifetime;
        if (stage.Particles is { } particles) Fire(fire).MaxParticles = particles;
    }

    /// <summary>One point of the multi-point task: the item goes down here and the trigger moves on to the next point.</summary>
    public void VlcPlayerFun()
    {
        VlcButton?.SetActive(false);
        var points = Level.PatientVlc;
        // A press after the last point has nothing left to place.
        if (VlcCount >= points.Count) return;
        var here = points[VlcCount].Transform;
        Instantiate(Level.Objects[1], here.Position, here.Rotation);
        VlcCount++;
        var trigger = World!.FindWithTag(VlcColliderTag);
        if (VlcCount < points.Count)
        {
            if (trigger is null) return;
            var next = points[VlcCount].Transform;
            trigger.Transform.Position = next.Position;
            trigger.Transform.Rotation = next.Rotation;
            return;
        }
        // Gone at once: a volume left until the frame's end would offer the robot standing in it the button again.
        if (trigger is not null) World.DestroyImmediate(trigger);
        Robot!.Instruments[InstrumentCount].SetActive(false);
        ControlsOff();
        ShowPanel();
    }

    private ParticleSystem Fire(int index) => Level.Objects[index].GetComponentInChildren<ParticleSystem>(true)!;

    private SceneObject? SprayEffect()
    {
        var tool = Robot?.Instruments[InstrumentCount];
        return tool is { ChildCount: > 0 } ? tool.GetChild(0) : null;
    }
}
